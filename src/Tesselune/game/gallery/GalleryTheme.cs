using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The gallery's night colours and the theme components that switch its panels and texts.</summary>
public static class GalleryTheme
{
    public static readonly Color NightPanel = new(0.165f, 0.18f, 0.282f, 1f);
    public static readonly Color NightInk = new(0.91f, 0.914f, 0.953f, 1f);
    public static readonly Color NightFrame0 = new(0.26f, 0.28f, 0.4f, 1f);
    public static readonly Color NightFrame1 = new(0.22f, 0.24f, 0.36f, 1f);

    /// <summary>
    /// Gives the renderer's mesh the theme's colour now and whenever the light mode changes: a mesh switch does
    /// nothing at start, and the gallery is built in either theme.
    /// </summary>
    public static T Mesh<T>(T renderer, Color day, Color night)
        where T : Renderer => ScreenTheme.Themed(renderer, day, night);

    /// <summary>A label in the day ink or the night ink; the label switch takes the theme at start.</summary>
    public static TextLabel Ink(TextLabel label) => Label(label, GalleryTemplates.Ink, NightInk);

    public static TextLabel Label(TextLabel label, Color day, Color night) => ScreenTheme.Label(label, day, night);
}
