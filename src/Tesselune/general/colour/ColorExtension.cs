using System;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Helpers on float colours: random colours, HSL brightness, hue and saturation, shifting and hexadecimal text.</summary>
public static class ColorExtension
{
    /// <summary>Each of r, g, b uniform in [0, 1]; alpha 1.</summary>
    public static Color RandomColor => new(EngineRandom.value, EngineRandom.value, EngineRandom.value, 1f);

    /// <summary>The HSL lightness; alpha takes no part.</summary>
    public static float GetBrightness(this Color color) => (Max(color) + Min(color)) / 2f;

    public static float GetSaturation(this Color color)
    {
        var max = Max(color);
        var min = Min(color);
        if (Mathf.Approximately(max, min))
        {
            return 0f;
        }

        var lightness = (max + min) / 2f;
        return lightness <= 0.5f ? (max - min) / (max + min) : (max - min) / (2f - max - min);
    }

    /// <summary>The HSL hue in degrees, 0 to below 360; a grey gives 0.</summary>
    public static float GetHue(this Color color)
    {
        var (r, g, b) = (color.r, color.g, color.b);
        if (Mathf.Approximately(r, g) && Mathf.Approximately(g, b))
        {
            return 0f;
        }

        var max = Max(color);
        var delta = max - Min(color);
        float h;
        if (Mathf.Approximately(r, max))
        {
            h = (g - b) / delta;
        }
        else if (Mathf.Approximately(g, max))
        {
            h = ((b - r) / delta) + 2f;
        }
        else if (Mathf.Approximately(b, max))
        {
            h = ((r - g) / delta) + 4f;
        }
        else
        {
            h = 0f;
        }

        h *= 60f;
        return h < 0f ? h + 360f : h;
    }

    /// <summary>r, g and b moved by shift and clamped to [0, 1]; a negative shift darkens; alpha is kept.</summary>
    public static Color Shift(this Color c, float shift) => new(
        (c.r + shift).Clamp(0f, 1f),
        (c.g + shift).Clamp(0f, 1f),
        (c.b + shift).Clamp(0f, 1f),
        c.a);

    public static string ToHex(this Color c) => c.ToColor32().ToHex();

    /// <summary>Each channel clamped to [0, 1], times 255, rounded to the nearest byte with halves to even.</summary>
    public static Color32 ToColor32(this Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Color Set(this Color c, float r, float g, float b, float a) => new(r, g, b, a);

    public static Color SetR(this Color c, float value) => new(value, c.g, c.b, c.a);

    public static Color SetG(this Color c, float value) => new(c.r, value, c.b, c.a);

    public static Color SetB(this Color c, float value) => new(c.r, c.g, value, c.a);

    public static Color SetA(this Color c, float value) => new(c.r, c.g, c.b, value);

    private static byte ToByte(float f) => (byte)MathF.Round(Mathf.Clamp01(f) * 255f, MidpointRounding.ToEven);

    private static float Max(Color c) => MathF.Max(MathF.Max(c.r, c.g), c.b);

    private static float Min(Color c) => MathF.Min(MathF.Min(c.r, c.g), c.b);
}
