/*
 * Stores a rectangle as a corner and a size, and derives its maximum edges and center from them.
 * Setters come in two kinds: position and center move the rectangle, while the min and max
 * properties drag an edge and change the size. Sizes are not checked, so a negative width or
 * height is kept, and the containment and overlap tests expect non-negative ones.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>An axis-aligned 2D rectangle given by its minimum corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    private float _x;
    private float _y;
    private float _width;
    private float _height;

    public Rect(float x, float y, float width, float height)
    {
        _x = x;
        _y = y;
        _width = width;
        _height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    public float x
    {
        readonly get => _x;
        set => _x = value;
    }

    public float y
    {
        readonly get => _y;
        set => _y = value;
    }

    public float width
    {
        readonly get => _width;
        set => _width = value;
    }

    public float height
    {
        readonly get => _height;
        set => _height = value;
    }

    public Vector2 position
    {
        readonly get => new(_x, _y);
        set
        {
            _x = value.x;
            _y = value.y;
        }
    }

    public Vector2 size
    {
        readonly get => new(_width, _height);
        set
        {
            _width = value.x;
            _height = value.y;
        }
    }

    /// <summary>
    /// Setting the center keeps the size and moves the corner: with width 10, a center x of 20 puts
    /// the corner at 15. If both change, set the size first.
    /// </summary>
    public Vector2 center
    {
        readonly get => new(_x + (_width / 2f), _y + (_height / 2f));
        set
        {
            _x = value.x - (_width / 2f);
            _y = value.y - (_height / 2f);
        }
    }

    /// <summary>Moving the minimum keeps the maximum fixed.</summary>
    public float xMin
    {
        readonly get => _x;
        set
        {
            // The old maximum must be read before _x changes, because xMax is computed from _x.
            // With x = 2 and width 8, setting 4 keeps the maximum at 10 and reduces the width to
            // 6.
            var oldMax = xMax;
            _x = value;
            _width = oldMax - _x;
        }
    }

    public float yMin
    {
        readonly get => _y;
        set
        {
            var oldMax = yMax;
            _y = value;
            _height = oldMax - _y;
        }
    }

    public float xMax
    {
        readonly get => _width + _x;
        // Only the width changes and the minimum stays put. A value below _x gives a negative
        // width.
        set => _width = value - _x;
    }

    public float yMax
    {
        readonly get => _height + _y;
        set => _height = value - _y;
    }

    /// <summary>
    /// Assigning goes through xMin and yMin, so it resizes the rectangle, unlike position, which
    /// has the same getter values but moves it.
    /// </summary>
    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>
    /// Converts corners to a size: (1, 2, 4, 6) gives width 3 and height 4. The corners are not
    /// sorted, so the minimum must be passed first.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        _x = newX;
        _y = newY;
        _width = newWidth;
        _height = newHeight;
    }

    /// <summary>True when the point lies inside; the minimum edges are inside, the maximum edges are not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// Drops z, so depth plays no part in the test.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>
    /// Strict comparisons mean that rectangles sharing only an edge do not overlap: spans 0 to 10
    /// and 10 to 20 fail because 10 &lt; 10 is false.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>
    /// Maps fractions to a position, so (0.5, 0.5) gives the center. Fractions outside 0 to 1 are
    /// handled as Mathf.Lerp decides.
    /// </summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        Mathf.Lerp(rectangle.x, rectangle.xMax, normalizedRectCoordinates.x),
        Mathf.Lerp(rectangle.y, rectangle.yMax, normalizedRectCoordinates.y));

    /// <summary>
    /// The reverse mapping of NormalizedToPoint: in a span from 10 to 30, a coordinate of 15
    /// becomes 0.25.
    /// </summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.x, rectangle.xMax, point.x),
        Mathf.InverseLerp(rectangle.y, rectangle.yMax, point.y));

    public static bool operator ==(Rect lhs, Rect rhs) => lhs.Equals(rhs);

    public static bool operator !=(Rect lhs, Rect rhs) => !lhs.Equals(rhs);

    /// <summary>
    /// Exact comparison of the stored fields, without tolerance. float.Equals treats NaN as equal
    /// to NaN, which keeps such a value findable as a dictionary key.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        _x.Equals(other._x) && _y.Equals(other._y) && _width.Equals(other._width) && _height.Equals(other._height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_x, _y, _width, _height);

    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", _x, _y, _width, _height);
}
