using Tesselune.Engine;
using Tesselune.General;

namespace Tesselune.Game.PhotoImport;

/// <summary>
/// The HSL step of the photo pipeline: a colour's hue, saturation and lightness, adjusted, and back to
/// RGB; saturation and lightness steps are on a 0 to 240 scale.
/// </summary>
internal static class PhotoColorMath
{
    private const float Scale = 240f;

    /// <summary>The flat colour of a triangle: its average colour, more saturated and a little lighter.</summary>
    public static Color32 Enrich(float r, float g, float b, float saturationSteps, float luminositySteps)
    {
        var colour = new Color(r, g, b, 1f);
        float h = colour.GetHue() / 360f;
        float s = Clamp01((colour.GetSaturation() * Scale + saturationSteps) / Scale);
        float l = Clamp01((colour.GetBrightness() * Scale + luminositySteps) / Scale);
        return ToRgb(h, s, l);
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

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
