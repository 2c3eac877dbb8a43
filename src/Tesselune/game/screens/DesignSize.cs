using Tesselune.Shell;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>The portrait reference size that screens are laid out in, in design units.</summary>
public static class DesignSize
{
    public const float WIDTH = Background.REFERENCE_WIDTH;
    public const float HEIGHT = Background.REFERENCE_HEIGHT;

    /// <summary>World units per design unit: the world camera shows 12.8 units of the 1920.</summary>
    public const float WORLD_SCALE = CoreTemplate.WORLD_SCALE;
}
