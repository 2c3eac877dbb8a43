namespace Tesselune.Shell.Text;

/// <summary>How a label and its layout rectangle follow each other.</summary>
public enum RectBindMode
{
    None = 0,

    /// <summary>The rectangle's size limits the lines.</summary>
    FitIn = 1,

    /// <summary>The text's size becomes the rectangle's size.</summary>
    DriveSize = 2,
}
