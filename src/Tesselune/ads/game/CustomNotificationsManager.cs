/*
 * Plans local reminders while the app is away and takes them back on return. Going to the
 * background runs UpdateAllNotifications, which clears the earlier set, asks ComputeNotifications
 * for requested times and passes each to ScheduleNotification, where VerifyDate moves it into the
 * allowed hours. The ids of what was placed are kept in placedIds under a lock, and
 * ClearPlacedNotifications uses them to withdraw just those. Start hooks the static events and
 * OnDestroy unhooks them.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Modules.General.HelperClasses;
using Modules.Notification;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;

namespace Tesselune;

/// <summary>
/// The game's own reminders: each time the app goes to the background it places a fresh set from the game's state
/// (a week ahead, tomorrow evening when every daily bundle is open, and when the next daily bundle is due); coming
/// back and a deletion of the player's data withdraw them.
/// </summary>
public class CustomNotificationsManager : SingletonComponent<CustomNotificationsManager>
{
    public const int MinNotificationHour = 10;
    /// <summary>
    /// Compared with the hour alone, so 22:59 still passes and 23:00 is the first time moved.
    /// </summary>
    public const int MaxNotificationHour = 22;


    [SharedOnCopy]
    public List<LocalNotificationInfo> notificationInfos = new List<LocalNotificationInfo>
    {
        new LocalNotificationInfo
        {
            notificationType = LocalNotificationType.Daily,
            notificationTitle = "Tesselune",
            notificationTexts = new List<string> { "Your next picture is waiting for its pieces.", "A calm moment? Place a few pieces." },
        },
        new LocalNotificationInfo
        {
            notificationType = LocalNotificationType.UnlockBundles,
            notificationTitle = "New pictures",
            notificationTexts = new List<string> { "Today's pictures are ready to open." },
        },
    };

    public int dailyNotificationDays;
    public int dailyNotificationHours;
    public int dailyNotificationsCount;

    // Only what this schedule placed is withdrawn again; the notification service keeps its own.
    private readonly List<string> placedIds = new List<string>();
    /// <summary>
    /// Guards placedIds alone; the calls to the notification services are made outside the lock.
    /// </summary>
    [NonSerialized]
    private readonly object sync = new object();
    private bool isSubscribed;

    public string TAG => typeof(CustomNotificationsManager).FullName!.ToUpperInvariant();

    private static DateTime Now => WallClock.Now;

    /// <summary>Moves a time into 10:00-22:59: earlier hours to 10:00 the same day, 23:00 and later to 10:00 the next day.</summary>
    public static DateTime VerifyDate(DateTime time)
    {
        // Rebuilt from whole seconds, so fractions are dropped while the kind (local or UTC) is
        // kept.
        var whole = new DateTime(time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second, time.Kind);
        if (time.Hour < MinNotificationHour)
        {
            return time.Date.AddHours(MinNotificationHour);
        }

        // For example, 23:15 on the 4th becomes 10:00 on the 5th, while 22:40 stays as it is.
        return time.Hour > MaxNotificationHour ? time.Date.AddDays(1).AddHours(MinNotificationHour) : whole;
    }

    /// <summary>The set the schedule would place now, in order.</summary>
    public List<(LocalNotificationInfo Kind, DateTime Requested)> ComputeNotifications()
    {
        // Read once, so the whole set is computed from the same moment even if midnight passes
        // meanwhile. The times returned are only requests: ScheduleNotification still fits them
        // into the allowed hours.
        var now = Now;
        var today = now.Date;
        var result = new List<(LocalNotificationInfo, DateTime)>();
        foreach (var info in notificationInfos)
        {
            switch (info.notificationType)
            {
                case LocalNotificationType.Daily:
                    if (CountLockedDailyBundles() == 0)
                    {
                        // Nothing is left to unlock, so this kind gets an extra reminder at the
                        // gallery's daily hour tomorrow, placed before the weekly one.
                        result.Add((info, today.AddHours(Gallery.DAILY_HOUR).AddDays(1)));
                    }

                    // Midnight seven days ahead, which VerifyDate later turns into 10:00 of that
                    // day.
                    result.Add((info, today.AddDays(7)));
                    break;
                case LocalNotificationType.UnlockBundles:
                    if (CountLockedDailyBundles() < 1)
                    {
                        break;
                    }

                    // The gallery's own record and rule, so the reminder comes when the gallery will unlock.
                    var ticks = Player.Instance.LastUnlockedDailyBundle.Date;
                    if (Gallery.NeedUnlockBundleNow(new DateTime(ticks, DateTimeKind.Local)))
                    {
                        // An unlock is already due, so the reminder follows in half an hour; at
                        // 22:45 that gives 23:15, which VerifyDate moves to 10:00 the next day.
                        result.Add((info, now.AddMinutes(30)));
                    }
                    else
                    {
                        var evening = today.AddHours(Gallery.DAILY_HOUR);
                        // With no unlock recorded (zero ticks), or from 07:00 on, the reminder
                        // waits for tomorrow's daily hour; between 00:00 and 06:59 with a recorded
                        // unlock it is set for today's.
                        result.Add((info, ticks == 0 || now.Hour > 6 ? evening.AddDays(1) : evening));
                    }

                    break;
            }
        }

        return result;
    }

    public void UpdateAllNotifications()
    {
        // Must come first: without it each trip to the background would add another set on top of
        // the last.
        ClearPlacedNotifications();
        foreach (var (kind, requested) in ComputeNotifications())
        {
            ScheduleNotification(kind, requested);
        }
    }

    /// <summary>Withdraws every pending notification of the app, the notification service's included.</summary>
    public void ClearAllNotifications()
    {
        lock (sync)
        {
            // The ids are forgotten because the call below withdraws their reminders too; keeping
            // them would make a later clear ask for notifications already gone.
            placedIds.Clear();
        }

        NotificationManager.Instance.ClearAllNotifications();
    }

    public void AddTestNotification()
    {
        var kind = notificationInfos.Find(static info => info.notificationType == LocalNotificationType.Daily);
        if (kind == null)
        {
            EngineLog.Warning(TAG, "No daily notification kind: no test notification.");
            return;
        }

        ScheduleNotification(kind, Now.Date.AddMinutes(1));
    }

    protected override void Start()
    {
        // A second Start must not add the handlers again, or each background event would be
        // handled twice.
        if (isSubscribed)
        {
            return;
        }

        isSubscribed = true;
        QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        QzPrivacyManager.OnPersonalDataDeletingDetect += ClearAllNotifications;
    }

    protected override void OnDestroy()
    {
        // The events are static and would keep this object reachable and called after its
        // destruction, so the handlers are removed, but only if Start added them.
        if (isSubscribed)
        {
            isSubscribed = false;
            QzApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
            QzPrivacyManager.OnPersonalDataDeletingDetect -= ClearAllNotifications;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Without a library the count is 0, which the schedule treats like every bundle being open:
    /// tomorrow's reminder is added and no unlock reminder is.
    /// </summary>
    private static int CountLockedDailyBundles() => ArtworksLibrary.Instance?.GetNumberOfLockedDailyBundles() ?? 0;

    private void OnApplicationEnteredBackground(bool isBackground)
    {
        if (isBackground)
        {
            EngineLog.Info("[" + TAG + "]: QzApplicationStateRegister_OnApplicationEnteredBackground!");
            UpdateAllNotifications();
        }
        else
        {
            ClearPlacedNotifications();
        }
    }

    private void ClearPlacedNotifications()
    {
        string[] ids;
        lock (sync)
        {
            // The ids are copied and the list emptied in one locked step, so an id added meanwhile
            // stays for the next clear and no id is taken twice.
            ids = placedIds.ToArray();
            placedIds.Clear();
        }

        foreach (var id in ids)
        {
            EngineNotificationManager.ClearNotification(id);
        }
    }

    /// <summary>A new random key: 32 hexadecimal digits in groups of 8, 4, 4, 4 and 12.</summary>
    public static string GenerateNotificationId() => Guid.NewGuid().ToString("D");

    private void ScheduleNotification(LocalNotificationInfo kind, DateTime requested)
    {
        var fireTime = VerifyDate(requested);
        // Checked on the adjusted time, so a request moved past the one-year limit by VerifyDate
        // is dropped as well.
        if (fireTime > Now.AddYears(1))
        {
            EngineLog.Warning(TAG, "A reminder more than a year ahead is not placed.");
            return;
        }

        var notification = new ScheduledLocalNotification(GenerateNotificationId(), kind.notificationTitle, kind.notificationTexts.RandomObject(), fireTime);
        var id = EngineNotificationManager.ScheduleLocalNotification(notification.Key, notification.Title, notification.Text, notification.FireTime, string.Empty);
        lock (sync)
        {
            // The id kept is the one the scheduler returned, not the generated key, because
            // ClearNotification is later called with it.
            placedIds.Add(id);
        }
    }
}
