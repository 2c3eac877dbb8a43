/*
 * Path strings without file extensions; the compiler can't check them against the resources, so
 * renaming or moving a material means changing its constant here as well.
 */
namespace Tesselune.Puzzle.Screens;

/// <summary>The shared materials' resource paths.</summary>
public static class Materials
{
    public const string Wireframe = "Materials/Wireframe";
    public const string Puzzle = "Materials/Puzzle";
    public const string PuzzlePreview = "Materials/PuzzlePreview";
    public const string MaskedBundle = "Materials/MaskedBundle";
    public const string Background = "Materials/Background";
    public const string NightBackground = "Materials/NightBackground";
    public const string Gem = "Materials/Gem";
    public const string Hexels = "Materials/Hexels";
}
