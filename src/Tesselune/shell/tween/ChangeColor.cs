/*
 * Builds relative (By) and absolute (To) colour tweens by filling in the arguments of ColorBy and
 * ColorTo. The relative forms name no channels: ColorBy writes those whose change is not zero. The
 * absolute forms pass a channel mask, since 0 is a valid end value and can't mark a channel as
 * unused. The tween reads its starting colour only when it is started, so building one touches no
 * target.
 */
namespace Tween;

/// <summary>Short forms that build colour tweens; the int forms take 0..255 values.</summary>
public static class ChangeColor
{
    public static TweenInterval By(float r, float g, float b, float a, float duration) => new ColorBy(r, g, b, a, duration);

    /// <summary>
    /// Chosen when all four channel arguments are ints, so the literal 1 means 1/255 here while 1f
    /// means the whole range; a single float among them selects the float form.
    /// </summary>
    public static TweenInterval By(int r, int g, int b, int a, float duration) => new ColorBy(r, g, b, a, duration);

    public static TweenInterval ByR(float value, float duration) => new ColorBy(value, 0f, 0f, 0f, duration);

    public static TweenInterval ByR(int value, float duration) => new ColorBy(value, 0, 0, 0, duration);

    public static TweenInterval ByG(float value, float duration) => new ColorBy(0f, value, 0f, 0f, duration);

    public static TweenInterval ByG(int value, float duration) => new ColorBy(0, value, 0, 0, duration);

    public static TweenInterval ByB(float value, float duration) => new ColorBy(0f, 0f, value, 0f, duration);

    public static TweenInterval ByB(int value, float duration) => new ColorBy(0, 0, value, 0, duration);

    public static TweenInterval ByA(float value, float duration) => new ColorBy(0f, 0f, 0f, value, duration);

    public static TweenInterval ByA(int value, float duration) => new ColorBy(0, 0, 0, value, duration);

    /// <summary>
    /// Alpha gets a change of 0, which keeps it out of ColorBy's mask: each update writes back the
    /// alpha it has just read, so a separate fade can run alongside.
    /// </summary>
    public static TweenInterval ByRGB(float r, float g, float b, float duration) => new ColorBy(r, g, b, 0f, duration);

    public static TweenInterval ByRGB(int r, int g, int b, float duration) => new ColorBy(r, g, b, 0, duration);

    public static TweenInterval To(float r, float g, float b, float a, float duration, ColorChannels channels = ColorChannels.RGBA) => new ColorTo(r, g, b, a, duration, channels);

    public static TweenInterval To(int r, int g, int b, int a, float duration, ColorChannels channels = ColorChannels.RGBA) => new ColorTo(r, g, b, a, duration, channels);

    /// <summary>
    /// The zeros only fill the unused parameters: the R mask keeps ColorTo from driving green, blue
    /// and alpha to 0.
    /// </summary>
    public static TweenInterval ToR(float value, float duration) => new ColorTo(value, 0f, 0f, 0f, duration, ColorChannels.R);

    public static TweenInterval ToR(int value, float duration) => new ColorTo(value, 0, 0, 0, duration, ColorChannels.R);

    public static TweenInterval ToG(float value, float duration) => new ColorTo(0f, value, 0f, 0f, duration, ColorChannels.G);

    public static TweenInterval ToG(int value, float duration) => new ColorTo(0, value, 0, 0, duration, ColorChannels.G);

    public static TweenInterval ToB(float value, float duration) => new ColorTo(0f, 0f, value, 0f, duration, ColorChannels.B);

    public static TweenInterval ToB(int value, float duration) => new ColorTo(0, 0, value, 0, duration, ColorChannels.B);

    public static TweenInterval ToA(float value, float duration) => new ColorTo(0f, 0f, 0f, value, duration, ColorChannels.A);

    public static TweenInterval ToA(int value, float duration) => new ColorTo(0, 0, 0, value, duration, ColorChannels.A);

    public static TweenInterval ToRGB(float r, float g, float b, float duration) => new ColorTo(r, g, b, 0f, duration, ColorChannels.RGB);

    public static TweenInterval ToRGB(int r, int g, int b, float duration) => new ColorTo(r, g, b, 0, duration, ColorChannels.RGB);
}
