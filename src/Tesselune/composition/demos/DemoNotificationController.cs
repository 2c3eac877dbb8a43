/*
 * Connects four optional buttons to the notification manager. Start initialises the manager,
 * enabling subscribes the button handlers and disabling removes them, so presses act only while
 * the component is enabled. Three handlers go through Register with their own fixed id, delay and
 * day count; the fourth clears the notifications.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell.UI;

namespace Modules.Notification;

/// <summary>
/// The notification service's demonstration: four buttons register test notifications a minute and an hour ahead,
/// one shown on seven days, or clear them all; they place themselves when the app goes to the background.
/// </summary>
public class DemoNotificationController : Behaviour
{
    public const string TEXT = "Test notification text";

    public Button? minuteButton;
    public Button? hourButton;
    public Button? weekButton;
    public Button? clearButton;

    protected override void Start()
    {
        NotificationManager.Instance.Initialize();
    }

    protected override void OnEnable()
    {
        Join(minuteButton, OnMinute, true);
        Join(hourButton, OnHour, true);
        Join(weekButton, OnWeek, true);
        Join(clearButton, OnClear, true);
    }

    protected override void OnDisable()
    {
        Join(minuteButton, OnMinute, false);
        Join(hourButton, OnHour, false);
        Join(weekButton, OnWeek, false);
        Join(clearButton, OnClear, false);
    }

    /// <summary>
    /// Subscribes or unsubscribes one button, skipping an unassigned one. Removal works although
    /// each call passes a new delegate, because delegates compare by target and method. OnEnable
    /// and OnDisable must list the same pairs, or a handler left behind would run twice per press
    /// after the next enabling.
    /// </summary>
    private static void Join(Button? button, EventHandler handler, bool join)
    {
        if (button is null)
        {
            return;
        }

        if (join)
        {
            button.OnPressed += handler;
        }
        else
        {
            button.OnPressed -= handler;
        }
    }

    private static void Register(string id, TimeSpan ahead, int days)
    {
        // The time is counted from the press: at 10:00 the hour button registers 11:00.
        NotificationManager.Instance.RegisterLocalNotification(new NotificationData(id, TEXT, WallClock.Now + ahead, days, string.Empty, string.Empty));
    }

    private void OnMinute(object? sender, EventArgs e) => Register("testId0", TimeSpan.FromMinutes(1), 1);

    private void OnHour(object? sender, EventArgs e) => Register("testId1", TimeSpan.FromHours(1), 1);

    /// <summary>
    /// The first showing is a minute ahead, as for the minute button; only the day count of 7
    /// differs.
    /// </summary>
    private void OnWeek(object? sender, EventArgs e) => Register("testId2", TimeSpan.FromMinutes(1), 7);

    private void OnClear(object? sender, EventArgs e) => NotificationManager.Instance.ClearAllNotifications();
}
