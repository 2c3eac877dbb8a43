namespace Tesselune.Puzzle.Screens;

/// <summary>The music's resource paths.</summary>
public static class BGM
{
    public const string Main = "Audio/BGM/millions_of_pixels";
}
