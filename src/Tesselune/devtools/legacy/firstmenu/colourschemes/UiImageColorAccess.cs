/*
 * Reads and writes the colour of a UI Image; the base class filters out other targets.
 */
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace ColorSchemeEditor;

public class UiImageColorAccess : SingleColorAccess<Image>
{
    protected override void Write(Image target, Color color) => target.color = color;

    protected override Color Read(Image target) => target.color;
}
