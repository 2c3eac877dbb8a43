/*
 * Checks the life of a desktop run: frames are stepped, then the scene is told of the pause and
 * then of the quit. A Recorder behaviour, created by the scene each test registers, writes its
 * callbacks to a static list, and the tests compare that list with the expected order. Two tests
 * run headless and one opens real windows. Engine and list are static, so both are reset before
 * each test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

[Collection("Engine")]
public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// Static because the Recorder is created inside a scene factory and the test holds no
    /// reference to it.
    /// </summary>
    private static readonly List<string> s_calls = new();

    public DesktopHostTests()
    {
        EngineLoop.Reset();
        s_calls.Clear();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void HeadlessRunStepsTheFramesThenPausesThenQuits()
    {
        SceneRegistry.Register("Recorded", () => new SceneObject("Recorder").AddComponent<Recorder>());

        var code = DesktopHost.Run(
            new DesktopRunOptions { Headless = true, Frames = 3 },
            () => SceneRegistry.LoadSceneAsync("Recorded"),
            TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(new[] { "update", "update", "update", "pause True", "quit" }, s_calls.ToArray());
    }

    [Fact]
    public void AQuitRequestEndsTheRunThroughTheSamePath()
    {
        // With QuitAfter at 2, the second update brings the counter to 0 and asks to quit, so the
        // run ends long before its 100 frames.
        SceneRegistry.Register("Quitting", () => new SceneObject("Recorder").AddComponent<Recorder>().QuitAfter = 2);

        var code = DesktopHost.Run(
            new DesktopRunOptions { Headless = true, Frames = 100 },
            () => SceneRegistry.LoadSceneAsync("Quitting"),
            TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(new[] { "update", "update", "pause True", "quit" }, s_calls.ToArray());
    }

    [DisplayFact]
    public void ARunBegunButNeverRunClosesItsWindowSoTheNextRunOpensOne()
    {
        var begun = DesktopHost.Begin(new DesktopRunOptions { Title = "begun, never run" }, TextWriter.Null);
        Assert.NotNull(begun);
        begun!.Dispose();
        // A disposed run must refuse to start; the window it held is already gone.
        Assert.Throws<ObjectDisposedException>(() => begun.Run(static () => { }));

        SceneRegistry.Register("AfterBegun", () => new SceneObject("Recorder").AddComponent<Recorder>());
        var code = DesktopHost.Run(
            new DesktopRunOptions { Frames = 2, Title = "after a run never run" },
            () => SceneRegistry.LoadSceneAsync("AfterBegun"),
            TextWriter.Null);

        // A scene that draws nothing carries the start-up along, unpaced and uncounted, for a second before its two frames.
        Assert.Equal(0, code);
        // Only the ending is compared exactly, because the number of start-up updates depends on
        // time.
        Assert.Equal(new[] { "pause True", "quit" }, s_calls.TakeLast(2));
        // Two counted frames plus the pause and the quit make 4 at the least.
        Assert.True(s_calls.Count >= 4, string.Join(", ", s_calls));
        Assert.All(s_calls.SkipLast(2), call => Assert.Equal("update", call));
    }

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// The default of -1 only moves further from zero with each update, so such a Recorder does
        /// not ask to quit.
        /// </summary>
        public int QuitAfter { get; set; } = -1;

        protected override void Update()
        {
            s_calls.Add("update");
            // Decrements before comparing, so a value of n quits during the nth update.
            if (--QuitAfter == 0)
            {
                Application.Quit();
            }
        }

        protected override void OnApplicationPause(bool pauseStatus) => s_calls.Add("pause " + pauseStatus);

        protected override void OnApplicationQuit() => s_calls.Add("quit");
    }
}
