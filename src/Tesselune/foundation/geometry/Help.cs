using System;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Shell.Text;
using Tween;

namespace Tesselune.Foundation.Geometry;

/// <summary>The game's shared random generator, money text, easing, parsing with defaults and stock bounce and fly-away effects.</summary>
public static class Help
{
    public const int BOUNCE_OUTER_TAG = 69;
    public const int BOUNCE_INNER_TAG = 96;
    public const string FLY_AWAY_NAME = "FlyAwayText";

    private const float PI = 3.1415927f;
    private const float QUARTER_PI = 0.7853982f;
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

    /// <summary>Squeezes the transform to 0.8 and springs it back to 1, replacing any bounce under way.</summary>
    public static void BounceInner(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        StopBounces(transform);
        var bounce = new Sequence(
            new ScaleTo(0.8f, 0.8f, 0.1f),
            new EaseElasticOut(new ScaleTo(1f, 1f, 0.4f), QUARTER_PI))
        {
            Tag = BOUNCE_INNER_TAG,
        };
        transform.RunTween(bounce);
    }

    /// <summary>Swells the transform to 1.2 and springs it back to 1, replacing any bounce under way.</summary>
    public static void BounceOuter(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        StopBounces(transform);
        var bounce = new Sequence(
            new EaseElasticIn(new ScaleTo(1.2f, 1.2f, 0.3f), -QUARTER_PI),
            new EaseElasticOut(new ScaleTo(1f, 1f, 0.4f), QUARTER_PI))
        {
            Tag = BOUNCE_OUTER_TAG,
        };
        transform.RunTween(bounce);
    }

    /// <summary>A text at position that rises by shift while it fades out over 1.5 seconds, then is removed.</summary>
    public static void FlyAway(string text, Font font, int size, Color color, Vector3 position, float shift)
    {
        var obj = new SceneObject(FLY_AWAY_NAME);
        var label = obj.AddComponent<TextLabel>();
        obj.transform.position = position;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Text = text;
        var fly = new Sequence(
            new Union(
                new ColorTo(color.r, color.g, color.b, 0f, 1.5f, ColorChannels.RGBA),
                new EaseExponentialOut(new PositionBy(0f, shift, 1.5f, CoordinateSpace.Self))),
            new DestroyObject(obj, 0f));
        label.RunTween(fly);
    }

    private static void StopBounces(Transform transform)
    {
        transform.StopTween(BOUNCE_OUTER_TAG);
        transform.StopTween(BOUNCE_INNER_TAG);
    }

    private static NumberFormatInfo CreateMoneyFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSizes = new[] { 3 };
        format.NumberGroupSeparator = ".";
        return format;
    }
}
