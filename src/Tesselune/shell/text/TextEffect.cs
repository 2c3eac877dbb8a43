namespace Tesselune.Shell.Text;

/// <summary>The glyph copies a label draws behind its text.</summary>
public enum TextEffect
{
    None = 0,
    Outline = 1,
    Shadow = 2,
    OutlineAndShadow = 3,
}
