namespace Tesselune.Shell.Text;

/// <summary>Where each line of a label stands against the label's origin.</summary>
public enum HorizontalAlignment
{
    Center = 0,
    Left = 1,
    Right = 2,
}
