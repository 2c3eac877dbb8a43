using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>The fixed theme colours; the theme colour follows the player's light mode.</summary>
public static class Palette
{
    public static readonly Color WhiteTransparent = new(1f, 1f, 1f, 0f);

    public static readonly Color DarkBack = new(0.094f, 0.078f, 0.11f, 1f);

    public static readonly Color DarkColor = new(0.004f, 0f, 0.133f, 1f);

    public static readonly Color LightColor = new(0.89f, 0.886f, 0.945f, 1f);

    public static readonly Color DarkText = new(0.118f, 0.118f, 0.118f, 1f);

    /// <summary>The day field of screens that draw their own.</summary>
    public static readonly Color LightBack = new(0.96f, 0.95f, 0.925f, 1f);

    /// <summary>Dark on the light theme, light on the night theme.</summary>
    public static Color ThemeColor => PlayerSwitches.LightMode.Value ? DarkColor : LightColor;

    /// <summary>Light on the light theme, dark on the night theme.</summary>
    public static Color InvertedThemeColor => PlayerSwitches.LightMode.Value ? LightColor : DarkColor;
}
