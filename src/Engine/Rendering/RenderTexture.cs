using System;

namespace Tesselune.Engine;

/// <summary>A texture that cameras draw into; its pixels live with the backend only.</summary>
public sealed class RenderTexture : Texture
{
    private readonly int _width;
    private readonly int _height;
    private bool _created;

    public RenderTexture(int width, int height, int depth)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture of {width} x {height} pixels cannot be made.");
        }

        _width = width;
        _height = height;
        this.depth = depth;
    }

    public override int width => _width;

    public override int height => _height;

    public int depth { get; }

    /// <summary>Bumped when the texture is created or released, so the backend rebuilds its target.</summary>
    internal int Version { get; private set; }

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
}
