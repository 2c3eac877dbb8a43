/*
 * Shows the splash and leaves it on a timer. Two things run side by side once it is loaded:
 * AnimateIn clears the fade and reports to the transition, while Start launches TitleRoutine,
 * which sweeps the title's shader progress and then calls Close. Close asks for the gallery at the
 * same time as this scene's exit, for which AnimateOut fades the parts.
 */
using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The first screen after start-up: a fade, the logo and the title whose letters arise one after another; about
/// four seconds after it starts it switches to the gallery by itself.
/// </summary>
public class SplashScreen : SceneScreen, ISelfAnimatible
{
    public const string PROGRESS = "_Progress";
    public const string SIZE = "_Size";
    public const string WAVE_SIZE = "_WaveSize";

    public MeshTweenTarget? Frame;
    public MeshTweenTarget? Fade;
    public TweenTarget? Logo;
    public TweenTarget? Character;
    public TextLabel? Label;
    public TextLabel? Subtitle;
    public BackMeshes? Meshes;

    static SplashScreen()
    {
        // The event is static, so its subscribers would outlast the screen; the registered reset
        // drops them.
        ResetRegistry.Register(nameof(SplashScreen), static () => OnCloseEvent = null);
    }

    /// <summary>Raised once when the splash starts switching to the gallery.</summary>
    public static event Action? OnCloseEvent;

    public static void Show()
    {
        SceneManager.Instance?.LoadScene(new SelfAnimatibleInTransition(Scenes.Splash, null, null));
    }

    public void AnimateIn(Action onCompleted)
    {
        if (Fade != null)
        {
            // Only the alpha changes: the fade keeps its own colour and goes from opaque to clear
            // in 0.75 seconds. After the further delay of 2, the callback comes at 2.75 seconds.
            var colour = Fade.Color;
            Fade.Color = new Color(colour.r, colour.g, colour.b, 1f);
            Fade.StopAllTweens();
            Fade.RunTween(new Sequence(
                new ColorTo(new Color(colour.r, colour.g, colour.b, 0f), 0.75f),
                new Delay(2f),
                new InvokeAction(onCompleted)));
        }
        else
        {
            onCompleted();
        }

        // Not part of the sequence above, so the callback does not wait for it.
        Character?.RunTween(new Sequence(new Delay(0.5f), new OpacityTo(1f, 0.5f)));
        if (Meshes != null)
        {
            Meshes.Color = Palette.WhiteTransparent;
            Meshes.RunTween(new OpacityTo(1f, 0.6f));
        }
    }

    public void AnimateOut(Action onCompleted)
    {
        if (Frame != null)
        {
            Frame.StopAllTweens();
            // The frame is gone after 2.5 seconds, and only then is the transition told. The
            // longest fade below ends at 1.5, just as the frame begins to fade.
            Frame.RunTween(new Sequence(new Delay(1.5f), new OpacityTo(0f, 1f), new InvokeAction(onCompleted)));
        }
        else
        {
            onCompleted();
        }

        FadeOut(Logo, 1f);
        FadeOut(Label, 1f);
        FadeOut(Subtitle, 1f);
        FadeOut(Meshes, 0.7f);
        FadeOut(Character, 0.5f);
        Meshes?.FlyAway();
    }

    /// <summary>Switches to the gallery, which animates in while the splash animates out.</summary>
    public void Close()
    {
        SceneManager.Instance?.SwitchScene(
            new SelfAnimatibleOutTransition(sceneObject.scene, null),
            new SelfAnimatibleInTransition(Scenes.Gallery, null, static scene => Game.Instance?.SetStateOnLoadScene(scene.name)),
            SceneManager.TransitionType.SameTime);
        // Raised after the switch has been requested, and even if there is no scene manager.
        OnCloseEvent?.Invoke();
    }

    protected override void Start()
    {
        base.Start();
        // Over the world and the gallery coming in below it.
        PlaceCanvas(Game.Instance?.DialogCamera, -10f);
        StartRoutine(TitleRoutine());
    }

    private static void FadeOut(TweenTarget? target, float duration)
    {
        target?.RunTween(new Sequence(new Delay(0.5f), new OpacityTo(0f, duration)));
    }

    private IEnumerator TitleRoutine()
    {
        yield return new WaitForSeconds(1f);
        if (Label != null)
        {
            // The label is rebuilt before its renderer's material is read for the sweep.
            Label.ForceRebuildAndUpdate();
            var material = Label.Renderer.sharedMaterial;
            // The sweep runs from 5 before the first letter to 5 past the length: nine letters
            // give -5 to 14.
            var end = Label.Text.Length + 5f;
            material?.SetFloat(SIZE, 20f);
            material?.SetFloat(WAVE_SIZE, 5f);
            var t = 0f;
            while (true)
            {
                // Half a unit per second makes the sweep last 2 seconds; with the waits of 1
                // before and after, Close comes at about 4.
                t += Time.deltaTime * 0.5f;
                material?.SetFloat(PROGRESS, Mathf.Lerp(-5f, end, Mathf.Clamp01(t)));
                // Tested after the write, so the clamped end value is set before the loop stops.
                if (t >= 1f)
                {
                    break;
                }

                yield return null;
            }
        }

        yield return new WaitForSeconds(1f);
        Close();
    }
}
