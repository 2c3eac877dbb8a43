using System;

namespace Tesselune.Engine.Desktop;

/// <summary>How the desktop host runs the game: window or headless, how long, and whether to keep the last frame.</summary>
public sealed class DesktopRunOptions
{
    public const int GAME_WIDTH = 720;
    public const int GAME_HEIGHT = 1280;
    public const int DEFAULT_FRAME_RATE = 60;

    public string Title { get; init; } = "Tesselune";

    /// <summary>The game area in pixels; the window opens at this size.</summary>
    public int GameWidth { get; init; } = GAME_WIDTH;

    public int GameHeight { get; init; } = GAME_HEIGHT;

    /// <summary>Quit through the normal quit path after this many frames; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as PNG when the run ends; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The file that keeps the window's size and place between runs; null keeps none.</summary>
    public string? WindowPlacementPath { get; init; }

    /// <summary>No window and nothing drawn; the frame loop runs at the frame rate.</summary>
    public bool Headless { get; init; }

    /// <summary>Which frames the window draws: by default only those that change the picture.</summary>
    public RedrawMode Redraw { get; init; }

    /// <summary>Told at the end of a windowed run how its frames were drawn.</summary>
    public Action<RedrawReport>? RedrawReported { get; init; }
}
