namespace Tesselune.Shell.Screens;

/// <summary>The root of a full screen scene, drawn by the game's world camera.</summary>
public class SceneScreen : RootObject
{
}
