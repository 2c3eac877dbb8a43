/*
 * Tests how the dialog manager orders, hides, closes and cancels dialogs, and how wait screens
 * come and go. Scenes named A, B and C each hold a ProbeDialog, and Request builds the intention
 * that opens one. The manager's open event and the request's closed and result callbacks all write
 * to _events, so most tests compare that journal for exact order. Frames must run between steps,
 * because loading, closing and opening the next dialog are spread over several.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.Screens;

public sealed class DialogManagerTests : ShellTestBase
{
    private readonly List<string> _events = new();

    public DialogManagerTests()
    {
        RegisterRoot<ProbeDialog>("A");
        RegisterRoot<ProbeDialog>("B");
        RegisterRoot<ProbeDialog>("C");
        RegisterRoot<WaitProbe>("Waiting");
        Dialogs.OnDialogOpenEvent += d => _events.Add("open " + d.Intention!.Name);
    }

    [Fact]
    public void QueuedDialogsOpenOneAfterAnotherInCallOrderEachAFrameAfterThePreviousClosed()
    {
        Dialogs.QueueDialog(Request("A"));
        Dialogs.QueueDialog(Request("B"));
        Dialogs.QueueDialog(Request("C"));
        Frames(3);
        // The total counts the dialog on screen as well as the two still waiting.
        Assert.Equal(3, Dialogs.TotalDialogs);

        foreach (var name in new[] { "A", "B", "C" })
        {
            var dialog = Root<ProbeDialog>(name);
            dialog.Close("POSITIVE");
            Frames(2);
            Assert.Contains("result " + name + " POSITIVE", _events);
            // Gives the next dialog time to load and open. Otherwise Root would find no match and
            // throw.
            Frames(3);
        }

        Assert.Equal(new[] { "open A", "closed A", "result A POSITIVE", "open B", "closed B", "result B POSITIVE", "open C", "closed C", "result C POSITIVE" }, _events);
        Assert.Equal(0, Dialogs.TotalDialogs);
    }

    [Fact]
    public void APriorityDialogHidesTheOneOnScreenWhichComesBackAndGivesItsResultOnlyWhenClosed()
    {
        Dialogs.OpenDialog(Request("A"));
        Frames(3);
        var first = Root<ProbeDialog>("A");

        Dialogs.OpenDialog(Request("B"));
        Frames(4);
        Assert.False(first.sceneObject.activeSelf);
        // The hidden dialog is not counted, only B.
        Assert.Equal(1, Dialogs.TotalDialogs);
        // Hiding A raises its closed callback but gives no result, as its request is not finished
        // yet.
        Assert.Equal(new[] { "open A", "closed A", "open B" }, _events);

        Root<ProbeDialog>("B").Close("NEGATIVE");
        Frames(4);
        Assert.True(first.sceneObject.activeSelf);
        // Coming back calls OnShown again, yet the journal gets no second "open A".
        Assert.Equal(2, first.Shown);

        first.Close();
        Frames(4);
        Assert.Equal(new[] { "open A", "closed A", "open B", "closed B", "result B NEGATIVE", "closed A", "result A CANCELED" }, _events);
    }

    [Fact]
    public void TheShadeAndTheMuffledMusicLastFromTheFirstDialogUntilTheLastOneStartsClosing()
    {
        // Made before the first dialog opens, so that there is music to muffle at that moment.
        var sound = AddSoundManager();
        Dialogs.OpenDialog(Request("A"));
        Dialogs.QueueDialog(Request("B"));
        Frames(3);
        Assert.True(Dialogs.Shade!.IsShown);
        Assert.True(sound.IsLowpass);

        Root<ProbeDialog>("A").Close();
        Frames(5);
        // B has followed A by now, and the shade has stayed up across the change.
        Assert.True(Dialogs.Shade.IsShown);

        Root<ProbeDialog>("B").Close();
        // No frame runs after Close, so the shade and the filter must be dropped inside the call.
        Assert.False(Dialogs.Shade.IsShown);
        Assert.False(sound.IsLowpass);
    }

    [Fact]
    public void TheBackKeyClosesTheDialogWithItsCurrentResult()
    {
        Dialogs.OpenDialog(Request("A"));
        Frames(3);
        PressBack();
        Frames(2);

        Dialogs.OpenDialog(Request("B"));
        Frames(3);
        // The back key delivers whatever result the intention holds. Untouched, as with A, that is
        // CANCELED.
        Root<ProbeDialog>("B").Intention!.Result = "SHOW_VIDEO";
        PressBack();
        Frames(2);

        Assert.Contains("result A CANCELED", _events);
        Assert.Contains("result B SHOW_VIDEO", _events);
    }

    [Fact]
    public void ADialogWhoseSceneDoesNotLoadGivesItsDefaultResultAndTheQueueGoesOn()
    {
        Dialogs.OpenDialog(Request("Missing"));
        Dialogs.QueueDialog(Request("A"));
        Frames(6);

        Assert.Equal(new[] { "result Missing CANCELED (no dialog)", "open A" }, _events);
        // Touch must be active again after the failed load, or the shell would stay deaf to input.
        Assert.True(Game.ActiveTouch);
    }

    [Fact]
    public void OpeningWhileAnotherDialogLoadsWarnsAndWaitsForItToClose()
    {
        Dialogs.OpenDialog(Request("A"));
        // No frame has run since the first call, so A is still loading. B is kept and opens after
        // A closes.
        Dialogs.OpenDialog(Request("B"));
        Assert.Contains(LogLines, l => l.Contains("Dialog Manager: Do not open dialogs through the Open method while another dialog is still loading! (A)"));

        Frames(4);
        Root<ProbeDialog>("A").Close();
        Frames(6);

        Assert.Equal(new[] { "open A", "closed A", "result A CANCELED", "open B" }, _events);
    }

    [Fact]
    public void ARequestCancelledBeforeItWasShownStillReachesItsHandlerWithoutADialog()
    {
        Dialogs.OpenDialog(Request("A"));
        var queued = Request("B");
        Dialogs.QueueDialog(queued);
        // The cancelled request keeps its place in the queue. Its handler runs only when its turn
        // comes after A, and then gets a null dialog.
        queued.CancelDialog(true);
        Frames(3);

        Root<ProbeDialog>("A").Close();
        Frames(5);

        Assert.Equal(new[] { "open A", "closed A", "result A CANCELED", "result B CANCELED (no dialog)" }, _events);
    }

    [Fact]
    public void AWaitScreenIsUpOncePerClassAndAHideBeforeItCameRemovesItRightAfter()
    {
        WaitScreen.Show<WaitProbe, SelfAnimatibleInTransition, SelfAnimatibleOutTransition>();
        WaitScreen.Show<WaitProbe, SelfAnimatibleInTransition, SelfAnimatibleOutTransition>();
        // The screen has not loaded yet, so the hide must be remembered. It is present after two
        // frames and gone six later.
        WaitScreen.Hide<WaitProbe>();
        Frames(2);
        Assert.Single(EngineObject.FindObjectsOfType<WaitProbe>());

        Frames(6);
        Assert.Empty(EngineObject.FindObjectsOfType<WaitProbe>());
        var error = Assert.Throws<System.InvalidOperationException>(WaitScreen.Show<UnnamedWaitProbe, SelfAnimatibleInTransition, SelfAnimatibleOutTransition>);
        Assert.Equal("WaitScreen: Use SceneName attribute on child class!", error.Message);
    }

    [Fact]
    public void ADialogWithoutAnOutTransitionClosesAtOnceAndOneWithoutAnyIsAProgrammingError()
    {
        var request = Request("A");
        Dialogs.OpenDialog(request);
        Frames(3);
        var dialog = Root<ProbeDialog>("A");
        // The open dialog uses this same request object, so clearing the transition affects the
        // close that follows.
        request.OutTransition = null;

        dialog.Close("POSITIVE");
        Frames(3);
        // There is no "closed A", because that callback belongs to the out transition, which was
        // skipped.
        Assert.Equal(new[] { "open A", "result A POSITIVE" }, _events);
        Assert.Equal(0, dialog.AnimateOutCalls);
        Assert.DoesNotContain("A_01", LoadedSceneNames());

        request.InTransition = null;
        var error = Assert.Throws<System.InvalidOperationException>(() => dialog.Close("NEGATIVE"));
        Assert.Equal("Missed bouth transitions in 'A' dialog. Something went defenitely NOT right!", error.Message);
    }

    /// <summary>
    /// Builds a request that journals its own outcome. The "(no dialog)" suffix marks results
    /// delivered without a dialog ever having been shown.
    /// </summary>
    private DialogIntention Request(string name)
    {
        return new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            name,
            resultHandler: (dialog, result) => _events.Add("result " + name + " " + result + (dialog is null ? " (no dialog)" : string.Empty)),
            onClosed: _ => _events.Add("closed " + name));
    }
}
