namespace Tesselune.Shell.UI;

/// <summary>The border of a scroll's content that inertia carried it past.</summary>
public enum Border
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}
