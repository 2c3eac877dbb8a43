using System;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>A 2-D integer vector whose text form is x, two spaces, y.</summary>
public struct Vector2i : IEquatable<Vector2i>
{
    public int x;
    public int y;

    public Vector2i(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2i zero => new(0, 0);

    public static Vector2i one => new(1, 1);

    public static Vector2i left => new(-1, 0);

    public static Vector2i right => new(1, 0);

    public static Vector2i up => new(0, 1);

    public static Vector2i down => new(0, -1);

    /// <summary>The city-block distance.</summary>
    public static int Distance(Vector2i v1, Vector2i v2) => Math.Abs(v1.x - v2.x) + Math.Abs(v1.y - v2.y);

    public static bool operator ==(Vector2i a, Vector2i b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vector2i a, Vector2i b) => !(a == b);

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.x + b.x, a.y + b.y);

    /// <summary>Two integers separated by spaces; anything else gives (0, 0), and a part that does not parse gives 0.</summary>
    public static explicit operator Vector2i(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return zero;
        }

        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            return zero;
        }

        return new Vector2i(parts[0].ParseInt(0), parts[1].ParseInt(0));
    }

    public readonly Vector3 ConvertToV3() => new(x, y, 0f);

    public readonly bool Equals(Vector2i other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Vector2i other && Equals(other);

    public override readonly int GetHashCode() => x ^ y;

    public override readonly string ToString() => x + "  " + y;
}
