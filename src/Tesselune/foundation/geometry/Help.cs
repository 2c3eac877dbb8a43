using System;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.General;

namespace Tesselune.Foundation.Geometry;

/// <summary>
/// The game's shared random generator, money text, easing and parsing with defaults; its stock bounce and fly-away
/// effects are the shell's, which builds them from its tweens and text labels.
/// </summary>
public static class Help
{
    public const int BOUNCE_OUTER_TAG = 69;
    public const int BOUNCE_INNER_TAG = 96;
    public const string FLY_AWAY_NAME = "FlyAwayText";

    private const float PI = 3.1415927f;
    private const int MONEY_SHORT_FROM = 10_000_000;

    /// <summary>The smallest touch area of a button, in the button's own units.</summary>
    public static readonly Vector2 TouchAreaMinSize = new(90f, 90f);

    /// <summary>Thousands grouped by a full stop.</summary>
    public static readonly NumberFormatInfo MoneyFormat = CreateMoneyFormat();

    private static System.Random? s_random;

    static Help()
    {
        ResetRegistry.Register(nameof(Help), static () => s_random = null);
    }

    /// <summary>The one random source of the game code; main thread only. Tests put draws of their own in its place.</summary>
    public static System.Random Random
    {
        get => s_random ??= new System.Random();
        internal set => s_random = value;
    }

    /// <summary>1234567 gives 1.234.567; from ten million on, whole millions followed by KK (12345678 gives 12KK).</summary>
    public static string FormatMoney(int money)
    {
        if (money < MONEY_SHORT_FROM)
        {
            return money.ToString("N0", MoneyFormat);
        }

        return (money / 1_000_000).ToString("N0", MoneyFormat) + "KK";
    }

    /// <summary>major.minor[.build[.revision]]; malformed text fails as the platform's version parser does.</summary>
    public static Version ToVersion(string v) => new(v);

    /// <summary>Every value of T, smallest underlying number first (negative ones before the rest).</summary>
    public static T[] GetEnumValues<T>()
        where T : struct, Enum => BaseExtension.GetEnumValues<T>();

    /// <summary>Fast start, soft end.</summary>
    public static float LerpOut(float a, float b, float t) => Mathf.Lerp(a, b, MathF.Sin(t.Clamp(0f, 1f) * PI / 2f));

    /// <summary>Soft start.</summary>
    public static float LerpIn(float a, float b, float t) => Mathf.Lerp(a, b, 1f - MathF.Cos(t.Clamp(0f, 1f) * PI / 2f));

    /// <summary>Smoothstep.</summary>
    public static float LerpInOut(float a, float b, float t)
    {
        var c = t.Clamp(0f, 1f);
        return Mathf.Lerp(a, b, c * c * (3f - (2f * c)));
    }

    /// <summary>Smootherstep.</summary>
    public static float LerpInOutSmooth(float a, float b, float t)
    {
        var c = t.Clamp(0f, 1f);
        return Mathf.Lerp(a, b, c * c * c * ((c * ((6f * c) - 15f)) + 10f));
    }

    public static float ParseFloat(string? str, float defaultValue) => str.ParseFloat(defaultValue);

    public static int ParseInt(string? str, int defaultValue) => str.ParseInt(defaultValue);

    private static NumberFormatInfo CreateMoneyFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSizes = new[] { 3 };
        format.NumberGroupSeparator = ".";
        return format;
    }
}
