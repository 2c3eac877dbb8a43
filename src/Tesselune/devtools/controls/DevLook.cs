using Tesselune.Engine;

namespace Tesselune.Devtools.Controls;

/// <summary>The developer menu's colours: a dark, plain panel that no one mistakes for the game.</summary>
public static class DevLook
{
    public static readonly Color Panel = new(0.12f, 0.13f, 0.17f, 0.96f);
    public static readonly Color Strip = new(0.18f, 0.19f, 0.25f, 1f);
    public static readonly Color Row = new(0.2f, 0.21f, 0.27f, 1f);
    public static readonly Color Field = new(0.93f, 0.93f, 0.95f, 1f);
    public static readonly Color Accent = new(0.32f, 0.55f, 0.93f, 1f);
    public static readonly Color Disabled = new(0.4f, 0.41f, 0.45f, 1f);
    public static readonly Color Text = new(0.95f, 0.95f, 0.97f, 1f);
    public static readonly Color Ink = new(0.12f, 0.13f, 0.17f, 1f);
    public static readonly Color Faint = new(0.55f, 0.56f, 0.6f, 1f);

    /// <summary>Above every screen and dialog of the game.</summary>
    public const int SORTING_ORDER = 3000;
}
