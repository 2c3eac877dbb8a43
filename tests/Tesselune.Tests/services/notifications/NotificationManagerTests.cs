/*
 * Tests how the notification manager accepts, moves, refuses and removes local notifications, and
 * how the desktop schedule survives restarts and damaged files. Registering only records a
 * notification with the manager; the platform schedule is filled when the game goes to the
 * background and emptied when it returns, so tests call GoToBackground before reading
 * LocalNotificationCenter.Scheduled. A fake clock in UTC supplies the current time through
 * WallClock. The manager instance, the notification centre, the clock and the log event are
 * static, so they are reset both before and after a test.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Microsoft.Extensions.Time.Testing;
using Modules.Notification;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Platform.Notifications;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Notifications;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which the static clock, manager and
/// schedule used here depend on.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class NotificationManagerTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly FakeTimeProvider _clock = new FakeTimeProvider();
    private readonly List<string> _log = new List<string>();

    public NotificationManagerTests()
    {
        // With UTC as the local zone, the times written in the tests are both local and UTC times,
        // whatever machine they run on.
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        WallClock.Current = _clock;
        LocalNotificationCenter.Reset();
        // The manager's constructor claims the static instance, so one left from an earlier test
        // has to go before Start creates another.
        NotificationManager.ResetInstance();
        EngineLog.MessageLogged += OnLogged;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this test object alive and go on filling
        // its log.
        EngineLog.MessageLogged -= OnLogged;
        NotificationManager.ResetInstance();
        LocalNotificationCenter.Reset();
        WallClock.Current = TimeProvider.System;
        _sandbox.Dispose();
    }

    /// <summary>
    /// Times from 10:00 up to, but not including, 22:00 are kept. Earlier ones move to 10 o'clock
    /// and later ones to 10 o'clock the next day, with their minutes kept: 08:30 becomes 10:30, and
    /// 23:15 becomes 10:15 tomorrow. Neighbours an hour apart are accepted, while 30 minutes is too
    /// close. A request already inside the window is refused on a clash, but a moved one tries the
    /// following hours: with 10:00 and 11:00 taken, 08:00 ends at 12:00. If that day is full it is
    /// refused, not carried to another day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 07:00", "", "2026-03-10 08:30", "2026-03-10 10:30")]
    [InlineData("2026-03-10 07:00", "", "2026-03-10 23:15", "2026-03-11 10:15")]
    [InlineData("2026-03-10 07:00", "2026-03-10 15:30", "2026-03-10 15:00", null)]
    [InlineData("2026-03-10 07:00", "2026-03-10 10:00|2026-03-10 11:00", "2026-03-10 08:00", "2026-03-10 12:00")]
    [InlineData("2026-03-10 07:00", "2026-03-10 10:00|2026-03-10 11:00|2026-03-10 12:00|2026-03-10 13:00|2026-03-10 14:00|2026-03-10 15:00|2026-03-10 16:00|2026-03-10 17:00|2026-03-10 18:00|2026-03-10 19:00|2026-03-10 20:00|2026-03-10 21:00", "2026-03-10 08:00", null)]
    [InlineData("2026-03-10 11:00", "", "2026-03-10 10:30", null)]
    [InlineData("2026-03-10 07:00", "", "2027-03-09 12:00", "2027-03-09 12:00")]
    [InlineData("2026-03-10 07:00", "", "2027-03-10 12:00", null)]
    [InlineData("2026-03-10 07:00", "", "2027-04-10 12:00", null)]
    [InlineData("2026-12-31 20:00", "2026-12-31 21:30|2027-01-01 08:00", "2026-12-31 22:15", "2027-01-01 11:15")]
    [InlineData("2026-12-31 20:00", "2026-12-31 21:30", "2026-12-31 22:00", "2027-01-01 10:00")]
    public void RegistrationKeepsTheWindowAndTheSpacing(string now, string taken, string requested, string? expected)
    {
        // The past is refused, and so is a date too far ahead: from 10 March 2026, 9 March 2027 is
        // accepted but 10 March 2027 is not.
        Now(now);
        var manager = Start();
        var others = taken.Split('|', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < others.Length; i++)
        {
            // These go through the same rules as the request under test. In the New Year row the
            // one at 08:00 is itself moved to 10:00, so 22:15 first becomes 10:15, clashes, and
            // ends at 11:15.
            Assert.True(manager.RegisterLocalNotification(Notification("taken" + i, others[i])));
        }

        var accepted = manager.RegisterLocalNotification(Notification("asked", requested));

        Assert.Equal(expected != null, accepted);
        // The schedule stays empty in the foreground, so the result can be read only after this.
        GoToBackground(true);
        var placed = LocalNotificationCenter.Scheduled.Where(n => n.Notification.Text == "asked").Select(n => Format(n.Notification.FireTime));
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, placed);
    }

    [Fact]
    public void ADailyNotificationIsPlacedOnEachDayOnlyWhileInTheBackground()
    {
        Now("2026-12-29 12:00");
        var manager = Start();
        // Seven days from 29 December cross the year's end, so the day arithmetic is tested over
        // that change as well.
        Assert.True(manager.RegisterLocalNotification(Notification("week", "2026-12-29 12:30", 7)));
        // 18:00 is hours away from 12:30, so the repeated id is the reason for the refusal, not
        // the spacing.
        Assert.False(manager.RegisterLocalNotification(Notification("week", "2026-12-29 18:00")));
        Assert.Empty(LocalNotificationCenter.Scheduled);

        GoToBackground(true);
        var placed = LocalNotificationCenter.Scheduled;
        Assert.Equal(Enumerable.Range(0, 7).Select(d => Format(new DateTime(2026, 12, 29, 12, 30, 0).AddDays(d))), placed.Select(n => Format(n.Notification.FireTime)));
        Assert.All(placed, n => Assert.Equal(Application.productName, n.Notification.Title));
        Assert.Equal(7, manager.RegisteredNotificationsIdentifiers["week"].Count);

        GoToBackground(false);
        // Coming back to the foreground clears the platform schedule but not the registrations,
        // which is why the next pause places all seven again.
        Assert.Empty(LocalNotificationCenter.Scheduled);
        GoToBackground(true);
        Assert.Equal(7, LocalNotificationCenter.Scheduled.Count);

        // The switch takes effect at the next change to the background; the registration itself is
        // not removed here.
        manager.AreNotificationsEnabled = false;
        GoToBackground(false);
        GoToBackground(true);
        Assert.Empty(LocalNotificationCenter.Scheduled);
    }

    [Fact]
    public void UnregisteringFreesEveryDayTheNotificationTook()
    {
        Now("2026-05-01 09:00");
        var manager = Start();
        Assert.True(manager.RegisterLocalNotification(Notification("three", "2026-05-01 12:00", 3)));
        // The 12:00 notification also occupies 3 May, and 12:30 is only half an hour from it.
        Assert.False(manager.RegisterLocalNotification(Notification("third-day", "2026-05-03 12:30")));

        manager.UnregisterLocalNotification("three");

        Assert.True(manager.RegisterLocalNotification(Notification("third-day", "2026-05-03 12:30")));
        // The second day is tried as well, to show that the days between the first and the last
        // were freed too.
        Assert.True(manager.RegisterLocalNotification(Notification("second-day", "2026-05-02 12:30")));
        Assert.DoesNotContain("three", manager.RegisteredNotificationsIdentifiers.Keys);
    }

    [Fact]
    public void TheQueuesServiceIsTheOneInstanceAndListensOnce()
    {
        Now("2026-05-01 09:00");
        // Constructing the manager is enough to make it the static instance, as the Same assertion
        // below confirms.
        var queued = new NotificationManager();
        var completed = 0;
        // As in the game: the queue's completion starts the game, which initializes the service once more.
        queued.InitializeService(
            new ServiceContainer(),
            () =>
            {
                completed++;
                NotificationManager.Instance.AreNotificationsEnabled = true;
                // This call is made while InitializeService is still reporting completion, so
                // initialization must tolerate being entered again without completing twice.
                NotificationManager.Instance.Initialize();
            },
            (_, _) => { });
        NotificationManager.Instance.Initialize();

        Assert.Same(queued, NotificationManager.Instance);
        Assert.Equal(1, completed);
        Assert.True(queued.RegisterLocalNotification(Notification("once", "2026-05-01 12:00")));
        GoToBackground(true);
        // A second subscription to the pause event would place the notification twice.
        Assert.Single(LocalNotificationCenter.Scheduled);
    }

    [Fact]
    public void TheDesktopScheduleIsAFileAndShowsDueNotificationsAtTheNextStart()
    {
        Now("2026-05-01 09:00");
        // Here the platform layer is used directly, without the manager, so the window and spacing
        // rules play no part.
        LocalNotificationCenter.RegisterChannel(new NotificationChannel("default_channel", "n", "d", 3));
        var first = EngineNotificationManager.ScheduleLocalNotification("a", "Title", "Soon", new DateTime(2026, 5, 1, 10, 0, 0), null);
        EngineNotificationManager.ScheduleLocalNotification("b", "Title", "Later", new DateTime(2026, 5, 3, 10, 0, 0), null);
        EngineNotificationManager.ScheduleLocalNotification("c", "Title", "Gone", new DateTime(2026, 5, 4, 10, 0, 0), null);
        // The last entry is the one just placed, "Gone"; the platform id is a number, but clearing
        // takes it as text.
        EngineNotificationManager.ClearNotification(LocalNotificationCenter.Scheduled.Last().Id.ToString(CultureInfo.InvariantCulture));

        var file = File.ReadAllText(Path.Combine(Application.persistentDataPath, LocalNotificationCenter.FileName));
        Assert.Contains("2026-05-01T10:00:00.0000000", file, StringComparison.Ordinal);
        Assert.Equal("1", first);

        // Reset forgets what is in memory but leaves the file, so the next access acts like a new
        // start of the program.
        LocalNotificationCenter.Reset();
        Now("2026-05-02 08:00");
        EngineNotificationManager.Initialize(null);

        // "Soon" fell due at 10:00 on 1 May, while the program was not running. The start on 2 May
        // logs it and drops it from the schedule; "Later", due on 3 May, stays.
        Assert.Contains(_log, line => line.Contains("Title - Soon", StringComparison.Ordinal));
        Assert.Equal(new[] { "Later" }, LocalNotificationCenter.Scheduled.Select(n => n.Notification.Text));
        EngineNotificationManager.ClearAllNotifications();
        // Reading again after a reset proves that the clearing reached the file and not just
        // memory.
        LocalNotificationCenter.Reset();
        Assert.Empty(LocalNotificationCenter.Scheduled);
    }

    /// <summary>
    /// The rows are, in order: no time, the id given twice, an id too large for an integer, a time
    /// that is not a date, a time that is a number, a null entry, and an object where an array is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":1,\"title\":\"t\"}]")]
    [InlineData("[{\"id\":1,\"id\":2,\"time\":\"2026-05-02T10:00:00.0000000\"}]")]
    [InlineData("[{\"id\":1e39,\"time\":\"2026-05-02T10:00:00.0000000\"}]")]
    [InlineData("[{\"id\":1,\"time\":\"tomorrow\"}]")]
    [InlineData("[{\"id\":1,\"time\":7}]")]
    [InlineData("[null]")]
    [InlineData("{\"id\":1}")]
    public void ADamagedScheduleIsKeptAsideAndTheStartGoesOn(string content)
    {
        Now("2026-05-01 09:00");
        var path = Path.Combine(Application.persistentDataPath, LocalNotificationCenter.FileName);
        File.WriteAllText(path, content);

        var manager = Start();

        Assert.Empty(LocalNotificationCenter.Scheduled);
        // The damaged text is preserved unchanged under the suffixed name, so it can still be
        // inspected after a new schedule is written.
        Assert.Equal(content, File.ReadAllText(path + StoredFile.SET_ASIDE_SUFFIX));
        Assert.Single(_log, line => line.Contains("notification schedule is damaged", StringComparison.Ordinal));
        Assert.True(manager.RegisterLocalNotification(Notification("after", "2026-05-01 12:00")));
        GoToBackground(true);
        // The entry must be read back from disk, which shows that the file can be written again
        // after the damage.
        LocalNotificationCenter.Reset();
        Assert.Single(LocalNotificationCenter.Scheduled);
    }

    private static NotificationData Notification(string id, string fireDate, int showCount = 1)
    {
        // The text marks the notification under test, so that it can be picked out of the schedule
        // among the "taken" ones.
        return new NotificationData(id, id == "asked" ? "asked" : "other", Parse(fireDate), showCount, string.Empty, string.Empty);
    }

    private static DateTime Parse(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static string Format(DateTime date) => date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static void GoToBackground(bool background)
    {
        EngineLoop.Pause(background);
        // The pause reaches the platform through the Java bridge, so its work must finish, and one
        // frame must run, before a caller looks at the schedule.
        BridgeSandbox.WaitForJava();
        EngineLoop.Step(0.01f);
    }

    private NotificationManager Start()
    {
        var manager = new NotificationManager();
        manager.Initialize();
        EngineLoop.Step(0.01f);
        return manager;
    }

    private void Now(string text)
    {
        // The parsed time has no kind, so it can be paired with a zero offset. The fake clock
        // refuses to go backwards, so a test that sets the time twice must move it forward.
        var local = Parse(text);
        _clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.Zero));
    }

    private void OnLogged(LogLevel level, string line)
    {
        lock (_log)
        {
            _log.Add(line);
        }
    }
}
