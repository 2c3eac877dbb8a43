using System;
using Tesselune.Engine;

namespace Tesselune.PhotoImport;

/// <summary>
/// The HSL arithmetic of the photo pipeline (hue, saturation and lightness of a colour and back), kept
/// internal to it; saturation and lightness steps are on a 0 to 240 scale.
/// </summary>
internal static class PhotoColorMath
{
    private const float Scale = 240f;

    /// <summary>The flat colour of a triangle: its average colour, more saturated and a little lighter.</summary>
    public static Color32 Enrich(float r, float g, float b, float saturationSteps, float luminositySteps)
    {
        float h = GetHue(r, g, b) / 360f;
        float s = Clamp01((GetSaturation(r, g, b) * Scale + saturationSteps) / Scale);
        float l = Clamp01((GetBrightness(r, g, b) * Scale + luminositySteps) / Scale);
        return ToRgb(h, s, l);
    }

    public static float GetBrightness(float r, float g, float b) =>
        (Math.Max(r, Math.Max(g, b)) + Math.Min(r, Math.Min(g, b))) / 2f;

    public static float GetSaturation(float r, float g, float b)
    {
        float max = Math.Max(r, Math.Max(g, b));
        float min = Math.Min(r, Math.Min(g, b));
        if (Approximately(max, min))
        {
            return 0f;
        }

        return (max + min) / 2f <= 0.5f ? (max - min) / (max + min) : (max - min) / (2f - max - min);
    }

    /// <summary>Hue in degrees, 0 to under 360; 0 for a grey.</summary>
    public static float GetHue(float r, float g, float b)
    {
        if (Approximately(r, g) && Approximately(g, b))
        {
            return 0f;
        }

        float max = Math.Max(r, Math.Max(g, b));
        float min = Math.Min(r, Math.Min(g, b));
        float delta = max - min;
        float hue;
        if (Approximately(r, max))
        {
            hue = 60f * (g - b) / delta;
        }
        else if (Approximately(g, max))
        {
            hue = 60f * ((b - r) / delta + 2f);
        }
        else
        {
            hue = 60f * ((r - g) / delta + 4f);
        }

        return hue < 0f ? hue + 360f : hue;
    }

    /// <summary>Back to RGB with alpha 1; h, s and l each 0 to 1.</summary>
    public static Color32 ToRgb(float h, float s, float l)
    {
        if (l == 0f)
        {
            return new Color(0f, 0f, 0f, 1f);
        }

        if (s == 0f)
        {
            return new Color(l, l, l, 1f);
        }

        float t2 = l < 0.5f ? l * (1f + s) : l + s - l * s;
        float t1 = 2f * l - t2;
        return new Color(Channel(t1, t2, h + 1f / 3f), Channel(t1, t2, h), Channel(t1, t2, h - 1f / 3f), 1f);
    }

    private static float Channel(float t1, float t2, float t)
    {
        if (t < 0f)
        {
            t += 1f;
        }
        else if (t > 1f)
        {
            t -= 1f;
        }

        if (t < 1f / 6f)
        {
            return t1 + (t2 - t1) * 6f * t;
        }

        if (t < 0.5f)
        {
            return t2;
        }

        if (t < 2f / 3f)
        {
            return t1 + (t2 - t1) * (2f / 3f - t) * 6f;
        }

        return t1;
    }

    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
