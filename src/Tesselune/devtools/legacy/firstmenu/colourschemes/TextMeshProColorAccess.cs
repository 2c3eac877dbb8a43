using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace ColorSchemeEditor;

/// <summary>The game's own text label, the advanced text of this engine.</summary>
public class TextMeshProColorAccess : SingleColorAccess<TextLabel>
{
    protected override void Write(TextLabel target, Color color) => target.Color = color;

    protected override Color Read(TextLabel target) => target.Color;
}
