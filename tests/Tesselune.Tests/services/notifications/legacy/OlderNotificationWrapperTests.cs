/*
 * Covers the older key-based wrapper, the builder for its notifications, and a demo component that
 * drives the newer manager through buttons. The wrapper's calls cross to a Java host and end in
 * the same LocalNotificationCenter the newer manager uses, so a test waits for Java before it
 * reads the schedule. The builder tests need neither clock nor bridge. The shared manager,
 * schedule and clock are reset around each test, because they are static.
 */
using System;
using System.Linq;
using Microsoft.Extensions.Time.Testing;
using Modules.Notification;
using Modules.QzNotification;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Platform.Notifications;
using Tesselune.Shell.UI;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Notifications;

/// <summary>The older notification wrapper over its Java plug-in, and the service's demonstration buttons.</summary>
[Collection(EngineCollection.NAME)]
public sealed class OlderNotificationWrapperTests : IDisposable
{
    /// <summary>
    /// The sandbox is created first and disposed last, so the bridge is there for the resets at
    /// both ends.
    /// </summary>
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly FakeTimeProvider _clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));

    public OlderNotificationWrapperTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        WallClock.Current = _clock;
        LocalNotificationCenter.Reset();
        // The demo test reaches the manager through its static instance, so registrations left by
        // another test would appear in its counts.
        NotificationManager.ResetInstance();
    }

    public void Dispose()
    {
        NotificationManager.ResetInstance();
        LocalNotificationCenter.Reset();
        WallClock.Current = TimeProvider.System;
        _sandbox.Dispose();
    }

    [Fact]
    public void NotificationsPlacedUnderAKeyShowOnTheirRepeatDaysAndGoTogetherWhenTheKeyIsCancelled()
    {
        QzNotificationSettings.Instance.titleColor = new Color32(0x10, 0x20, 0x30, 0xFF);
        QzNotificationManager.Init();
        var fire = new DateTime(2026, 3, 11, 12, 30, 0);
        // Three repeat days give three separate entries, at 12:30 on 11, 12 and 13 March.
        var reminder = new NotificationDataBuilder().SetKey("daily").SetId("r1").SetTitle("Paint").SetDescription("A new picture").SetFireDate(fire).SetDaysRepeat(3).Build();

        QzNotificationManager.ScheduleLocalNotification(reminder);
        // This has the same fire time as the first reminder under another key. It is placed all
        // the same: this wrapper applies no spacing, and cancelling by key must leave it alone.
        QzNotificationManager.ScheduleLocalNotification("other", "o1", "Other", "Later", fire, 1);
        BridgeSandbox.WaitForJava();

        Assert.True(QzNotificationManagerHost.Initialized);
        // The entries stand in the order they were placed, not by time, so the other key's one
        // comes last although it fires on the first day.
        Assert.Equal(new[] { fire, fire.AddDays(1), fire.AddDays(2), fire }, LocalNotificationCenter.Scheduled.Select(n => n.Notification.FireTime));
        Assert.Equal(("Paint", "A new picture"), (LocalNotificationCenter.Scheduled[0].Notification.Title, LocalNotificationCenter.Scheduled[0].Notification.Text));

        // One call with the key removes all three days; the id "r1" is not needed.
        QzNotificationManager.CancelAllLocalNotification("daily");
        BridgeSandbox.WaitForJava();

        Assert.Equal("Other", Assert.Single(LocalNotificationCenter.Scheduled).Notification.Title);
    }

    /// <summary>
    /// In the second row both id and title are missing and the id is reported, so the id is checked
    /// before the title.
    /// </summary>
    [Theory]
    [InlineData(null, "r", "T", "Key")]
    [InlineData("k", null, null, "Id")]
    [InlineData("k", "r", null, "Title")]
    public void ANotificationIsBuiltOnlyWithAKeyAnIdAndATitle(string? key, string? id, string? title, string missing)
    {
        var builder = new NotificationDataBuilder();
        // A null row value means the setter is not called at all, so the case tested is a
        // forgotten value, not a null passed in.
        if (key != null)
        {
            builder.SetKey(key);
        }

        if (id != null)
        {
            builder.SetId(id);
        }

        if (title != null)
        {
            builder.SetTitle(title);
        }

        Assert.Equal(missing, Assert.Throws<ArgumentNullException>(() => builder.Build()).ParamName);
    }

    [Fact]
    public void ABuiltNotificationIsACopyThatShowsOnceUnlessTold()
    {
        var builder = new NotificationDataBuilder().SetKey("k").SetId("r").SetTitle("T");
        var first = builder.Build();
        // The builder is changed after Build, and the notification already built must keep "T".
        builder.SetTitle("Changed");

        // Without SetDaysRepeat the count is 1, and a missing description stays null; it is not
        // among the required values.
        Assert.Equal((1, "T", null), (first.DaysRepeat, first.Title, first.Description));
    }

    [Fact]
    public void TheDemonstrationRegistersItsThreeNotificationsAndClearsThemWhileEnabledOnly()
    {
        // Late in the evening, so the hour-ahead one moves to the next morning and keeps its distance from the others.
        _clock.SetUtcNow(new DateTimeOffset(2026, 3, 10, 21, 30, 0, TimeSpan.Zero));
        var node = new SceneObject("Demo");
        // The node stays inactive while the buttons are assigned, so the component does not become
        // active before its fields are set.
        node.SetActive(false);
        var demo = node.AddComponent<DemoNotificationController>();
        demo.minuteButton = new SceneObject("Minute").AddComponent<Button>();
        demo.hourButton = new SceneObject("Hour").AddComponent<Button>();
        demo.weekButton = new SceneObject("Week").AddComponent<Button>();
        demo.clearButton = new SceneObject("Clear").AddComponent<Button>();
        node.SetActive(true);
        // A frame is run so that the component's start-up work is done before the first press.
        EngineLoop.Step(0.01f);

        demo.minuteButton.Press(false);
        demo.hourButton.Press(false);
        demo.weekButton.Press(false);
        // The keys are copied and sorted at once, because the clear button empties the collection
        // and its own order is not promised.
        var registered = NotificationManager.Instance.RegisteredNotificationsIdentifiers.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();
        demo.clearButton.Press(false);
        // The count is taken before the last press, so the two emptiness checks prove different
        // things: that clearing works, and that a disabled component ignores its button.
        var cleared = NotificationManager.Instance.RegisteredNotificationsIdentifiers.Count;
        demo.enabled = false;
        demo.minuteButton.Press(false);

        Assert.Equal(new[] { "testId0", "testId1", "testId2" }, registered);
        Assert.Equal(0, cleared);
        Assert.Empty(NotificationManager.Instance.RegisteredNotificationsIdentifiers);
    }
}
