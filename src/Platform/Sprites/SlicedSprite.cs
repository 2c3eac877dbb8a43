using System;
using Tesselune.Engine;

namespace Tesselune.Platform.Sprites;

/// <summary>
/// An atlas sprite drawn in nine patches around its centre: the borders keep their size while the middle
/// stretches to <see cref="Dimensions"/>. Borders are fractions of the frame; dimensions are local units
/// before <see cref="AtlasSprite.Scale"/>.
/// </summary>
public sealed class SlicedSprite : AtlasSprite
{
    private Vector2 _dimensions = Vector2.one;
    private float _borderLeft;
    private float _borderRight;
    private float _borderTop;
    private float _borderBottom;

    public Vector2 Dimensions
    {
        get => _dimensions;
        set => Set(ref _dimensions, value);
    }

    public float BorderLeft
    {
        get => _borderLeft;
        set => Set(ref _borderLeft, Mathf.Clamp01(value));
    }

    public float BorderRight
    {
        get => _borderRight;
        set => Set(ref _borderRight, Mathf.Clamp01(value));
    }

    public float BorderTop
    {
        get => _borderTop;
        set => Set(ref _borderTop, Mathf.Clamp01(value));
    }

    public float BorderBottom
    {
        get => _borderBottom;
        set => Set(ref _borderBottom, Mathf.Clamp01(value));
    }

    private protected override int GridLines(SpriteDefinition frame, Span<float> xs, Span<float> ys, Span<float> us, Span<float> vs)
    {
        var size = frame.Bounds.size;
        var uv = frame.UvRect;
        Axis(_dimensions.x, _borderLeft * size.x, _borderRight * size.x, xs);
        Axis(_dimensions.y, _borderBottom * size.y, _borderTop * size.y, ys);
        us[0] = uv.xMin;
        us[1] = uv.xMin + _borderLeft * uv.width;
        us[2] = uv.xMax - _borderRight * uv.width;
        us[3] = uv.xMax;
        vs[0] = uv.yMin;
        vs[1] = uv.yMin + _borderBottom * uv.height;
        vs[2] = uv.yMax - _borderTop * uv.height;
        vs[3] = uv.yMax;
        return 4;
    }

    // Borders wider than the sprite shrink in proportion, so the patches never overlap.
    private static void Axis(float length, float low, float high, Span<float> lines)
    {
        length = Mathf.Max(length, 0f);
        var borders = low + high;
        if (borders > length && borders > 0f)
        {
            var shrink = length / borders;
            low *= shrink;
            high *= shrink;
        }

        lines[0] = -length * 0.5f;
        lines[1] = lines[0] + low;
        lines[3] = length * 0.5f;
        lines[2] = lines[3] - high;
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Build();
    }
}
