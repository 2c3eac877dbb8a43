using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Shell;
using Xunit;

namespace Tesselune.Tests.Shell;

public sealed class GameCoreTests : ShellTestBase
{
    [Theory]
    [InlineData("Settings_01", GameState.Settings)]
    [InlineData("Splash_02", GameState.LoadingSplash)]
    [InlineData("Gameplay", GameState.GamePlay)]
    [InlineData("Result_01", GameState.Result)]
    [InlineData("Waiting_01", GameState.Waiting)]
    [InlineData("MessageDialog_01", GameState.Gallery)]
    [InlineData("gameplay_01", GameState.Gallery)]
    public void The_state_follows_the_scene_names_prefix_and_is_announced_every_time(string scene, GameState expected)
    {
        var game = Game;
        game.State = GameState.Gallery;
        var raised = new List<GameState>();
        game.OnGameStateEvent += raised.Add;

        game.SetStateOnLoadScene(scene);

        Assert.Equal(expected, game.State);
        Assert.Equal(new[] { expected }, raised);
        Assert.Contains("[GAME] GAME: Set State: " + expected, LogLines);
    }

    [Fact]
    public void The_core_from_its_template_carries_both_cameras_and_sees_the_whole_game_area()
    {
        Screen.SetSize(720, 1280);
        var game = Game;

        Assert.Equal(Tesselune.Shell.Game.CORE_TEMPLATE.Split('/')[1], game.sceneObject.name);
        Assert.NotNull(game.DialogCamera);
        Assert.Equal(new Rect(-3.6f, -6.4f, 7.2f, 12.8f).ToString(), game.ScreenCoords.ToString());
        Assert.NotNull(Dialogs.Shade);
        Assert.Same(game.sceneObject, Dialogs.sceneObject);
    }

    [Fact]
    public void Touch_switches_the_core_touch_source_and_reads_false_without_any()
    {
        var game = Game;
        game.ActiveTouch = false;
        Assert.False(Input.touchEnabled);
        game.ActiveTouch = true;
        Assert.True(Input.touchEnabled);

        EngineObject.DestroyImmediate(game.GetComponent<TouchInputSource>());
        EngineObject.DestroyImmediate(game.GetComponent<Tesselune.Engine.UI.EventSystem>());
        game.ActiveTouch = true;
        Assert.False(game.ActiveTouch);
    }

    [Fact]
    public void A_missing_template_is_a_programming_error()
    {
        Resources.RegisterTemplate(Tesselune.Shell.Game.CORE_TEMPLATE, () => null!);

        var error = Assert.Throws<InvalidOperationException>(() => Tesselune.Shell.Game.Instance);

        Assert.Equal("Core prefab not found!", error.Message);
    }

    [Fact]
    public void The_delegate_hears_launch_and_resume_once_and_pause_and_resume_alternate_until_quit()
    {
        RecordingDelegate.Events.Clear();
        Resources.RegisterTemplate(Tesselune.Shell.Game.CORE_TEMPLATE, () =>
        {
            var core = CoreTemplate.Build(false);
            core.AddComponent<RecordingDelegate>();
            return core;
        });
        CoreTemplate.IsRegistered = true;
        var game = Game;
        var second = new SceneObject("second core").AddComponent<Tesselune.Shell.Game>();
        Frames();
        Assert.False(second.IsAlive);

        EngineLoop.Pause(true);
        EngineLoop.Pause(true);
        EngineLoop.Pause(false);
        EngineLoop.Pause(true);
        EngineLoop.Quit();

        Assert.Equal(new[] { "launch", "resume", "pause", "resume", "pause", "quit" }, RecordingDelegate.Events);
        Assert.True(Tesselune.Shell.Game.IsShuttingDown);
        Assert.Null(Tesselune.Shell.Game.InitSingleton<RecordingDelegate>());
    }

    [Fact]
    public void Destroying_the_running_game_pauses_it()
    {
        var game = Game;
        var pauses = 0;
        game.Pause += () => pauses++;

        EngineObject.DestroyImmediate(game.sceneObject);

        Assert.Equal(1, pauses);
        Assert.True(Tesselune.Shell.Game.IsApplicationPaused);
    }

    /// <summary>Records what the application delegate hears.</summary>
    private sealed class RecordingDelegate : AppDelegateBase
    {
        public static readonly List<string> Events = new();

        public override void OnLaunch() => Events.Add("launch");

        public override void OnResume() => Events.Add("resume");

        public override void OnPause() => Events.Add("pause");

        public override void OnQuit() => Events.Add("quit");
    }
}
