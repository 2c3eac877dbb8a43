using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>A scale button with a caption that its owner changes through the label or its dictionary key.</summary>
public class TextScaleButton : ScaleButton
{
    public TextLabel? Text;

    public Localized? LocalizedText;
}
