namespace Tesselune.Shell.Text;

/// <summary>Where the block of a label's lines stands against the label's origin.</summary>
public enum VerticalAlignment
{
    Center = 0,
    Top = 1,
    Bottom = 2,
}
