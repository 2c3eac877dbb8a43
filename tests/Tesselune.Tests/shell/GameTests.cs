/*
 * Drives the shell's Game object through a simulated engine loop to check its single instance, its
 * Pause event and its stepping of the tweens. Engine state is static, so the constructor and
 * Dispose both reset it around each test. Reading Game.Instance is what brings a game into being,
 * so each test does that before it pauses, quits or counts frames.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Tests.Shell.Tween;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell;

[Collection(EngineObjectsCollection.NAME)]
public sealed class GameTests : IDisposable
{
    public GameTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    [Fact]
    public void InstanceMakesOneGameThatSurvivesSceneLoads()
    {
        SceneRegistry.Register("Next", () => new SceneObject("content"));

        var game = Game.Instance;
        SceneRegistry.LoadSceneAsync("Next");
        EngineLoop.RunFrames(2);

        Assert.NotNull(game);
        Assert.True(game!.IsAlive);
        Assert.Same(game, Game.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Game>());
        Assert.False(Game.IsApplicationPaused);
    }

    [Fact]
    public void ASecondGameDestroysItself()
    {
        var game = Game.Instance;

        var second = new SceneObject("second core").AddComponent<Game>();
        EngineLoop.RunFrames(1);

        Assert.False(second.IsAlive);
        Assert.Same(game, Game.Instance);
    }

    [Fact]
    public void PauseIsRaisedOncePerPauseAndOnceMoreAtQuitOnlyAfterAResume()
    {
        var game = Game.Instance!;
        var pauses = 0;
        game.Pause += () => pauses++;

        EngineLoop.Pause(true);
        EngineLoop.Pause(true);
        Assert.Equal(1, pauses);
        // The application is already paused here, so quitting adds no second Pause.
        EngineLoop.Quit();
        Assert.Equal(1, pauses);
        Assert.True(Game.IsShuttingDown);
        Assert.Null(Game.Instance);
    }

    [Fact]
    public void QuittingWhileRunningRaisesPause()
    {
        var game = Game.Instance!;
        var pauses = 0;
        game.Pause += () => pauses++;

        EngineLoop.Pause(true);
        EngineLoop.Pause(false);
        EngineLoop.Quit();

        // One Pause comes from Pause(true) and one from Quit, since the resume in between armed it
        // again.
        Assert.Equal(2, pauses);
    }

    [Fact]
    public void TheGameStepsTheTweenManagerOncePerFrame()
    {
        _ = Game.Instance;
        var node = new SceneObject("node");
        var probe = new Probe(100f);
        node.transform.RunTween(probe);

        EngineLoop.RunFrames(6, 0.25f);

        // Each frame adds 0.25 / 100 = 0.0025. The first report is 0, so six frames end at 5 *
        // 0.0025.
        Assert.Equal(new[] { 0f, 0.0025f, 0.005f, 0.0075f, 0.01f, 0.0125f }, probe.Progress);
    }
}
