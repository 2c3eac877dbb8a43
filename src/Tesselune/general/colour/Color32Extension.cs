using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Helpers on 32-bit colours: random colours, setters, 0xAARRGGBB packing, brightness and hexadecimal text.</summary>
public static class Color32Extension
{
    /// <summary>Each of r, g, b uniform in 0-255; alpha 255.</summary>
    public static Color32 RandomColor =>
        new((byte)EngineRandom.Range(0, 256), (byte)EngineRandom.Range(0, 256), (byte)EngineRandom.Range(0, 256), 255);

    public static Color32 Set(this Color32 c, byte r, byte g, byte b, byte a) => new(r, g, b, a);

    public static Color32 SetR(this Color32 c, byte value) => new(value, c.g, c.b, c.a);

    public static Color32 SetG(this Color32 c, byte value) => new(c.r, value, c.b, c.a);

    public static Color32 SetB(this Color32 c, byte value) => new(c.r, c.g, value, c.a);

    public static Color32 SetA(this Color32 c, byte value) => new(c.r, c.g, c.b, value);

    public static uint ToUInt(this Color32 color) =>
        ((uint)color.a << 24) | ((uint)color.r << 16) | ((uint)color.g << 8) | color.b;

    public static int ToInt(this Color32 color) => unchecked((int)color.ToUInt());

    public static Color32 ToColor32(this uint color) =>
        new((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    public static float GetBrightness(this Color32 color) => color.ToColor().GetBrightness();

    public static float GetHue(this Color32 color) => color.ToColor().GetHue();

    public static float GetSaturation(this Color32 color) => color.ToColor().GetSaturation();

    /// <summary>A byte shift can only brighten; alpha is kept.</summary>
    public static Color32 Shift(this Color32 c, byte shift) => new(
        (byte)(c.r + shift).Clamp(0, 255),
        (byte)(c.g + shift).Clamp(0, 255),
        (byte)(c.b + shift).Clamp(0, 255),
        c.a);

    /// <summary>"#RRGGBBAA" in upper-case hexadecimal.</summary>
    public static string ToHex(this Color32 c) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}{3:X2}", c.r, c.g, c.b, c.a);

    /// <summary>byte / 255 for each channel.</summary>
    public static Color ToColor(this Color32 c) => c;
}
