using System;
using System.Globalization;
using Tesselune.General;
using Tesselune.Platform.Notifications;

namespace Modules.Notification;

/// <summary>The thin layer over the platform's local notifications: one channel, icons from the settings.</summary>
public static class EngineNotificationManager
{
    // The platform's scale: None 0, Low 2, Default 3, High 4.
    private const int DefaultImportance = 3;

    public static void Initialize(Action? onCompleteCallback)
    {
        RegisterNotificationChannel();
        onCompleteCallback?.Invoke();
    }

    public static void RegisterNotificationChannel()
    {
        LocalNotificationCenter.RegisterChannel(new NotificationChannel(
            EngineNotificationSettings.NotificationChannelId,
            EngineNotificationSettings.NotificationChannelName,
            EngineNotificationSettings.NotificationChannelDescription,
            DefaultImportance));
    }

    /// <summary>Hands one notification to the platform and answers the platform's id as text.</summary>
    public static string ScheduleLocalNotification(string notificationId, string title, string? text, DateTime fireDate, string? intentData)
    {
        var settings = EngineNotificationSettings.Instance;
        var notification = new LocalNotification(title, text, settings.smallIconName, settings.largeIconName, fireDate, intentData);
        return LocalNotificationCenter.SendNotification(notification, EngineNotificationSettings.NotificationChannelId).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Cancels the platform notification of that id; text that is no number cancels id 0.</summary>
    public static void ClearNotification(string identifier)
    {
        LocalNotificationCenter.CancelNotification(StringExtension.ParseInt(identifier, 0));
    }

    public static void ClearAllNotifications()
    {
        LocalNotificationCenter.CancelAllNotifications();
    }

    public static string? GetLastNotificationIntent() => LocalNotificationCenter.GetLastNotificationIntent();
}
