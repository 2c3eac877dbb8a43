/*
 * Holds a colour as four floats and offers arithmetic, interpolation, HSV conversion and
 * formatting on it. Construction and arithmetic leave channels unclamped, so values above 1 or
 * below 0 survive until ToByte clamps them on the way to Color32. The HSV pair works on hue as a
 * fraction of a full turn and splits it into six sectors. The == operator compares through the
 * Vector4 conversion with a tolerance, while Equals and GetHashCode use the exact channel values.
 */
using System;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>
/// A colour with float RGBA channels, nominally in [0, 1]. Converting to <see cref="Color32"/>
/// clamps each channel to [0, 1] and rounds channel * 255 to the nearest byte, halves away from zero.
/// </summary>
public struct Color : IEquatable<Color>, IFormattable
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Not full red plus full green: it converts to the bytes 255, 235, 4, whereas ColorUtility
    /// reads the name "yellow" as 255, 255, 0.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color index."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index.");
            }
        }
    }

    /// <summary>Luminance with the Rec. 601 weights.</summary>
    public readonly float grayscale => (0.299f * r) + (0.587f * g) + (0.114f * b);

    /// <summary>
    /// Alpha is left out; RGBToHSV takes this as the value component.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static void RGBToHSV(Color rgbColor, out float h, out float s, out float v)
    {
        var max = rgbColor.maxColorComponent;
        var min = MathF.Min(MathF.Min(rgbColor.r, rgbColor.g), rgbColor.b);
        var delta = max - min;
        v = max;
        // Black has a maximum of 0, so its saturation is set to 0 instead of dividing by zero.
        s = max > 0f ? delta / max : 0f;
        // Equal channels make a grey, which has no hue. Leaving here with 0 also keeps delta from
        // being a zero divisor below.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        float hue;
        // Exact comparison works because max is a copy of one of the channels. Hue is counted in
        // sixths of a turn: red sits at 0, green at 2, blue at 4, and the other two channels shift
        // it by at most 1 either way.
        if (max == rgbColor.r)
        {
            hue = (rgbColor.g - rgbColor.b) / delta;
        }
        else if (max == rgbColor.g)
        {
            hue = 2f + ((rgbColor.b - rgbColor.r) / delta);
        }
        else
        {
            hue = 4f + ((rgbColor.r - rgbColor.g) / delta);
        }

        hue /= 6f;
        // Reds leaning to blue come out negative and wrap round. For (1, 0, 0.5) the hue is -0.5,
        // then about -0.083, and ends as about 0.917.
        h = hue < 0f ? hue + 1f : hue;
    }

    public static Color HSVToRGB(float h, float s, float v)
    {
        // Without saturation the hue has no effect, so the result is a grey of brightness v. Alpha
        // is 1 in every result of this method.
        if (s <= 0f)
        {
            return new Color(v, v, v, 1f);
        }

        // Wraps any hue into one turn, so -0.25 acts as 0.75 and 1 acts as 0, then scales it to
        // six sectors.
        var hh = Mathf.Repeat(h, 1f) * 6f;
        var sector = (int)MathF.Floor(hh);
        var f = hh - sector;
        // p is the lowest channel, q falls across the sector and t rises across it. For h 0.25, s
        // 1, v 1: hh is 1.5, sector 1, f 0.5, p 0 and q 0.5, which gives (0.5, 1, 0).
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        // Rounding can make Repeat return exactly 1 for a tiny negative hue, so that sector is 6;
        // the remainder sends it back to sector 0, which is red.
        return (sector % 6) switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    /// <summary>
    /// Scaling covers alpha too, so halving a colour also halves its opacity.
    /// </summary>
    public static Color operator *(Color a, float b) => new(a.r * b, a.g * b, a.b * b, a.a * b);
    public static Color operator *(float b, Color a) => new(a.r * b, a.g * b, a.b * b, a.a * b);
    public static Color operator /(Color a, float b) => new(a.r / b, a.g / b, a.b / b, a.a / b);

    /// <summary>Equal within 1e-5 over the four channels, like vectors.</summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;

    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping comes before the cast, so 1.5 becomes 255 and -1 becomes 0. A channel of 0.5 gives
    /// 127.5, which rounds to 128. Rounding instead of truncating lets a byte divided by 255 return
    /// to the same byte.
    /// </summary>
    internal static byte ToByte(float f) => (byte)MathF.Round(Mathf.Clamp01(f) * 255f, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Exact per channel, so it agrees with GetHashCode; a tolerant comparison could call two
    /// colours equal while their hashes differ.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Defaults to three decimals and a culture-independent point, so white prints as
        // RGBA(1.000, 1.000, 1.000, 1.000).
        format ??= "F3";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, {b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
