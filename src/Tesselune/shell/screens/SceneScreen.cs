namespace Tesselune.Shell.Screens;

/// <summary>The root of a full screen scene, drawn by the game's world camera.</summary>
public class SceneScreen : RootObject
{
    protected override void Start()
    {
        PlaceCanvas(Game.Instance?.WorldCamera, 0f);
    }
}
