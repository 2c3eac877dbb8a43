/*
 * Opens the cheat panel with four fingers and works its controls outside play, during play and for
 * test notifications. The constructor keeps the player's profile and gem count, registers the
 * gameplay scenes and initializes CheatManager; Dispose puts the player's state back. Controls are
 * found by their visible label through Control, so the menu has to be open and its widgets built
 * before that.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Puzzle;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class CheatPanelTests : DevMenuTestBase
{
    private readonly System.Action _restoreProfile;
    private readonly int _gems;

    public CheatPanelTests()
    {
        // Has to come before anything below touches the player, or the kept profile would already
        // hold the test's changes.
        _restoreProfile = GameplayFixture.KeepProfile();
        _gems = Player.Instance.Gems;
        GameplayFixture.RegisterScenes();
        Player.Instance.TutorialIsShown = true;
        CheatManager.Instance.Initialize();
    }

    public override void Dispose()
    {
        // Undoes the constructor in reverse: gems first, then the kept profile, with the base
        // class last.
        Player.Instance.Gems = _gems;
        _restoreProfile();
        base.Dispose();
    }

    [Fact]
    public void OutsidePlayThePanelQuietsTheGameGrantsGemsAndGivesEverythingBackWhenClosed()
    {
        OpenWithFourFingers();
        Assert.True(Menu.IsActive);
        Assert.False(Game.ActiveTouch);
        Assert.False(Input.multiTouchEnabled);
        Assert.Equal(0f, Time.timeScale);

        // Touches reach the menu's UI, but start none of the game's gestures.
        Assert.True(Input.touchEnabled);
        Assert.False(Tesselune.Engine.Gestures.TouchInputSource.gesturesAllowed);
        Assert.False(CheatManager.Instance.CompletePuzzleButton!.Interactable);
        Assert.True(CheatManager.Instance.CompletePuzzle99Button!.Interactable);

        var totals = new List<int>();
        // Held in a variable so that the finally block removes the same handler, even when an
        // assertion fails.
        Strata.IntHandler record = totals.Add;
        Player.Instance.GemsChanged += record;
        try
        {
            var before = Player.Instance.Gems;
            var amount = ((InputView)CheatManager.Instance.DiamondsInputField!.widgetInstance!).Field!;
            Type(amount, KeyCode.Alpha1, KeyCode.Alpha0, KeyCode.Alpha0);
            Tap(Control("Добавить кристаллы"));
            // The event carries the new total, not the amount granted, and is raised once for the
            // tap.
            Assert.Equal(new[] { before + 100 }, totals);

            // Three backspaces clear "100" before "-5" is typed; a negative amount takes gems
            // away, so the total is 100 - 5 = 95 above the start.
            Type(amount, KeyCode.Backspace, KeyCode.Backspace, KeyCode.Backspace, KeyCode.Minus, KeyCode.Alpha5);
            Tap(Control("Добавить кристаллы"));
            Assert.Equal(before + 95, Player.Instance.Gems);

            // Outside play the puzzle buttons do nothing.
            Tap(Control("Собрать пазл на 99%"));
        }
        finally
        {
            Player.Instance.GemsChanged -= record;
        }

        Tap(Menu.closeButton!);
        Assert.False(Menu.IsActive);
        Assert.True(Game.ActiveTouch);
        Assert.True(Input.multiTouchEnabled);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Tesselune.Engine.Gestures.TouchInputSource.gesturesAllowed);
    }

    [Fact]
    public void DuringPlayThePanelLeavesOnePieceThenFinishesTheArtworkThroughTheGame()
    {
        var visit = GameplayFixture.Open(new Gameplay.Data { ArtworkData = GameplayFixture.Artwork(4) });
        // Entering play keeps the existing menu and does not build a second one.
        Assert.Same(Menu, DevContent.Existing);

        OpenWithFourFingers();
        Assert.True(CheatManager.Instance.CompletePuzzleButton!.Interactable);

        Tap(Control("Собрать пазл на 99%"));
        // Of the four pieces, three are finished and one is left open, so the belt holds one.
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, visit.Data.ArtworkStateData!.Progress);
        Assert.Equal(1, visit.Belt.Count);

        Tap(Control("Закончить пазл"));
        // Time stands still while the panel is open, so it is closed before the frames that bring
        // the game to the result screen.
        Tap(Menu.closeButton!);
        Frames(5);
        Assert.True(visit.Puzzle.IsFullyPainted);
        Assert.Equal(0, visit.Belt.Count);
        Assert.True(Root<Tesselune.Puzzle.Result.ResultScreen>(Tesselune.Puzzle.Screens.Scenes.Result).ScreenData!.Victory);
    }

    [Fact]
    public void TheNotificationButtonsPlaceTheSchedulesTestNotificationAndRegisterOneForAMinuteOn()
    {
        // A clock that moves only when told, in UTC, keeps the expected times independent of the
        // machine.
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new System.DateTimeOffset(2026, 3, 10, 14, 0, 0, System.TimeSpan.Zero));
        clock.SetLocalTimeZone(System.TimeZoneInfo.Utc);
        WallClock.Current = clock;
        Tesselune.Platform.Notifications.LocalNotificationCenter.Reset();
        // Dropped after the fake clock is in place, so the instance used from here on is created
        // under it.
        Modules.Notification.NotificationManager.ResetInstance();
        OpenWithFourFingers();
        Frames(2);

        Tap(Control("Start Local Notification"));
        Assert.Single(Tesselune.Platform.Notifications.LocalNotificationCenter.Scheduled);
        Assert.Equal("Start", Control("Start Local Notification").Caption!.Text);

        // "Add" hands the notification service one notification, placed when the game goes to the background.
        var notifications = Modules.Notification.NotificationManager.Instance;
        notifications.Initialize();
        clock.Advance(System.TimeSpan.FromSeconds(30));
        // The press is at 14:00:30, half a minute after the start, so the notification must fire
        // at 14:01:30. One counted from the start would fire at 14:01:00 and fail.
        var pressed = WallClock.Now;
        Assert.Equal("Add", Control("Add Local Notification 1min").Caption!.Text);
        Tap(Control("Add Local Notification 1min"));
        Assert.Equal(new[] { "id_1" }, notifications.RegisteredNotificationsIdentifiers.Keys);

        EngineLoop.Pause(true);
        Tesselune.Tests.General.Android.BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);
        // Filtered by text, since the schedule may place notifications of its own when the game is
        // paused.
        var placed = Assert.Single(Tesselune.Platform.Notifications.LocalNotificationCenter.Scheduled, n => n.Notification.Text == "Test notification text");
        Assert.Equal(pressed.AddMinutes(1), placed.Notification.FireTime);
        Assert.Single(notifications.RegisteredNotificationsIdentifiers["id_1"]);
        EngineLoop.Pause(false);
    }

    /// <summary>
    /// Throws when no button, or more than one, has exactly this label, so a renamed button fails
    /// here and not later as a missed tap.
    /// </summary>
    private static DevButton Control(string label)
    {
        var model = Menu.Widgets.OfType<ButtonModel>().Single(b => b.Label == label);
        return ((ButtonView)model.widgetInstance!).Button!;
    }
}
