using System;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Tween;

namespace Tesselune.App.Scenes;

/// <summary>The first screen until the real splash screen comes: the title and the coloured mark, eased in.</summary>
public static class SplashScene
{
    public const string NAME = "Splash";

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        var root = new SceneObject(NAME);
        root.AddComponent<PlaceholderSplash>();
        var material = new Material(SceneSetup.VertexColorShader()) { name = "Polygons" };
        var mark = new SceneObject("Mark");
        mark.transform.SetParent(root.transform, false);
        mark.AddComponent<MeshFilter>().sharedMesh = FirstScene.BuildPolygons();
        mark.AddComponent<MeshRenderer>().sharedMaterial = material;

        var font = SceneSetup.LoadFont();
        FirstScene.AddText("Title", "Tesselune", font, 110, new Vector3(0f, 4.6f, 0f), Color.white).transform.SetParent(root.transform, false);
        FirstScene.AddText("Hint", "Loading...", font, 44, new Vector3(0f, -4.9f, 0f), new Color(0.8f, 0.84f, 1f, 1f)).transform.SetParent(root.transform, false);
    }

    /// <summary>Grows into place when it comes and shrinks away when it leaves.</summary>
    private sealed class PlaceholderSplash : SceneScreen, ISelfAnimatible
    {
        private const float DURATION = 0.3f;

        public void AnimateIn(Action onComplete)
        {
            transform.localScale = new Vector3(0.92f, 0.92f, 1f);
            Run(Vector3.one, onComplete);
        }

        public void AnimateOut(Action onComplete)
        {
            Run(new Vector3(0.92f, 0.92f, 1f), onComplete);
        }

        private void Run(Vector3 scale, Action onComplete)
        {
            transform.StopAllTweens();
            transform.RunTween(new Sequence(new EaseExponentialOut(new ScaleTo(scale, DURATION)), new InvokeAction(onComplete)));
        }
    }
}
