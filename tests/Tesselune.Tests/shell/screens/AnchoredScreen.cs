using Tesselune.Engine;
using Tesselune.Shell.Screens;

namespace Tesselune.Tests.Shell.Screens;

/// <summary>A screen with a canvas and one box held to its top-right corner by its anchors.</summary>
public class AnchoredScreen : SceneScreen
{
    public RectTransform? Box;

    public static void Register(string name)
    {
        SceneRegistry.Register(name, () =>
        {
            var screen = new SceneObject(name).AddComponent<AnchoredScreen>();
            screen.SetUpCanvas();
            var box = new SceneObject("Box").AddComponent<RectTransform>();
            box.SetParent(screen.transform, false);
            box.anchorMin = box.anchorMax = box.pivot = new Vector2(1f, 1f);
            box.sizeDelta = new Vector2(200f, 100f);
            box.anchoredPosition = new Vector2(-48f, -48f);
            screen.Box = box;
        });
    }
}
