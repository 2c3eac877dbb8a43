/*
 * Keeps a list of wanted notifications and turns it into platform notifications when the app goes
 * to the background. Registering moves the date into the allowed hours, checks each day and
 * reserves its time, but schedules nothing yet. Each background or foreground event first cancels
 * what the platform holds; going to the background then places the whole list anew, while coming
 * back leaves the platform empty. Initialize must run first, as it subscribes to that event and
 * loads the enabled state. The lists and reserved times are shared between threads and change
 * under one lock.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Notification;

/// <summary>
/// Keeps the local notifications registered while the app runs, at least an hour apart and between 10:00 and
/// 21:59, and hands them to the platform only while the app is in the background.
/// </summary>
[InitQueueService(6, typeof(INotificationManager))]
public class NotificationManager : INotificationManager, IInitializableService
{
    public const string AreNotificationsEnabledKey = "are_notifications_enabled";
    public const int MinNotificationHour = 10;
    /// <summary>
    /// Exclusive bound: hour 21 is still allowed, hour 22 is not.
    /// </summary>
    public const int MaxNotificationHour = 22;
    public const int HoursInDay = 24;

    private static INotificationManager? instance;

    // The background event comes on the activity's thread while the game registers on the main thread.
    private readonly object sync = new object();
    private readonly float minHoursBetweenNotifications = 1f;
    private readonly List<NotificationData> registeredNotifications = new List<NotificationData>();
    /// <summary>
    /// Own id to the platform ids of its current placings; the list stays empty from registration
    /// until the next move to the background.
    /// </summary>
    private readonly Dictionary<string, List<string>> registeredNotificationsIdentifiers = new Dictionary<string, List<string>>();
    /// <summary>
    /// Times already taken, one entry per notification and day; new dates are measured against
    /// these.
    /// </summary>
    private readonly List<DateTime> notificationDates = new List<DateTime>();
    private bool areNotificationsEnabled = true;
    private Action? onCompleteCallback;
    private bool isSubscribed;

    /// <summary>
    /// A static constructor runs once, before the class is first used, so the reset is registered a
    /// single time however many managers are made.
    /// </summary>
    static NotificationManager()
    {
        ResetRegistry.Register(nameof(NotificationManager), ResetInstance);
    }

    /// <summary>The one service: the started one of the container when there is one, else one made here.</summary>
    public static INotificationManager Instance => instance ??= Services.NotificationManager ?? new NotificationManager();

    public virtual bool AreNotificationsEnabled
    {
        get => areNotificationsEnabled;
        set
        {
            // An unchanged value is not written, so without an actual switch no key is stored and
            // Initialize goes on using the default from the settings.
            if (areNotificationsEnabled == value)
            {
                return;
            }

            areNotificationsEnabled = value;
            CustomPlayerPrefs.SetBool(AreNotificationsEnabledKey, value);
        }
    }

    /// <summary>
    /// Hands out the live dictionary, not a copy, so its contents change with every registration
    /// and background event.
    /// </summary>
    public virtual Dictionary<string, List<string>> RegisteredNotificationsIdentifiers => registeredNotificationsIdentifiers;

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // A manager already handed out through Instance stays the shared one.
        instance ??= this;
        this.onCompleteCallback = onCompleteCallback;
        Initialize();
    }

    public virtual void Initialize()
    {
        // Initialize can run more than once; a second subscription would make the handler run
        // twice for each event.
        if (!isSubscribed)
        {
            QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
            isSubscribed = true;
        }

        areNotificationsEnabled = PreferenceStore.HasKey(AreNotificationsEnabledKey)
            ? CustomPlayerPrefs.GetBool(AreNotificationsEnabledKey)
            : EngineNotificationSettings.Instance.defaultEnabledNotifications;

        // Taken before it runs: the queue's completion may start the game, which initializes this service again.
        var completion = onCompleteCallback;
        onCompleteCallback = null;
        if (areNotificationsEnabled)
        {
            EngineNotificationManager.RegisterNotificationChannel();
            completion?.Invoke();
            // Runs after the completion, so anything registered synchronously inside it is dropped
            // too. It also cancels what an earlier run of the app left with the platform.
            ClearAllNotifications();
        }
        else
        {
            completion?.Invoke();
        }
    }

    /// <summary>
    /// Returns true when at least one day could be reserved, even if others were refused. A show
    /// count of 0 or less reserves nothing and gives false.
    /// </summary>
    public virtual bool RegisterLocalNotification(NotificationData notificationData)
    {
        lock (sync)
        {
            var id = notificationData.notificationId;
            // Moved once for all days: the later ones are whole days after it and so keep the same
            // allowed hour.
            notificationData.fireDate = VerifyDate(notificationData.fireDate);
            if (registeredNotificationsIdentifiers.ContainsKey(id))
            {
                CustomDebug.LogWarning("Notification id already exists, notification " + id + " won't be set!");
                return false;
            }

            var taken = 0;
            for (var day = 0; day < notificationData.notificationShowCount; day++)
            {
                // A first date of 1 March 10:00 with a count of 3 tries 1, 2 and 3 March, each at
                // 10:00.
                var date = notificationData.fireDate.AddDays(day);
                if (CanRegisterNotificationForDate(date, id))
                {
                    notificationDates.Add(date);
                    taken++;
                }
            }

            if (taken == 0)
            {
                return false;
            }

            // The id and the record are added together; the background handler looks the id up by
            // index and would throw if it were missing.
            registeredNotificationsIdentifiers[id] = new List<string>();
            registeredNotifications.Add(notificationData);
            return true;
        }
    }

    public virtual void UnregisterLocalNotification(string notificationId)
    {
        lock (sync)
        {
            if (registeredNotificationsIdentifiers.TryGetValue(notificationId, out var platformIds))
            {
                foreach (var platformId in platformIds)
                {
                    EngineNotificationManager.ClearNotification(platformId);
                }

                registeredNotificationsIdentifiers.Remove(notificationId);
            }

            // ToList makes a copy first, because removing from a list while enumerating it throws.
            foreach (var removed in registeredNotifications.Where(data => data.notificationId == notificationId).ToList())
            {
                registeredNotifications.Remove(removed);

                // Every day the notification took is free again, not only its first.
                for (var day = 0; day < removed.notificationShowCount; day++)
                {
                    notificationDates.Remove(removed.fireDate.AddDays(day));
                }
            }
        }
    }

    /// <summary>
    /// Forgets the registrations as well, unlike the background handler, which keeps them for the
    /// next placing.
    /// </summary>
    public virtual void ClearAllNotifications()
    {
        lock (sync)
        {
            notificationDates.Clear();
            registeredNotifications.Clear();
            registeredNotificationsIdentifiers.Clear();
            EngineNotificationManager.ClearAllNotifications();
        }
    }

    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        lock (sync)
        {
            EngineNotificationManager.ClearAllNotifications();
            // Reservations are rebuilt from nothing below; left in place, each notification would
            // collide with its own earlier time.
            notificationDates.Clear();

            // Cancelled above: the ids of earlier placings mean nothing any more.
            foreach (var platformIds in registeredNotificationsIdentifiers.Values)
            {
                platformIds.Clear();
            }

            if (!isEnteredBackground || !areNotificationsEnabled)
            {
                return;
            }

            foreach (var data in registeredNotifications)
            {
                var title = string.IsNullOrEmpty(data.notificationTitle) ? Application.productName : data.notificationTitle;
                for (var day = 0; day < data.notificationShowCount; day++)
                {
                    var date = data.fireDate.AddDays(day);
                    // Checked again because time has passed since registration: days now in the
                    // past are skipped. Placing follows registration order, so the earlier
                    // registered notification gets a contested hour.
                    if (!CanRegisterNotificationForDate(date, data.notificationId))
                    {
                        continue;
                    }

                    var platformId = EngineNotificationManager.ScheduleLocalNotification(data.notificationId + "_" + day, title, data.notificationText, date, data.intentData);
                    // Kept so that UnregisterLocalNotification can cancel this placing by its
                    // platform id.
                    registeredNotificationsIdentifiers[data.notificationId].Add(platformId);
                    notificationDates.Add(date);
                }
            }
        }
    }

    // Times before 10:00 or from 22:00 on move to 10:00 of the same or the next day, then to the first free hour.
    private DateTime VerifyDate(DateTime date)
    {
        var hour = date.Hour;
        if (hour >= MinNotificationHour && hour < MaxNotificationHour)
        {
            return date;
        }

        // Whole hours are added, so minutes survive: 07:15 gains 3 hours and becomes 10:15, while
        // 23:30 gains 24 + 10 - 23 = 11 and becomes 10:30 the next day.
        var moved = hour < MinNotificationHour ? date.AddHours(MinNotificationHour - hour) : date.AddHours(HoursInDay + MinNotificationHour - hour);
        var sameDay = notificationDates.Where(taken => taken.Date == moved.Date).ToList();
        // When the day has no free hour before 22:00, the unshifted time is returned; it is too
        // close to a taken one, so the later check refuses that day.
        return TryFindFreeHour(moved, sameDay, out var free) && free.Hour < MaxNotificationHour ? free : moved;
    }

    /// <summary>
    /// Steps an hour ahead at each collision and starts over against the whole list, since the new
    /// time may hit a date already passed. With 10:00 and 11:00 taken, 10:00 becomes 11:00, then
    /// 12:00. Fails when a step would leave the day.
    /// </summary>
    private bool TryFindFreeHour(DateTime candidate, List<DateTime> taken, out DateTime result)
    {
        result = candidate;
        foreach (var date in taken)
        {
            if (!IsTooClose(result, date))
            {
                continue;
            }

            var later = result.AddHours(minHoursBetweenNotifications);
            if (later.Date != date.Date || !TryFindFreeHour(later, taken, out result))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Accepts a date strictly after now, less than a year ahead and far enough from every reserved
    /// time. It reserves nothing itself; the caller adds the date.
    /// </summary>
    private bool CanRegisterNotificationForDate(DateTime date, string id)
    {
        var now = WallClock.Now;
        if (date <= now)
        {
            CustomDebug.LogWarning(string.Format("Notification date {0} is less than {1}, notification {2} won't be set!", date, now, id));
            return false;
        }

        if (date >= now.AddYears(1))
        {
            CustomDebug.LogWarning("Notification date is to big, notification " + id + " won't be set!");
            return false;
        }

        if (notificationDates.Any(taken => IsTooClose(date, taken)))
        {
            CustomDebug.LogWarning("Time between notifications less, then minimal, notification " + id + " won't be set!");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Strictly less, so 10:00 and 11:00 may stand together while 10:00 and 10:59 may not.
    /// </summary>
    private bool IsTooClose(DateTime first, DateTime second) => Math.Abs((first - second).TotalHours) < minHoursBetweenNotifications;

    /// <summary>Forgets the shared instance (a fresh process in tests).</summary>
    internal static void ResetInstance() => instance = null;
}
