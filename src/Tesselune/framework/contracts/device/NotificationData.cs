/*
 * Carries the content, time and count of a notification as a value type, so assignment copies it.
 */
using System;

namespace Modules.Notification;

/// <summary>One local notification.</summary>
public struct NotificationData
{
    public string notificationId;
    public string notificationTitle;
    public string notificationText;
    public DateTime fireDate;
    public int notificationShowCount;
    public string intentData;

    /// <summary>
    /// The text comes before the title here, unlike in the field order. Both are strings, so
    /// swapped arguments still compile; named arguments avoid that.
    /// </summary>
    public NotificationData(string notificationId, string notificationText, DateTime fireDate, int notificationShowCount, string notificationTitle, string intentData)
    {
        this.notificationId = notificationId;
        this.notificationTitle = notificationTitle;
        this.notificationText = notificationText;
        this.fireDate = fireDate;
        this.notificationShowCount = notificationShowCount;
        this.intentData = intentData;
    }
}
