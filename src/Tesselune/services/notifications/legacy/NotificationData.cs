using System;

namespace Modules.QzNotification;

/// <summary>One notification of the older plug-in: a group key to cancel it by, its texts, first date and days shown.</summary>
public class NotificationData
{
    public NotificationData()
    {
    }

    public NotificationData(NotificationData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Key = other.Key;
        Id = other.Id;
        Title = other.Title;
        Description = other.Description;
        FireDate = other.FireDate;
        DaysRepeat = other.DaysRepeat;
        CustomViewFactoryClassName = other.CustomViewFactoryClassName;
    }

    public string? Key { get; set; }

    public string? Id { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public DateTime FireDate { get; set; }

    public int DaysRepeat { get; set; }

    /// <summary>A Java class that makes a custom view for the notification; none for the plug-in's own.</summary>
    public string? CustomViewFactoryClassName { get; set; }
}
