using System.Diagnostics.CodeAnalysis;

namespace Tesselune.Puzzle.Screens;

/// <summary>The game's way to advertising: the answer the start-up wiring installs, or no ads at all until then.</summary>
public static class GameAds
{
    private static IGameAds s_current = NoGameAds.Instance;

    /// <summary>The installed answer; installed once per process, it is kept across the engine's resets. Null puts back no ads.</summary>
    [AllowNull]
    public static IGameAds Current
    {
        get => s_current;
        set => s_current = value ?? NoGameAds.Instance;
    }
}
