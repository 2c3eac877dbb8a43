/*
 * Builds a simple splash screen whose title, mark and hint grow in and shrink out, while the
 * loading bar stays still. Build puts the animated parts under Content and the bar under a
 * separate canvas, so scaling Content leaves the bar alone. Whoever shows the screen calls
 * AnimateIn and AnimateOut, and both go through Run, which reports the end through the callback.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Screens;
using Tween;

namespace Tesselune.App.Scenes;

/// <summary>
/// The first screen until the real splash screen comes: the title and the coloured mark, eased in, over a loading
/// bar held to the bottom edge by its anchors.
/// </summary>
public static class SplashScene
{
    public const string NAME = "Splash";

    public static void Register() => SceneRegistry.Register(NAME, Build);

    private static void Build()
    {
        var root = new SceneObject(NAME);
        var screen = root.AddComponent<PlaceholderSplash>();
        var content = new SceneObject("Content");
        content.transform.SetParent(root.transform, false);
        screen.Content = content.transform;

        var material = new Material(SceneSetup.VertexColorShader()) { name = "Polygons" };
        var mark = new SceneObject("Mark");
        mark.transform.SetParent(content.transform, false);
        mark.AddComponent<MeshFilter>().sharedMesh = FirstScene.BuildPolygons();
        mark.AddComponent<MeshRenderer>().sharedMaterial = material;
        var font = SceneSetup.LoadFont();
        // Parented without keeping the world position, so the given position counts as local to
        // Content.
        FirstScene.AddText("Title", "Tesselune", font, 110, new Vector3(0f, 4.6f, 0f), Color.white).transform.SetParent(content.transform, false);
        FirstScene.AddText("Hint", "Loading...", font, 44, new Vector3(0f, -4.6f, 0f), new Color(0.8f, 0.84f, 1f, 1f)).transform.SetParent(content.transform, false);

        var canvas = new SceneObject("Canvas");
        canvas.transform.SetParent(root.transform, false);
        screen.SetUpCanvas(canvas);
        var bar = new SceneObject("LoadingBar").AddComponent<RectTransform>();
        bar.SetParent(canvas.transform, false);
        bar.anchorMin = new Vector2(0f, 0f);
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        // The anchors span the full width, so the size is relative to it: 96 less than the canvas,
        // or 48 free on each side, with a height of 12. A canvas 1080 wide would give a bar of
        // 984.
        bar.sizeDelta = new Vector2(-96f, 12f);
        bar.anchoredPosition = new Vector2(0f, 96f);
        bar.sceneObject.AddComponent<Image>().color = new Color(0.17f, 0.7f, 0.64f, 1f);
    }

    /// <summary>Grows into place when it comes and shrinks away when it leaves.</summary>
    private sealed class PlaceholderSplash : SceneScreen, ISelfAnimatible
    {
        private const float DURATION = 0.3f;

        /// <summary>
        /// Must be set before either animation is called, as both use it without a null check.
        /// </summary>
        public Transform? Content;

        public void AnimateIn(Action onComplete)
        {
            Content!.localScale = new Vector3(0.92f, 0.92f, 1f);
            Run(Vector3.one, onComplete);
        }

        public void AnimateOut(Action onComplete)
        {
            Run(new Vector3(0.92f, 0.92f, 1f), onComplete);
        }

        private void Run(Vector3 scale, Action onComplete)
        {
            var content = Content!;
            // Stops a running animation first, so that leaving during the entrance does not have
            // two tweens setting the same scale. The callback is the last step of the sequence, so
            // a stopped sequence does not reach it.
            content.StopAllTweens();
            content.RunTween(new Sequence(new EaseExponentialOut(new ScaleTo(scale, DURATION)), new InvokeAction(onComplete)));
        }
    }
}
