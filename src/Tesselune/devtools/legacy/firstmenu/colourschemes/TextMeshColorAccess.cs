/*
 * Reads and writes the colour of a TextMesh; the base class filters out other targets.
 */
using Tesselune.Engine;

namespace ColorSchemeEditor;

public class TextMeshColorAccess : SingleColorAccess<TextMesh>
{
    protected override void Write(TextMesh target, Color color) => target.color = color;

    protected override Color Read(TextMesh target) => target.color;
}
