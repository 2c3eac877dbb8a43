using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A texture that cameras and blits draw into; its pixels live with the backend and come back through
/// <see cref="Texture2D.ReadPixels(Rect, int, int, bool)"/>. Anti-aliasing takes 1, 2, 4 or 8 samples per pixel.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> s_free = new();
    private static RenderTexture? s_active;

    private readonly int _width;
    private readonly int _height;
    private int _antiAliasing = 1;
    private bool _created;

    public RenderTexture(int width, int height, int depth)
        : this(width, height, depth, RenderTextureFormat.Default)
    {
    }

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture of {width} x {height} pixels cannot be made.");
        }

        _width = width;
        _height = height;
        this.depth = depth;
        this.format = format;
    }

    /// <summary>The target that <see cref="Texture2D.ReadPixels(Rect, int, int, bool)"/> reads; null for the screen.</summary>
    public static RenderTexture? active
    {
        get => s_active != null ? s_active : null;
        set => s_active = value;
    }

    public override int width => _width;

    public override int height => _height;

    /// <summary>Bits of the depth buffer asked for; every target has one.</summary>
    public int depth { get; }

    public RenderTextureFormat format { get; }

    /// <summary>Samples per pixel: 1, 2, 4 or 8.</summary>
    public int antiAliasing
    {
        get => _antiAliasing;
        set
        {
            if (value is not (1 or 2 or 4 or 8))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"Anti-aliasing takes 1, 2, 4 or 8 samples, not {value}.");
            }

            if (_antiAliasing != value)
            {
                _antiAliasing = value;
                Version++;
            }
        }
    }

    /// <summary>Bumped when the texture is created, released or changes its samples, so the backend rebuilds its target.</summary>
    internal int Version { get; private set; }

    internal bool IsTemporary { get; private set; }

    /// <summary>
    /// A texture from the pool of temporaries, made when none of that size, depth, format and samples is free;
    /// give it back with <see cref="ReleaseTemporary"/>, so frames that use temporaries allocate nothing.
    /// </summary>
    public static RenderTexture GetTemporary(
        int width,
        int height,
        int depthBuffer = 0,
        RenderTextureFormat format = RenderTextureFormat.Default,
        int antiAliasing = 1)
    {
        for (var i = s_free.Count - 1; i >= 0; i--)
        {
            var candidate = s_free[i];
            if (candidate._destroyed)
            {
                s_free.RemoveAt(i);
                continue;
            }

            if (candidate._width == width && candidate._height == height && candidate.depth == depthBuffer
                && candidate.format == format && candidate._antiAliasing == antiAliasing)
            {
                s_free.RemoveAt(i);
                candidate.IsTemporary = true;
                return candidate;
            }
        }

        return new RenderTexture(width, height, depthBuffer, format)
        {
            antiAliasing = antiAliasing,
            name = "Temporary",
            IsTemporary = true,
        };
    }

    /// <summary>Returns a temporary to the pool; other textures and repeated releases are ignored.</summary>
    public static void ReleaseTemporary(RenderTexture temp)
    {
        ArgumentNullException.ThrowIfNull(temp);
        if (!temp.IsTemporary || temp._destroyed)
        {
            return;
        }

        temp.IsTemporary = false;
        s_free.Add(temp);
    }

    public bool Create()
    {
        if (!_created)
        {
            _created = true;
            Version++;
        }

        return true;
    }

    public void Release()
    {
        if (_created)
        {
            _created = false;
            Version++;
        }
    }

    public bool IsCreated() => _created;

    /// <summary>Forgets the active target and destroys the pooled temporaries.</summary>
    internal static void ResetState()
    {
        s_active = null;
        foreach (var texture in s_free)
        {
            texture.DestroyAssetNow();
        }

        s_free.Clear();
    }
}
