namespace Tesselune.Engine.UI;

/// <summary>Base of the UI controls that show something; <see cref="color"/> tints what they show.</summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;

    public Color color
    {
        get => _color;
        set => _color = value;
    }
}
