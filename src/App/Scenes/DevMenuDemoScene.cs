using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using UaMenu.Example;
using UaMenu.V2;

namespace Tesselune.App.Scenes;

/// <summary>The developer menu's sample content, open over a small square that the sample's trail mover moves about.</summary>
public static class DevMenuDemoScene
{
    public const string NAME = "devmenu-demo";

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        SceneSetup.CoreOnDayField();
        var mover = new SceneObject("Mover");
        mover.AddComponent<TrailMover>();
        var sample = new SceneObject("Sample").AddComponent<TestDevContent>();
        sample.objectToTransform = mover.transform;
        sample.sceneObject.AddComponent<Opener>();
    }

    // Opens the menu once the sample has filled it.
    private sealed class Opener : Behaviour
    {
        protected override void Update()
        {
            DevContent.Instance.SetActive(true);
            enabled = false;
        }
    }
}
