/*
 * Steps the scene manager through load, unload, switch, hide and show one frame at a time, and
 * checks scene names, the history, the touch lock, callbacks and the log. The constructor
 * registers two scenes with a probe root that records calls and one with a plain root; a test then
 * requests a transition, steps frames and reads the probe. ProbeScreen.AutoFinish is static and
 * decides whether a probe ends its animation by itself, so it has to be set before the load it
 * should affect.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.Screens;

public sealed class SceneManagerTests : ShellTestBase
{
    public SceneManagerTests()
    {
        RegisterRoot<ProbeScreen>("Screen");
        RegisterRoot<ProbeScreen>("Other");
        RegisterRoot<PlainScreen>("Plain");
    }

    [Fact]
    public void AScreenLoadsUnderAUniqueNameReceivesItsDataAnimatesInOnceAndGivesTouchBack()
    {
        Assert.True(Game.ActiveTouch);
        var completed = new List<string>();
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", "data", scene => completed.Add(scene.name)));

        // The touch lock is checked after the first frame, before the root is looked up after the
        // second.
        Frames();
        Assert.False(Game.ActiveTouch);
        Frames();
        var screen = Root<ProbeScreen>("Screen");
        // The registered name gets a number as suffix, which lets copies of one scene be loaded
        // side by side.
        Assert.Equal("Screen_01", screen.sceneObject.scene.name);
        Assert.Equal(new object?[] { "data" }, screen.Data);
        Assert.Equal(new[] { screen }, Scenes.History);

        // The probe has not reported the end of its animation, so these extra frames show that the
        // animation is started once, not once a frame, and that the callback and the touch lock
        // both wait for that report.
        Frames(5);
        Assert.Equal(1, screen.AnimateInCalls);
        Assert.Empty(completed);
        Assert.False(Game.ActiveTouch);

        // Ending the animation by hand releases the callback and the touch lock within one frame.
        screen.FinishIn();
        Frames();
        Assert.Equal(new[] { "Screen_01" }, completed);
        Assert.True(Game.ActiveTouch);
    }

    [Fact]
    public void CopiesOfOneSceneTakeTheFirstFreeNumber()
    {
        ProbeScreen.AutoFinish = true;
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Frames(3);
        Assert.Contains("Screen_01", LoadedSceneNames());
        Assert.Contains("Screen_02", LoadedSceneNames());

        // Unloading Screen_01 frees its number while Screen_02 stays, so the next copy becomes
        // Screen_01 again and not Screen_03.
        Scenes.UnloadScene(new SelfAnimatibleOutTransition(SceneRegistry.GetSceneByName("Screen_01"), null));
        Frames(3);
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Frames(3);

        // The history follows load order, not the numbers: the reused Screen_01 is the newer root
        // and comes last.
        Assert.Equal(new[] { "Screen_02", "Screen_01" }, System.Linq.Enumerable.Select(Scenes.History, r => r.sceneObject.scene.name));
    }

    // Frames counted from the switch: when the old screen is asked to leave and the new one to come.
    [Theory]
    [InlineData(SceneManager.TransitionType.SameTime, 1, 2)]
    [InlineData(SceneManager.TransitionType.Sequentially, 1, 3)]
    [InlineData(SceneManager.TransitionType.LoadNewFirst, 3, 2)]
    public void ASwitchOrdersTheOldScreensLeavingAndTheNewOnesComingByItsKind(SceneManager.TransitionType type, int outFrame, int inFrame)
    {
        ProbeScreen.AutoFinish = true;
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Frames(4);
        var old = Root<ProbeScreen>("Screen");
        // Taken before the switch, so that the frames recorded by the probes turn into offsets.
        // With Sequentially the old screen is asked to leave in frame 1 and the new one to come in
        // frame 3; with LoadNewFirst the new one comes in frame 2 and the old one leaves in frame
        // 3.
        var start = Time.frameCount;

        Scenes.SwitchScene(new SelfAnimatibleOutTransition(old.sceneObject.scene, null), new SelfAnimatibleInTransition("Other", null, null), type);
        Frames(8);

        var next = Root<ProbeScreen>("Other");
        Assert.Equal((outFrame, inFrame), (old.FirstOutFrame - start, next.FirstInFrame - start));
        // The first loaded scene is skipped; the rest must be Other_01 alone, which shows that the
        // old screen was unloaded.
        Assert.Equal(new[] { "Other_01" }, LoadedSceneNames()[1..]);
        Assert.Equal(new[] { next }, Scenes.History);
        Assert.True(Game.ActiveTouch);
    }

    [Fact]
    public void TheBackKeyReachesTheNewestRootAndPassesOneLevelDownOnlyWhenAsked()
    {
        ProbeScreen.AutoFinish = true;
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Scenes.LoadScene(new SelfAnimatibleInTransition("Other", null, null));
        Frames(4);
        var below = Root<ProbeScreen>("Screen");
        var top = Root<ProbeScreen>("Other");

        // PassBackOn is still off on the top root, so the press stops there.
        PressBack();
        Assert.Equal((0, 1), (below.BackPresses, top.BackPresses));

        // The top root still counts the press itself and then hands it on: its count goes from 1
        // to 2 and the one below from 0 to 1.
        top.PassBackOn = true;
        PressBack();
        Assert.Equal((1, 2), (below.BackPresses, top.BackPresses));

        // While a transition holds touch off the key is ignored.
        ProbeScreen.AutoFinish = false;
        // With AutoFinish off this load cannot finish its animation, so the lock still holds when
        // the key is pressed.
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        PressBack();
        Assert.Equal((1, 2), (below.BackPresses, top.BackPresses));
    }

    /// <summary>
    /// Plain loads a root that has no animation to wait for, and Missing was not registered at all.
    /// Both must call back exactly once and release touch, or a failed load would leave the game
    /// without input.
    /// </summary>
    [Theory]
    [InlineData("Plain", false)]
    [InlineData("Missing", true)]
    public void ALoadThatNothingAnimatesStillCompletesAndGivesTouchBack(string scene, bool logsError)
    {
        var completed = 0;
        Scenes.LoadScene(new SelfAnimatibleInTransition(scene, null, _ => completed++));
        Frames(4);

        Assert.Equal(1, completed);
        Assert.True(Game.ActiveTouch);
        Assert.Equal(logsError, LogLines.Exists(l => l.Contains("Scene Manager: Scene (Missing) could not be loaded!")));
    }

    [Fact]
    public void HidingDeactivatesARootThatStaysLoadedAndShowingBringsItBack()
    {
        ProbeScreen.AutoFinish = true;
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Frames(4);
        var screen = Root<ProbeScreen>("Screen");

        // The root itself is passed here, and the transition carries no scene name.
        Scenes.HideScene(screen, new SelfAnimatibleOutTransition());
        Frames(3);
        Assert.False(screen.sceneObject.activeSelf);
        Assert.Contains("Screen_01", LoadedSceneNames());

        Scenes.ShowScene(screen, new SelfAnimatibleInTransition());
        Frames(3);
        Assert.True(screen.sceneObject.activeSelf);
        // One call comes from the load and one from the show, so showing plays the entrance again.
        Assert.Equal(2, screen.AnimateInCalls);
        // Showing must not add a second entry for a root that the history already holds.
        Assert.Equal(new[] { screen }, Scenes.History);
    }

    /// <summary>
    /// Both requests are refused with a log line and without a callback, unlike the load of an
    /// unregistered scene, which logs and still completes.
    /// </summary>
    [Fact]
    public void ErrorsAreLoggedForAnEmptyNameAndAnUnloadOfASceneThatIsNotLoaded()
    {
        var completed = 0;
        Scenes.LoadScene(new SelfAnimatibleInTransition(string.Empty, null, _ => completed++));
        // A default scene has no name, which is why the message shows empty brackets.
        Scenes.UnloadScene(new SelfAnimatibleOutTransition(default, _ => completed++));
        Frames(3);

        Assert.Equal(0, completed);
        Assert.Contains(LogLines, l => l.Contains("Scene Manager: Trying to open a scene with empty name!"));
        Assert.Contains(LogLines, l => l.Contains("Scene Manager: Trying to unload not loaded scene ()!"));
    }

    [Fact]
    public void AnImmediateTransitionOnALoadedSceneCompletesInTheNextFrame()
    {
        ProbeScreen.AutoFinish = true;
        Scenes.LoadScene(new SelfAnimatibleInTransition("Screen", null, null));
        Frames(4);
        // Starts at -1 so that a callback that does not run cannot match the expected frame.
        var completedAt = -1;
        var start = Time.frameCount;

        Scenes.UnloadScene(new ImmediateSceneTransition(SceneRegistry.GetSceneByName("Screen_01"), _ => completedAt = Time.frameCount, null, true));
        Frames(3);

        // The request is made in frame start and the callback runs in frame start + 2.
        Assert.Equal(2, completedAt - start);
        Assert.Empty(Scenes.History);
        Assert.True(Game.ActiveTouch);
    }

    /// <summary>
    /// The plain root has no animator for the clip. The transition logs that and still completes
    /// once, so the load does not hang.
    /// </summary>
    [Fact]
    public void AnAnimatorTransitionWithoutAnAnimatorLogsAndCompletes()
    {
        var completed = 0;
        Scenes.LoadScene(new AnimationInTransition("Plain", null, AnimationInTransition.DEFAULT_CLIP, _ => completed++, null, true));
        Frames(4);

        Assert.Equal(1, completed);
        Assert.Contains(LogLines, l => l.Contains("Scene (Plain): Animator not found, but required for transition!"));
    }
}
