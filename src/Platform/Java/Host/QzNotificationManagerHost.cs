using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.Platform.Notifications;

namespace Tesselune.Platform.Java.Host;

/// <summary>
/// The older notification plug-in: it places each notification in the desktop's schedule once a day for its
/// repeat days, and withdraws every notification placed under a key when asked.
/// </summary>
[JavaClass("com.vornkit.QzNotificationManager.QzNotificationManager")]
public static class QzNotificationManagerHost
{
    // The plug-in's own channel: it shows its notifications on the app's default one.
    private const string CHANNEL = "default_channel";

    private static readonly object s_lock = new object();
    private static readonly Dictionary<string, List<int>> s_placedByKey = new Dictionary<string, List<int>>(StringComparer.Ordinal);

    static QzNotificationManagerHost()
    {
        ResetRegistry.Register(nameof(QzNotificationManagerHost), static () =>
        {
            lock (s_lock)
            {
                s_placedByKey.Clear();
                Initialized = false;
            }
        });
    }

    /// <summary>True once the game has handed the plug-in its icons and colours.</summary>
    public static bool Initialized { get; private set; }

    public static void QzNotificationInit() => Initialized = true;

    /// <summary>The fire date comes as the device culture's general date-and-time text.</summary>
    public static void QzNotificationScheduleLocalNotification(
        string key, string id, string? iconTexture, string? viewIconTexture, string? viewBackgroundTexture, string title, int titleColor,
        string? description, int descriptionColor, string fireDate, int daysRepeat, string? customViewFactoryClassName)
    {
        if (!DateTime.TryParse(fireDate, CultureInfo.CurrentCulture, DateTimeStyles.None, out var first))
        {
            throw new JavaException("java.text.ParseException: Unparseable date: \"" + fireDate + "\"");
        }

        lock (s_lock)
        {
            if (!s_placedByKey.TryGetValue(key ?? string.Empty, out var placed))
            {
                placed = new List<int>();
                s_placedByKey[key ?? string.Empty] = placed;
            }

            for (var day = 0; day < Math.Max(1, daysRepeat); day++)
            {
                var notification = new LocalNotification(title, description, iconTexture ?? string.Empty, viewIconTexture ?? string.Empty, first.AddDays(day), id);
                placed.Add(LocalNotificationCenter.SendNotification(notification, CHANNEL));
            }
        }
    }

    public static void QzNotificationCancelAllLocalNotificationWithKey(string key)
    {
        lock (s_lock)
        {
            if (key is null || !s_placedByKey.Remove(key, out var placed))
            {
                return;
            }

            foreach (var id in placed)
            {
                LocalNotificationCenter.CancelNotification(id);
            }
        }
    }
}
