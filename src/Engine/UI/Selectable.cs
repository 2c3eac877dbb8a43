namespace Tesselune.Engine.UI;

/// <summary>Base of the UI controls a player can act on; <see cref="targetGraphic"/> is the graphic that shows the control.</summary>
public class Selectable : Behaviour
{
    public Graphic? targetGraphic { get; set; }
}
