namespace Tesselune.Puzzle.Screens;

/// <summary>The portrait reference size that screens are laid out in, in design units.</summary>
public static class DesignSize
{
    public const float WIDTH = 1080f;
    public const float HEIGHT = 1920f;

    /// <summary>World units per design unit: the world camera shows 12.8 units of the 1920.</summary>
    public const float WORLD_SCALE = 12.8f / HEIGHT;
}
