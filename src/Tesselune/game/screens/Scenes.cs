/*
 * Holds the scene names that link a registered builder to the transitions which load it, as with
 * Settings.
 */
namespace Tesselune.Puzzle.Screens;

/// <summary>The screen scenes' names.</summary>
public static class Scenes
{
    public const string Gallery = "Gallery";
    public const string Gameplay = "Gameplay";
    public const string Result = "Result";
    public const string Settings = "Settings";
    public const string Waiting = "Waiting";
    public const string Splash = "Splash";
}
