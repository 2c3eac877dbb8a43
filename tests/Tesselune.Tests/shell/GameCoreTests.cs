/*
 * Checks the game core: how it is built from its template, its state per scene, its touch switch,
 * its dialog shade and the life-cycle events passed to the application delegate. Reading Game
 * creates the core from the registered template, so a test that needs another template or
 * composition has to install it first. Frames and the engine loop's Pause and Quit calls then
 * drive it. Template registration, composition and the recorded events are static and are restored
 * or cleared where a test changes them.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Shell;
using Xunit;

namespace Tesselune.Tests.Shell;

public sealed class GameCoreTests : ShellTestBase
{
    /// <summary>
    /// The match is by prefix and minds case: "Splash_02" gives LoadingSplash, but "gameplay_01"
    /// matches nothing and falls back to Gallery, as does any scene without a state of its own.
    /// </summary>
    [Theory]
    [InlineData("Settings_01", GameState.Settings)]
    [InlineData("Splash_02", GameState.LoadingSplash)]
    [InlineData("Gameplay", GameState.GamePlay)]
    [InlineData("Result_01", GameState.Result)]
    [InlineData("Waiting_01", GameState.Waiting)]
    [InlineData("MessageDialog_01", GameState.Gallery)]
    [InlineData("gameplay_01", GameState.Gallery)]
    public void TheStateFollowsTheSceneNamesPrefixAndIsAnnouncedEveryTime(string scene, GameState expected)
    {
        var game = Game;
        // Set before the handler is attached, so this change is not recorded. The Gallery rows
        // then prove that the event is raised even when the state stays the same.
        game.State = GameState.Gallery;
        var raised = new List<GameState>();
        game.OnGameStateEvent += raised.Add;

        game.SetStateOnLoadScene(scene);

        Assert.Equal(expected, game.State);
        Assert.Equal(new[] { expected }, raised);
        Assert.Contains("[GAME] GAME: Set State: " + expected, LogLines);
    }

    [Fact]
    public void TheCoreFromItsTemplateCarriesBothCamerasAndSeesTheWholeGameArea()
    {
        Screen.SetSize(720, 1280);
        var game = Game;

        Assert.Equal(Tesselune.Shell.Game.CORE_TEMPLATE.Split('/')[1], game.sceneObject.name);
        Assert.NotNull(game.DialogCamera);
        // At 100 pixels per unit, 720 by 1280 gives 7.2 by 12.8 units. The area is centred on the
        // origin, so its corner lies at half of each, -3.6 and -6.4.
        Assert.Equal(new Rect(-3.6f, -6.4f, 7.2f, 12.8f).ToString(), game.ScreenCoords.ToString());
        Assert.NotNull(Dialogs.Shade);
        Assert.Same(game.sceneObject, Dialogs.sceneObject);
    }

    // Without the game's wiring the core keeps the toolkit's plain shade: hidden at first, faded in and out.
    [Fact]
    public void WithoutTheGamesWiringTheCoreDimsDialogsWithThePlainShade()
    {
        // The composition is static, so it is kept here and put back in the finally block. It must
        // be cleared before Register and before Dialogs is first used, or the game's own shade
        // would be built.
        var composition = CoreTemplate.Composition;
        CoreTemplate.Composition = null;
        try
        {
            CoreTemplate.Register(false);
            var shade = Assert.IsType<Tesselune.Shell.UI.SolidColorShade>(Dialogs.Shade);
            var veil = shade.Shade!;
            Assert.False(veil.sceneObject.activeSelf);
            Assert.Equal(0f, veil.Color.a);

            Assert.True(shade.Show());
            Frames(12);
            var halfway = veil.Color.a;
            Frames(13);
            // After 12 of 25 frames the veil must be visibly dimmed yet still lighter than at the
            // end; a shade that jumps to its final colour would fail the upper bound.
            Assert.InRange(halfway, 0.1f, veil.Color.a - 0.005f);
            Assert.True(shade.Hide());
            // The object is switched off once the fade is over, not at the moment Hide is called.
            Frames(25);
            Assert.False(veil.sceneObject.activeSelf);
        }
        finally
        {
            CoreTemplate.Composition = composition;
        }
    }

    [Fact]
    public void TouchSwitchesTheCoreTouchSourceAndReadsFalseWithoutAny()
    {
        var game = Game;
        game.ActiveTouch = false;
        Assert.False(Input.touchEnabled);
        game.ActiveTouch = true;
        Assert.True(Input.touchEnabled);

        // With both touch components gone there is nothing to switch on, so setting true has no
        // effect and the property reads false.
        EngineObject.DestroyImmediate(game.GetComponent<TouchInputSource>());
        EngineObject.DestroyImmediate(game.GetComponent<Tesselune.Engine.UI.EventSystem>());
        game.ActiveTouch = true;
        Assert.False(game.ActiveTouch);
    }

    [Fact]
    public void AMissingTemplateIsAProgrammingError()
    {
        // The template is registered but its factory yields null, which must end in a clear
        // exception rather than a half-made core.
        Resources.RegisterTemplate(Tesselune.Shell.Game.CORE_TEMPLATE, () => null!);

        var error = Assert.Throws<InvalidOperationException>(() => Tesselune.Shell.Game.Instance);

        Assert.Equal("Core prefab not found!", error.Message);
    }

    [Fact]
    public void TheDelegateHearsLaunchAndResumeOnceAndPauseAndResumeAlternateUntilQuit()
    {
        RecordingDelegate.Events.Clear();
        // The factory adds the recorder before it returns the core, so the delegate is there in
        // time to hear the launch.
        Resources.RegisterTemplate(Tesselune.Shell.Game.CORE_TEMPLATE, () =>
        {
            var core = CoreTemplate.Build(false);
            core.AddComponent<RecordingDelegate>();
            return core;
        });
        // The template was registered directly and not through CoreTemplate.Register, so the flag
        // has to be set by hand.
        CoreTemplate.IsRegistered = true;
        var game = Game;
        // A second core must remove itself within the next frames, and the single "launch" in the
        // list shows that it did not start the delegate again.
        var second = new SceneObject("second core").AddComponent<Tesselune.Shell.Game>();
        Frames();
        Assert.False(second.IsAlive);

        EngineLoop.Pause(true);
        // A repeated pause is swallowed: the calls pause, pause, resume, pause are heard as pause,
        // resume, pause. The first "resume" in the list belongs to the launch.
        EngineLoop.Pause(true);
        EngineLoop.Pause(false);
        EngineLoop.Pause(true);
        EngineLoop.Quit();

        Assert.Equal(new[] { "launch", "resume", "pause", "resume", "pause", "quit" }, RecordingDelegate.Events);
        Assert.True(Tesselune.Shell.Game.IsShuttingDown);
        // Once the game is shutting down, asking for a singleton gives null instead of creating a
        // new object.
        Assert.Null(Tesselune.Shell.Game.InitSingleton<RecordingDelegate>());
    }

    [Fact]
    public void DestroyingTheRunningGamePausesIt()
    {
        var game = Game;
        var pauses = 0;
        game.Pause += () => pauses++;

        // Destruction without a prior pause must still raise the event, so that listeners get
        // their usual chance to react.
        EngineObject.DestroyImmediate(game.sceneObject);

        Assert.Equal(1, pauses);
        Assert.True(Tesselune.Shell.Game.IsApplicationPaused);
    }

    /// <summary>Records what the application delegate hears.</summary>
    private sealed class RecordingDelegate : AppDelegateBase
    {
        /// <summary>
        /// Static because the template's factory creates the delegate and the test holds no
        /// reference to it. The list outlives a test, which is why it is cleared before use.
        /// </summary>
        public static readonly List<string> Events = new();

        public override void OnLaunch() => Events.Add("launch");

        public override void OnResume() => Events.Add("resume");

        public override void OnPause() => Events.Add("pause");

        public override void OnQuit() => Events.Add("quit");
    }
}
