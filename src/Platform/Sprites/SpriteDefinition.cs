using System;
using Tesselune.Engine;

namespace Tesselune.Platform.Sprites;

/// <summary>One frame of a sprite collection: its region of the atlas texture (0 to 1) and the box it covers in local units.</summary>
public sealed class SpriteDefinition
{
    public SpriteDefinition(string name, Rect uvRect, Bounds bounds)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        UvRect = uvRect;
        Bounds = bounds;
    }

    public string Name { get; }

    public Rect UvRect { get; }

    public Bounds Bounds { get; }
}
