namespace Tesselune.Engine.UI;

/// <summary>A UI control that shows a sprite tinted by its colour.</summary>
public class Image : Graphic
{
    public Sprite? sprite { get; set; }
}
