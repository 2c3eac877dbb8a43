/*
 * Holds a colour as three private fractions and converts it to and from the engine's colour types.
 * Colours come in through the implicit operators, which the constructors taking a colour or
 * channels also reach by way of SetRGB. They go out through GetRGB, which derives two channel
 * levels from luminosity and saturation and picks red, green and blue between them by hue. Alpha
 * is dropped on the way in and is full on the way out. The properties alone use the 240 scale; the
 * conversions work on the fractions.
 */
using System.Globalization;
using Tesselune.Engine;
using Tesselune.General;

namespace Strata;

/// <summary>A mutable colour in hue, saturation and luminosity, each read and written on a 0 to 240 scale.</summary>
public class HSLColor
{
    private const float SCALE = 240f;
    private const float THIRD = 0.33333334f;

    // Fractions 0..1; the hue fraction 0 and 1 are both red.
    private float _hue = 1f;
    /// <summary>
    /// With luminosity at 1 both channel levels come out as 1, so a new instance converts to white
    /// whatever its hue.
    /// </summary>
    private float _saturation = 1f;
    private float _luminosity = 1f;

    public HSLColor()
    {
    }

    public HSLColor(float hue, float saturation, float luminosity)
    {
        Hue = hue;
        Saturation = saturation;
        Luminosity = luminosity;
    }

    /// <summary>From the colour's r, g and b; its alpha is ignored.</summary>
    public HSLColor(Color color)
    {
        SetRGB(color.r, color.g, color.b);
    }

    public HSLColor(Color32 color)
    {
        // The bytes need the int overload, which divides by 255; the float one reads its arguments
        // as fractions.
        SetRGB((int)color.r, color.g, color.b);
    }

    public HSLColor(int red, int green, int blue)
    {
        SetRGB(red, green, blue);
    }

    public float Hue
    {
        get => _hue * SCALE;
        // Clamped, not wrapped: setting 300 gives 1.25, stored as 1 and read back as 240.
        set => _hue = CheckRange(value / SCALE);
    }

    public float Saturation
    {
        get => _saturation * SCALE;
        set => _saturation = CheckRange(value / SCALE);
    }

    public float Luminosity
    {
        get => _luminosity * SCALE;
        set => _luminosity = CheckRange(value / SCALE);
    }

    public static implicit operator HSLColor(Color color) =>
        Raw(color.GetHue() / 360f, color.GetSaturation(), color.GetBrightness());

    public static implicit operator HSLColor(Color32 color) =>
        Raw(color.GetHue() / 360f, color.GetSaturation(), color.GetBrightness());

    public static implicit operator Color(HSLColor hslColor)
    {
        GetRGB(hslColor, out var r, out var g, out var b);
        return new Color(r, g, b, 1f);
    }

    public static implicit operator Color32(HSLColor hslColor)
    {
        GetRGB(hslColor, out var r, out var g, out var b);
        // The casts cut off the fraction instead of rounding: 0.5 becomes 127.5 and is stored as
        // 127.
        return new Color32((byte)(r * 255f), (byte)(g * 255f), (byte)(b * 255f), 255);
    }

    public static void GetRGB(HSLColor hslColor, out float r, out float g, out float b)
    {
        var l = hslColor._luminosity;
        var s = hslColor._saturation;
        if (l == 0f)
        {
            r = g = b = 0f;
            return;
        }

        if (s == 0f)
        {
            r = g = b = l;
            return;
        }

        var temp2 = GetTemp2(hslColor);
        // Luminosity is the midpoint of the two levels: l 0.25 and s 0.5 give temp2 0.375 and
        // temp1 0.125.
        var temp1 = (2f * l) - temp2;
        var h = hslColor._hue;
        r = GetColorComponent(temp1, temp2, h + THIRD);
        g = GetColorComponent(temp1, temp2, h);
        b = GetColorComponent(temp1, temp2, h - THIRD);
    }

    /// <summary>
    /// Over one turn of hue a channel climbs from temp1 to temp2 in the first sixth, stays there
    /// until a half, falls back by two thirds and then rests at temp1. With levels 0 and 1, a temp3
    /// of 0.6 lies on the falling part and gives about 0.4.
    /// </summary>
    public static float GetColorComponent(float temp1, float temp2, float temp3)
    {
        temp3 = MoveIntoRange(temp3);
        if (temp3 < 0.16666667f)
        {
            return temp1 + ((temp2 - temp1) * 6f * temp3);
        }

        if (temp3 < 0.5f)
        {
            return temp2;
        }

        if (temp3 < 0.6666667f)
        {
            return temp1 + ((temp2 - temp1) * (0.6666667f - temp3) * 6f);
        }

        return temp1;
    }

    public static float GetTemp2(HSLColor hslColor)
    {
        var l = hslColor._luminosity;
        var s = hslColor._saturation;
        return l < 0.5f ? l * (1f + s) : l + s - (l * s);
    }

    /// <summary>
    /// One step is enough, because a hue fraction shifted by a third stays between -1/3 and 4/3.
    /// </summary>
    public static float MoveIntoRange(float temp3)
    {
        if (temp3 < 0f)
        {
            return temp3 + 1f;
        }

        return temp3 > 1f ? temp3 - 1f : temp3;
    }

    /// <summary>Takes hue, saturation and luminosity from the opaque colour (red, green, blue), each 0 to 1.</summary>
    public void SetRGB(float red, float green, float blue)
    {
        // The assignment runs the implicit operator from Color, whose result is then copied field
        // by field into this instance.
        HSLColor converted = new Color(red, green, blue, 1f);
        _hue = converted._hue;
        _saturation = converted._saturation;
        _luminosity = converted._luminosity;
    }

    /// <summary>The same with channels 0 to 255.</summary>
    public void SetRGB(int red, int green, int blue)
    {
        SetRGB(red / 255f, green / 255f, blue / 255f);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "H: {0:#0.##} S: {1:#0.##} L: {2:#0.##}", Hue, Saturation, Luminosity);

    public string ToRGBString()
    {
        Color color = this;
        return string.Format(CultureInfo.InvariantCulture, "R: {0:#0.##} G: {1:#0.##} B: {2:#0.##}", color.r, color.g, color.b);
    }

    private static float CheckRange(float value)
    {
        if (value < 0f)
        {
            return 0f;
        }

        return value > 1f ? 1f : value;
    }

    /// <summary>
    /// Bypasses the setters, so nothing is divided by 240 or clamped; callers pass fractions.
    /// </summary>
    private static HSLColor Raw(float hue, float saturation, float luminosity) =>
        new() { _hue = hue, _saturation = saturation, _luminosity = luminosity };
}
