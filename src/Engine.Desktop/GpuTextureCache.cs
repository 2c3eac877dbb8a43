using System;
using System.Collections.Generic;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// GPU copies of textures and render targets, re-uploaded only when the engine texture's version changes.
/// An anti-aliased render texture is drawn at a multiple of its size and averaged down into the texture
/// that is sampled and read (<see cref="Resolve"/>).
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly SupersampleResolver _resolver = new();
    private readonly Dictionary<Texture2D, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, TargetEntry> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _goneTextures = new();
    private readonly List<RenderTexture> _goneTargets = new();

    /// <summary>The GPU texture for any engine texture; false when it cannot be sampled.</summary>
    public bool TryGet(Texture texture, out RlTexture gpu)
    {
        switch (texture)
        {
            case Texture2D picture:
                gpu = Get(picture);
                return true;
            case RenderTexture target when TryGetEntry(target, out var entry):
                gpu = entry.Sampled.Texture;
                return true;
            default:
                gpu = default;
                return false;
        }
    }

    public RlTexture Get(Texture2D texture)
    {
        if (!_textures.TryGetValue(texture, out var entry))
        {
            entry = new TextureEntry();
            _textures.Add(texture, entry);
        }

        if (entry.Version != texture.Version)
        {
            Upload(texture, entry);
        }

        if (entry.SamplingVersion != texture.SamplingVersion)
        {
            ApplySampling(entry.Gpu, texture);
            entry.SamplingVersion = texture.SamplingVersion;
        }

        return entry.Gpu;
    }

    /// <summary>
    /// The surface to draw the engine render texture into, made (again) when it was created or changed, with its
    /// size in pixels (a multiple of the texture's own when anti-aliased).
    /// </summary>
    public bool TryGetTarget(RenderTexture texture, out RlRenderTexture target, out int width, out int height)
    {
        if (!TryGetEntry(texture, out var entry))
        {
            target = default;
            width = height = 0;
            return false;
        }

        target = entry.Draw;
        width = texture.width * entry.Factor;
        height = texture.height * entry.Factor;
        return true;
    }

    /// <summary>The texture that holds the render texture's finished pixels, for reading back.</summary>
    public bool TryGetPixels(RenderTexture texture, out RlTexture pixels)
    {
        var found = TryGetEntry(texture, out var entry);
        pixels = found ? entry.Sampled.Texture : default;
        return found;
    }

    /// <summary>After drawing into an anti-aliased render texture: averages its large surface into the sampled texture.</summary>
    public void Resolve(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry) && entry.Factor > 1 && entry.Draw.Id != 0)
        {
            _resolver.Resolve(entry.Draw, entry.Resolved, entry.Factor);
        }
    }

    private bool TryGetEntry(RenderTexture texture, out TargetEntry entry)
    {
        if (!_targets.TryGetValue(texture, out entry!))
        {
            entry = new TargetEntry();
            _targets.Add(texture, entry);
        }

        if (!texture.IsCreated())
        {
            texture.Create();
        }

        if (entry.Version != texture.Version)
        {
            Unload(entry);
            entry.Factor = SupersampleResolver.FactorFor(texture.antiAliasing);
            entry.Draw = Raylib.LoadRenderTexture(texture.width * entry.Factor, texture.height * entry.Factor);
            StencilState.AttachBuffer(ref entry.Draw);
            if (entry.Factor > 1)
            {
                entry.Resolved = Raylib.LoadRenderTexture(texture.width, texture.height);
            }

            entry.Version = texture.Version;
            entry.SamplingVersion = -1;
        }

        if (entry.SamplingVersion != texture.SamplingVersion)
        {
            ApplySampling(entry.Sampled.Texture, texture);
            entry.SamplingVersion = texture.SamplingVersion;
        }

        return entry.Draw.Id != 0;
    }

    private static void Unload(TargetEntry entry)
    {
        if (entry.Draw.Id != 0)
        {
            Raylib.UnloadRenderTexture(entry.Draw);
        }

        if (entry.Resolved.Id != 0)
        {
            Raylib.UnloadRenderTexture(entry.Resolved);
        }

        entry.Draw = default;
        entry.Resolved = default;
    }

    /// <summary>Frees the GPU copies of destroyed textures.</summary>
    public void Sweep()
    {
        SweepGone(_textures, _goneTextures, entry => Raylib.UnloadTexture(entry.Gpu));
        SweepGone(_targets, _goneTargets, Unload);
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        foreach (var entry in _targets.Values)
        {
            Unload(entry);
        }

        _resolver.Dispose();

        _textures.Clear();
        _targets.Clear();
    }

    private static void SweepGone<TKey, TEntry>(Dictionary<TKey, TEntry> entries, List<TKey> gone, Action<TEntry> unload)
        where TKey : Texture
    {
        foreach (var texture in entries.Keys)
        {
            if (!EngineObject.IsPresent(texture))
            {
                gone.Add(texture);
            }
        }

        foreach (var texture in gone)
        {
            unload(entries[texture]);
            entries.Remove(texture);
        }

        gone.Clear();
    }

    private static void Upload(Texture2D texture, TextureEntry entry)
    {
        var sameSize = entry.Gpu.Id != 0 && entry.Gpu.Width == texture.width && entry.Gpu.Height == texture.height;
        fixed (Color32* pixels = texture.PixelSpan)
        {
            if (sameSize)
            {
                Raylib.UpdateTexture(entry.Gpu, pixels);
            }
            else
            {
                if (entry.Gpu.Id != 0)
                {
                    Raylib.UnloadTexture(entry.Gpu);
                }

                var image = new Image
                {
                    Data = pixels,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Gpu = Raylib.LoadTextureFromImage(image);
                entry.SamplingVersion = -1;
            }
        }

        entry.Version = texture.Version;
    }

    private static void ApplySampling(RlTexture gpu, Texture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,

            // No mipmaps are made, and a mipmap filter without them samples black: trilinear draws bilinear.
            _ => TextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(gpu, texture.wrapMode switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            TextureWrapMode.MirrorOnce => TextureWrap.MirrorClamp,
            _ => TextureWrap.Repeat,
        });
    }

    private sealed class TextureEntry
    {
        public RlTexture Gpu;
        public int Version = -1;
        public int SamplingVersion = -1;
    }

    private sealed class TargetEntry
    {
        public RlRenderTexture Draw;
        public RlRenderTexture Resolved;
        public int Factor = 1;
        public int Version = -1;
        public int SamplingVersion = -1;

        // What is sampled and read: the averaged copy when drawing happens at a larger size.
        public RlRenderTexture Sampled => Factor > 1 ? Resolved : Draw;
    }
}
