using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The day and night colours of the panels drawn in code (dialogs, system popups, the settings panel) and the
/// theme components that keep their meshes and texts in the player's theme, as the gallery's are.
/// </summary>
public static class ScreenTheme
{
    public static readonly Color DayPanel = Color.white;
    public static readonly Color NightPanel = new(0.165f, 0.18f, 0.282f, 1f);
    public static readonly Color DayInk = new(0.18f, 0.19f, 0.26f, 1f);
    public static readonly Color NightInk = new(0.91f, 0.914f, 0.953f, 1f);
    public static readonly Color DayQuiet = new(0.92f, 0.91f, 0.89f, 1f);
    public static readonly Color NightQuiet = new(0.23f, 0.25f, 0.37f, 1f);
    public static readonly Color DayShadow = new(0.1f, 0.1f, 0.15f, 0.18f);
    public static readonly Color NightShadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Accent = new(0.93f, 0.42f, 0.36f, 1f);

    public static Color Panel => Pick(DayPanel, NightPanel);

    public static Color Ink => Pick(DayInk, NightInk);

    public static Color Quiet => Pick(DayQuiet, NightQuiet);

    public static Color Shadow => Pick(DayShadow, NightShadow);

    /// <summary>
    /// Paints every vertex of the renderer's mesh in the theme's colour now and whenever the light mode changes:
    /// a mesh switch does nothing at start, and these panels are built in either theme.
    /// </summary>
    public static T Themed<T>(T renderer, Color day, Color night)
        where T : Renderer
    {
        var theme = renderer.sceneObject.AddComponent<MeshColorSwitch>();
        theme.meshFilter = renderer.sceneObject.GetComponent<MeshFilter>();
        theme.NormalColor = day;
        theme.NightColor = night;
        theme.Switch();
        return renderer;
    }

    /// <summary>A panel, in the day or night panel colour.</summary>
    public static T ThemedPanel<T>(T renderer)
        where T : Renderer => Themed(renderer, DayPanel, NightPanel);

    /// <summary>A soft shadow under a panel; the night's is darker, or it would not show on the navy field.</summary>
    public static T ThemedShadow<T>(T renderer)
        where T : Renderer => Themed(renderer, DayShadow, NightShadow);

    /// <summary>A label in the day ink or the night ink.</summary>
    public static TextLabel InkLabel(TextLabel label) => Label(label, DayInk, NightInk);

    public static TextLabel Label(TextLabel label, Color day, Color night)
    {
        var theme = label.sceneObject.AddComponent<TextLabelTheme>();
        theme.Label = label;
        theme.NormalColor = day;
        theme.NightColor = night;
        label.Color = theme.ThemeColor;
        return label;
    }

    /// <summary>A quiet button: its panel in the quiet colour, its caption in the ink, both following the theme.</summary>
    public static TextScaleButton QuietButton(TextScaleButton button)
    {
        if (button.GetComponent<MeshRenderer>() is { } renderer)
        {
            Themed(renderer, DayQuiet, NightQuiet);
        }

        if (button.Text != null)
        {
            InkLabel(button.Text);
        }

        return button;
    }

    private static Color Pick(Color day, Color night) => PlayerSwitches.LightMode.Value ? day : night;
}
