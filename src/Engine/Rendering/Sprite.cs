using System;

namespace Tesselune.Engine;

/// <summary>
/// A region of a texture drawn as one quad: its rectangle in texture pixels, the pivot inside that rectangle
/// (0 to 1 on each axis) and how many texture pixels make one world unit.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        name = texture.name;
    }

    public Texture2D texture { get; }

    public Rect rect { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The box the quad covers in local units around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var width = rect.width / pixelsPerUnit;
            var height = rect.height / pixelsPerUnit;
            return new Bounds(
                new Vector3((0.5f - pivot.x) * width, (0.5f - pivot.y) * height, 0f),
                new Vector3(width, height, 0f));
        }
    }

    /// <summary>The rectangle in texture coordinates (0 to 1).</summary>
    internal Rect uvRect => new(
        rect.x / texture.width,
        rect.y / texture.height,
        rect.width / texture.width,
        rect.height / texture.height);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f || rect.xMin < 0f || rect.yMin < 0f
            || rect.xMax > texture.width || rect.yMax > texture.height)
        {
            throw new ArgumentException(
                $"The sprite rectangle {rect} must be non-empty and inside the {texture.width} x {texture.height} texture.", nameof(rect));
        }

        if (!(pixelsPerUnit > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        }

        return new Sprite(texture, rect, pivot, pixelsPerUnit);
    }
}
