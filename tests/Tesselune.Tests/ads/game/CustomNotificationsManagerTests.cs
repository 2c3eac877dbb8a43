/*
 * Checks when the game's reminders are scheduled, rebuilt and withdrawn as the player leaves and
 * returns. Time comes from a fake clock installed as WallClock.Current, and the scheduled set is
 * read back from LocalNotificationCenter. A typical test sets the time with Now, prepares the
 * player's state, creates the manager through StartSchedule and then switches to the background
 * with GoToBackground. The managers, the notification center and the clock are static, so the
 * constructor and Dispose both reset them.
 */
using System;
using System.Globalization;
using System.Linq;
using Microsoft.Extensions.Time.Testing;
using Modules.Notification;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Platform.Notifications;
using Tesselune.Puzzle.Library;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Ads.Reminders;

[Collection(EngineCollection.NAME)]
public sealed class CustomNotificationsManagerTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly FakeTimeProvider _clock = new FakeTimeProvider();

    public CustomNotificationsManagerTests()
    {
        // With UTC as the local zone, the times in the test data mean the same on every machine.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        WallClock.Current = _clock;
        LocalNotificationCenter.Reset();
        NotificationManager.ResetInstance();

        // The gallery's daily rule reads its own clock: the same one here.
    }

    public void Dispose()
    {
        NotificationManager.ResetInstance();
        LocalNotificationCenter.Reset();
        // The clock is static, so the system one has to be put back for the tests that follow.
        WallClock.Current = TimeProvider.System;
        _sandbox.Dispose();
    }

    /// <summary>
    /// Hours 10 to 22 are kept. Earlier times move to 10:00 the same day; from 23:00 on they move
    /// to 10:00 the next day, across the end of a month or year if need be. The fraction in
    /// 22:59:59.7 is merely dropped by Format.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 09:59:59.5", "2026-03-10 10:00:00")]
    [InlineData("2026-03-10 10:00:00", "2026-03-10 10:00:00")]
    [InlineData("2026-03-10 22:59:59.7", "2026-03-10 22:59:59")]
    [InlineData("2026-03-10 23:00:00", "2026-03-11 10:00:00")]
    [InlineData("2026-02-28 23:15:00", "2026-03-01 10:00:00")]
    [InlineData("2026-12-31 23:15:00", "2027-01-01 10:00:00")]
    public void TimesAreMovedIntoTenToTwentyThree(string requested, string expected)
    {
        Assert.Equal(expected, Format(CustomNotificationsManager.VerifyDate(Parse(requested))));
    }

    /// <summary>
    /// One reminder falls seven days ahead at 10:00; the other depends on the state. In the second
    /// case it comes half an hour after leaving, at 20:30. In the third, half an hour after 22:45
    /// would be 23:15, past the allowed hours, so it lands on 10:00 the next day. The order matters
    /// too: with no bundle locked, the two are listed the other way round.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 14:00", 3, "2026-03-09 20:00", "2026-03-17 10:00:00|2026-03-11 19:00:00")]
    [InlineData("2026-03-10 20:00", 3, "2026-03-09 20:00", "2026-03-17 10:00:00|2026-03-10 20:30:00")]
    [InlineData("2026-12-31 22:45", 3, "2026-12-30 20:00", "2027-01-07 10:00:00|2027-01-01 10:00:00")]
    [InlineData("2026-03-10 03:00", 3, "2026-03-09 20:00", "2026-03-17 10:00:00|2026-03-10 19:00:00")]
    [InlineData("2026-03-10 03:00", 3, "", "2026-03-17 10:00:00|2026-03-11 19:00:00")]
    [InlineData("2026-03-10 14:00", 0, "2026-03-09 20:00", "2026-03-11 19:00:00|2026-03-17 10:00:00")]
    public void GoingToTheBackgroundPlacesTheSetOfTheGamesState(string now, int locked, string lastUnlock, string expected)
    {
        Now(now);
        LeaveLocked(locked);
        // An empty text gives a date of 0 ticks, the case with no recorded unlock.
        Player.Instance.LastUnlockedDailyBundle = new BundleUnlockData { Index = 1, Date = lastUnlock.Length == 0 ? 0 : Parse(lastUnlock).Ticks };
        StartSchedule();

        GoToBackground(true);

        Assert.Equal(expected.Split('|'), Placed());
    }

    [Fact]
    public void EachBackgroundRebuildsTheSetKeepsTheServicesOwnAndTheReturnWithdrawsTheGames()
    {
        Now("2026-03-10 14:00");
        NotificationManager.Instance.Initialize();
        NotificationManager.Instance.AreNotificationsEnabled = true;
        // Registered with the service directly, so it does not belong to the game's set and must
        // survive both the rebuild and the return.
        Assert.True(NotificationManager.Instance.RegisterLocalNotification(new NotificationData("own", "service reminder", Parse("2026-03-12 12:00"), 1, "Title", string.Empty)));
        StartSchedule();

        GoToBackground(true);
        GoToBackground(false);
        // Leaving a second time must rebuild the set, not add to it: two game reminders and the
        // one of the service, not four and one.
        GoToBackground(true);

        var texts = LocalNotificationCenter.Scheduled.Select(n => n.Notification.Text).ToList();
        Assert.Equal(1, texts.Count(t => t == "service reminder"));
        Assert.Equal(2, texts.Count(t => t != "service reminder"));
        Assert.Contains("own", NotificationManager.Instance.RegisteredNotificationsIdentifiers.Keys);

        GoToBackground(false);
        Assert.DoesNotContain(LocalNotificationCenter.Scheduled, n => n.Notification.Text != "service reminder");
    }

    [Fact]
    public void ADeletionOfThePlayersDataWithdrawsEverything()
    {
        Now("2026-03-10 14:00");
        StartSchedule();
        GoToBackground(true);
        // Without this check, the empty list at the end could mean that nothing had ever been
        // scheduled.
        Assert.NotEmpty(LocalNotificationCenter.Scheduled);

        QzPrivacyManager.RaisePersonalDataDeletingDetect();

        Assert.Empty(LocalNotificationCenter.Scheduled);
    }

    /// <summary>
    /// In the second case 10:00 has already passed, and the notification is still placed today, not
    /// moved to tomorrow.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 08:00", "2026-03-10 10:00:00")]
    [InlineData("2026-03-10 15:00", "2026-03-10 10:00:00")]
    public void TheTestNotificationIsPlacedForTenToday(string now, string expected)
    {
        Now(now);
        CustomNotificationsManager.Instance!.AddTestNotification();

        Assert.Equal(new[] { expected }, Placed());
    }

    // Unlocks every daily bundle of the game's library but the given number.
    private static void LeaveLocked(int locked)
    {
        var daily = ArtworksLibrary.Instance!.Bundles.Where(b => b.IsDaily).ToList();
        // Skip would quietly accept a library with too few daily bundles, so the count is checked
        // first.
        Assert.True(daily.Count >= locked);
        foreach (var bundle in daily.Skip(locked))
        {
            Player.Instance.UnlockBundle(bundle.Name!, 1000);
        }

        // Asks the library itself, so the setup is known to match the number the scheduling sees.
        Assert.Equal(locked, ArtworksLibrary.Instance.GetNumberOfLockedDailyBundles());
    }

    private static void StartSchedule()
    {
        // Reading Instance creates the manager; the short step then lets the engine run its
        // start-up before the test goes on.
        _ = CustomNotificationsManager.Instance;
        EngineLoop.Step(0.01f);
    }

    private static string[] Placed() => LocalNotificationCenter.Scheduled.Select(n => Format(n.Notification.FireTime)).ToArray();

    private static void GoToBackground(bool background)
    {
        EngineLoop.Pause(background);
        // The pause can set off work on the Java side of the bridge, so that is waited for, and
        // one more step runs before the schedule is read.
        BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    private static string Format(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The zero offset goes with the UTC zone set in the constructor, so the text is also the local
    /// time.
    /// </summary>
    private void Now(string text) => _clock.SetUtcNow(new DateTimeOffset(Parse(text), TimeSpan.Zero));
}
