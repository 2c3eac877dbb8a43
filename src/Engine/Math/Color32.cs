/*
 * Packs a colour into four bytes and converts it to the float Color by dividing by 255; the way
 * back is declared in Color and rounds. Equality is exact here, with == forwarding to Equals.
 * Interpolation computes in float and truncates to bytes.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>A colour with one byte per RGBA channel, the layout of RGBA32 pixels.</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>
    /// Structs are laid out in declaration order by default, so reordering these fields would
    /// change the pixel layout.
    /// </summary>
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color32 index."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color32 index.");
            }
        }
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// The casts drop the fraction: halfway from 0 to 255 is 127.5 and gives 127, where Color's
    /// conversion would round to 128. They do not clamp either, so t should keep each channel
    /// within 0 to 255; Lerp ensures that by clamping t first.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        (byte)(a.r + ((b.r - a.r) * t)),
        (byte)(a.g + ((b.g - a.g) * t)),
        (byte)(a.b + ((b.b - a.b) * t)),
        (byte)(a.a + ((b.a - a.a) * t)));

    /// <summary>
    /// Maps 0 to 0 and 255 to exactly 1, and Color.ToByte turns the result back into the same byte.
    /// </summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static bool operator ==(Color32 lhs, Color32 rhs) => lhs.Equals(rhs);

    public static bool operator !=(Color32 lhs, Color32 rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0}, {1}, {2}, {3})", r, g, b, a);
}
