using System.Linq;
using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace Tesselune.Tests.Shell.Text;

/// <summary>Labels on bare objects in the regular font, and widths measured from the font itself.</summary>
internal static class TextLabelFixture
{
    public const string REGULAR = "Fonts/PT_Sans-Regular";
    public const string BOLD = "Fonts/PT_Sans-Bold";
    public const int SIZE = 40;

    public static Font Regular => Resources.Load<Font>(REGULAR)!;

    public static Font Bold => Resources.Load<Font>(BOLD)!;

    public static TextLabel Make(string text, Font? font = null, int size = SIZE)
    {
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Font = font ?? Regular;
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    public static CharacterInfo Glyph(char c, Font? font = null, int size = SIZE)
    {
        font ??= Regular;
        font.RequestCharactersInTexture(c.ToString(), size);
        font.GetCharacterInfo(c, out var info, size);
        return info;
    }

    /// <summary>The sum of the characters' advances at the size.</summary>
    public static int Width(string text, Font? font = null, int size = SIZE) => text.Sum(c => Glyph(c, font, size).advance);
}
