/*
 * Registers and removes local notifications, with a switch for enabling them.
 */
using System.Collections.Generic;

namespace Modules.Notification;

/// <summary>Local notifications.</summary>
public interface INotificationManager
{
    bool AreNotificationsEnabled { get; set; }

    Dictionary<string, List<string>> RegisteredNotificationsIdentifiers { get; }

    void Initialize();

    /// <summary>
    /// Returns a bool, so callers can check the outcome of registering.
    /// </summary>
    bool RegisterLocalNotification(NotificationData notificationData);

    void UnregisterLocalNotification(string notificationId);

    void ClearAllNotifications();
}
