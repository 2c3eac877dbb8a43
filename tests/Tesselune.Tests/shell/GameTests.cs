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
    public void Instance_makes_one_game_that_survives_scene_loads()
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
    public void A_second_game_destroys_itself()
    {
        var game = Game.Instance;

        var second = new SceneObject("second core").AddComponent<Game>();
        EngineLoop.RunFrames(1);

        Assert.False(second.IsAlive);
        Assert.Same(game, Game.Instance);
    }

    [Fact]
    public void Pause_is_raised_once_per_pause_and_once_more_at_quit_only_after_a_resume()
    {
        var game = Game.Instance!;
        var pauses = 0;
        game.Pause += () => pauses++;

        EngineLoop.Pause(true);
        EngineLoop.Pause(true);
        Assert.Equal(1, pauses);
        EngineLoop.Quit();
        Assert.Equal(1, pauses);
        Assert.True(Game.IsShuttingDown);
        Assert.Null(Game.Instance);
    }

    [Fact]
    public void Quitting_while_running_raises_pause()
    {
        var game = Game.Instance!;
        var pauses = 0;
        game.Pause += () => pauses++;

        EngineLoop.Pause(true);
        EngineLoop.Pause(false);
        EngineLoop.Quit();

        Assert.Equal(2, pauses);
    }

    [Fact]
    public void The_game_steps_the_tween_manager_once_per_frame()
    {
        _ = Game.Instance;
        var node = new SceneObject("node");
        var probe = new Probe(100f);
        node.transform.RunTween(probe);

        EngineLoop.RunFrames(6, 0.25f);

        Assert.Equal(new[] { 0f, 0.0025f, 0.005f, 0.0075f, 0.01f, 0.0125f }, probe.Progress);
    }
}
