namespace Tesselune.Engine.UI;

/// <summary>How a canvas is placed: in front of its camera, filling its view, or wherever its transform puts it.</summary>
public enum RenderMode
{
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
