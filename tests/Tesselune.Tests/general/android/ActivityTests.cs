/*
 * Checks the C# side of the Android activity bridge against the hosted Java side: popups and their
 * button slots, visibility listeners, the background event, and the popup manager's answers and
 * callback keys. Tests look both at the calls JavaHost recorded and at the popups the
 * RecordingPresenter was given. Java work runs on another thread, so WaitForJava comes before
 * results are read; what is due on the main thread needs an EngineLoop.Step as well.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Xunit;

namespace Tesselune.Tests.General.Android;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static engine, activity
/// and Java host state needs.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class ActivityTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly RecordingPresenter _window = new RecordingPresenter();

    public ActivityTests()
    {
        // Has to follow the sandbox's creation, because its constructor sets the presenter to
        // null.
        ActivityWindow.Presenter = _window;
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void PopupButtonsTakeTheirSlotsAndALaterButtonOfTheSamePlaceWins()
    {
        var pressed = new List<string>();
        // Two buttons ask for the positive slot, and index 7 matches no slot: the later one
        // replaces the first, and the stray one is dropped without an error.
        QzActivity.ShowPopup("Title", "Message", true, new[]
        {
            new QzAndroidButtonOnPopup("first", () => pressed.Add("first"), ButtonIndex.Positive),
            new QzAndroidButtonOnPopup("later", () => pressed.Add("later"), ButtonIndex.Positive),
            new QzAndroidButtonOnPopup("neutral", () => pressed.Add("neutral"), ButtonIndex.Neutral),
            new QzAndroidButtonOnPopup("stray", () => pressed.Add("stray"), (ButtonIndex)7),
        }, true);

        var call = JavaHost.Calls.Last();
        Assert.Equal("QzActivityShowPopup", call.MethodName);
        // Slots run from positive to neutral with the middle one empty. Args 4 to 6 hold the
        // callbacks in the same order, so only Args[5] is null.
        Assert.Equal(new object?[] { "later", null, "neutral" }, (string?[])call.Args[3]!);
        Assert.NotNull(call.Args[4]);
        Assert.Null(call.Args[5]);
        Assert.NotNull(call.Args[6]);

        var popup = Assert.Single(_window.Shown);
        Assert.Equal("Title", popup.Title);
        Assert.True(popup.IsBoldAcceptButton);
        popup.Press(ActivityPopup.POSITIVE);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { "later" }, pressed);
        Assert.Null(ActivityWindow.Current);
    }

    [Fact]
    public void TheJavaListenerIsRegisteredWhenTheEventGoesFromEmptyToSubscribed()
    {
        Action<bool> first = _ => { };
        Action<bool> second = _ => { };
        QzActivity.OnChangeVisibleState += first;
        QzActivity.OnChangeVisibleState += second;
        // The second handler finds the event already subscribed and registers nothing.
        Assert.Equal(1, QzActivityHost.VisibilityListenerCount);

        QzActivity.OnChangeVisibleState -= first;
        QzActivity.OnChangeVisibleState -= second;
        QzActivity.OnChangeVisibleState += first;

        // Emptying the event does not lower the count; the next first handler registers once more,
        // which makes 2.
        Assert.Equal(2, QzActivityHost.VisibilityListenerCount);
    }

    [Fact]
    public void MinimisingRaisesTheBackgroundEventAtOnceAndRestoringItAtTheNextFrame()
    {
        var events = new List<(bool Background, bool OnMain)>();
        var mainThread = Environment.CurrentManagedThreadId;
        QzApplicationStateRegister.OnApplicationEnteredBackground += background =>
        {
            // The handler runs on the Java thread for one event and on the main thread for the
            // other.
            lock (events)
            {
                events.Add((background, Environment.CurrentManagedThreadId == mainThread));
            }
        };
        EngineLoop.Step(0.01f);

        EngineLoop.Pause(true);
        BridgeSandbox.WaitForJava();
        Assert.Equal(new[] { (true, false) }, events);

        // With game time stopped, the restore event must still arrive at the next frame.
        Time.timeScale = 0f;
        EngineLoop.Pause(false);
        BridgeSandbox.WaitForJava();
        // Restoring alone raises nothing, even with the Java thread done; the event waits for the
        // step below.
        Assert.Single(events);
        EngineLoop.Step(0.01f);

        Assert.Equal(new[] { (true, false), (false, true) }, events);
    }

    [Fact]
    public void LosingTheFocusHidesTheActivityOnceAndTheFirstSubscriptionHooksTheActivityOnce()
    {
        var events = new List<bool>();
        QzApplicationStateRegister.OnApplicationEnteredBackground += events.Add;
        Action<bool> extra = _ => { };
        // A second handler coming and going must not hook the activity again, which the listener
        // count of 1 confirms.
        QzApplicationStateRegister.OnApplicationEnteredBackground += extra;
        QzApplicationStateRegister.OnApplicationEnteredBackground -= extra;
        EngineLoop.Step(0.01f);

        // Focus loss and pause both come in, yet the handler may hear of the hidden activity just
        // once.
        EngineLoop.Focus(false);
        EngineLoop.Pause(true);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { true }, events);
        Assert.Equal(1, QzActivityHost.VisibilityListenerCount);
    }

    [Fact]
    public void APopupWithoutAWindowFailsAsAJavaErrorAndThePopupManagerGoesOn()
    {
        ActivityWindow.Presenter = null;
        Assert.Throws<JavaException>(() => QzActivity.ShowPopup("t", "m", false, null, false));

        QzSystemPopupManager.Initialize();
        // The window is still missing, but here the failure must not reach the caller. The null
        // title arrives in Java as an empty string.
        QzSystemPopupManager.ShowPopupWithoutButtons(null, "message");
        var call = JavaHost.Calls.Last();
        Assert.Equal(string.Empty, call.Args[0]);
        Assert.Equal("message", call.Args[1]);
    }

    [Fact]
    public void PopupsThatThisPlatformCannotShowAnswerAtOnceWithTheNegativeButton()
    {
        // Before Initialize the manager refuses with its own message.
        Assert.Equal(QzSystemPopupManager.NoSystemPopupManagerText, Assert.Throws<InvalidOperationException>(() => QzSystemPopupManager.HidePopupWithoutButtons()).Message);
        QzSystemPopupManager.Initialize();
        var answers = new List<string>();

        QzSystemPopupManager.ShowPopUp("t", "m", "ok", () => answers.Add("ok"));
        QzSystemPopupManager.ShowPopUpWithTwoButtons("t", "m", "yes", "no", () => answers.Add("yes"), () => answers.Add("no"), false, false);

        // Both answers are there without a wait or a frame, so the callbacks ran inside the calls.
        // A lone button counts as the negative one.
        Assert.Equal(new[] { "ok", "no" }, answers);
    }

    [Fact]
    public void EachPopupCallbackKeyServesOnce()
    {
        var runs = 0;
        var key = QzSystemPopupManager.CheckCallback(() => runs++);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", key);
        Assert.Equal(string.Empty, QzSystemPopupManager.CheckCallback(null));

        QzSystemPopupManager.PopUpManagerCallback(key);
        // The key is spent by the first call; the second finds no callback and does not throw.
        QzSystemPopupManager.PopUpManagerCallback(key);

        Assert.Equal(1, runs);
    }
}
