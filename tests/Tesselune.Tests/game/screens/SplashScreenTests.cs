/*
 * Steps the splash screen through its whole life and checks its timing: fade in, title reveal,
 * handover to the gallery and unloading. The reveal is followed through a material value that runs
 * from -5 to the title's length plus 5. One test uses even frames of a sixtieth of a second, the
 * other long frames that could overshoot the end. The gallery is replaced by a ProbeScreen that
 * finishes its transitions by itself.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Tests.Shell.Screens;
using Tesselune.Tests.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

public sealed class SplashScreenTests : ButtonFixture
{
    private const float STEP = 1f / 60f;

    public SplashScreenTests()
    {
        SplashScreenScene.Register();
        SceneRegistry.Register(Scenes.Gallery, static () => new SceneObject(Scenes.Gallery).AddComponent<ProbeScreen>());
        ProbeScreen.AutoFinish = true;
    }

    public override void Dispose()
    {
        ProbeScreen.AutoFinish = false;
        base.Dispose();
    }

    private static SplashScreen Splash => EngineObject.FindObjectOfType<SplashScreen>()!;

    /// <summary>
    /// Read from the label's material, so it is the value the shader draws with.
    /// </summary>
    private static float Progress => Splash.Label!.Renderer.sharedMaterial!.GetFloat(SplashScreen.PROGRESS);

    private static string[] Loaded() => Enumerable.Range(0, SceneRegistry.sceneCount).Select(i => SceneRegistry.GetSceneAt(i).name).ToArray();

    [Fact]
    public void ItFadesInRevealsTheTitleOverTwoSecondsAndHandsOverToTheGalleryAfterFour()
    {
        var closes = new List<(float Time, bool GalleryAsked)>();
        var started = 0f;
        // Notes the moment of closing and whether a transition was already running, which shows
        // that the gallery was requested before the event.
        SplashScreen.OnCloseEvent += () => closes.Add((Time.time - started, SceneManager.Instance!.HasActiveTransitions));
        SplashScreen.Show();
        EngineLoop.Step(STEP);
        started = Time.time;
        Assert.Equal(1f, Splash.Fade!.Color.a, 3);

        StepFor(0.8f);
        Assert.Equal(0f, Splash.Fade!.Color.a, 3);
        var progress = new List<float>();
        while (closes.Count == 0 && Time.time - started < 6f)
        {
            // Samples count only once the size has reached 20, so values from before the label is
            // set up stay out of the list.
            if (Splash.Label!.Renderer.sharedMaterial!.GetFloat(SplashScreen.SIZE) == 20f)
            {
                progress.Add(Progress);
            }

            EngineLoop.Step(STEP);
        }

        var n = Splash.Label!.Text.Length;
        Assert.Equal("TESSELUNE", Splash.Label.Text);
        Assert.InRange(progress.First(x => x > -5f), -5f, -4f);
        Assert.Equal(n + 5f, progress.Last(), 3);
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First));
        var revealFrames = progress.Count(p => p > -5f && p < n + 5f);
        // Two seconds are 120 frames. For the nine letters the value climbs 19 units, from -5 to
        // 14, about 0.16 a frame; the range allows for frames lost at either end.
        Assert.InRange(revealFrames, 115, 121);

        var close = Assert.Single(closes);
        Assert.InRange(close.Time, 3.9f, 4.1f);
        Assert.True(close.GalleryAsked);

        // Splash and gallery animate at the same time; the splash leaves after 2.5 s.
        StepFor(2.6f);
        Assert.Single(closes);
        Assert.Contains(Loaded(), name => name.StartsWith(Scenes.Gallery, System.StringComparison.Ordinal));
        Assert.DoesNotContain(Loaded(), name => name.StartsWith(Scenes.Splash, System.StringComparison.Ordinal));
        Assert.Equal(GameState.Gallery, Game.Instance!.State);
    }

    [Fact]
    public void LongFramesEndTheRevealEarlyAndNeverPassTheEnd()
    {
        SplashScreen.Show();
        EngineLoop.Step(STEP);
        StepFor(1.05f);
        var end = Splash.Label!.Text.Length + 5f;
        var progress = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            EngineLoop.Step(0.3f);
            progress.Add(Progress);
        }

        Assert.All(progress, p => Assert.True(p <= end));
        Assert.Equal(end, progress[^1], 3);
        // Eight frames of 0.3 seconds make 2.4, more than the two-second reveal, so at least the
        // last sample must sit at the end.
        Assert.True(progress.Count(p => p < end) <= 7);
    }

    private static void StepFor(float seconds)
    {
        // Steps whole frames until the sum reaches the given time, so it may run up to one frame
        // over.
        for (var t = 0f; t < seconds; t += STEP)
        {
            EngineLoop.Step(STEP);
        }
    }
}
