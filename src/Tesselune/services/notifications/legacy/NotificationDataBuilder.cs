/*
 * Collects values in one private record through chained setters, then checks and copies it in
 * Build. The record is not cleared afterwards, so values carry over: after one Build, changing
 * just the id gives a second notification with the same key, title and dates.
 */
using System;

namespace Modules.QzNotification;

/// <summary>Builds a notification of the older plug-in; key, id and title are required, the rest may stay unset.</summary>
public class NotificationDataBuilder
{
    /// <summary>
    /// Shown on one day unless SetDaysRepeat says otherwise; a plain new record would start at 0.
    /// </summary>
    private readonly NotificationData data = new NotificationData { DaysRepeat = 1 };

    public NotificationDataBuilder SetKey(string key)
    {
        data.Key = key;
        return this;
    }

    public NotificationDataBuilder SetId(string id)
    {
        data.Id = id;
        return this;
    }

    public NotificationDataBuilder SetTitle(string title)
    {
        data.Title = title;
        return this;
    }

    public NotificationDataBuilder SetDescription(string description)
    {
        data.Description = description;
        return this;
    }

    public NotificationDataBuilder SetFireDate(DateTime fireDate)
    {
        data.FireDate = fireDate;
        return this;
    }

    public NotificationDataBuilder SetDaysRepeat(int daysRepeat)
    {
        data.DaysRepeat = daysRepeat;
        return this;
    }

    public NotificationDataBuilder SetCustomViewFactoryClassName(string className)
    {
        data.CustomViewFactoryClassName = className;
        return this;
    }

    /// <summary>A copy of the record; the builder can go on to make another.</summary>
    public NotificationData Build()
    {
        // Checks run in the order key, id, title, and the first missing one is named in the
        // exception. Null alone is refused; an empty string passes.
        if (data.Key is null)
        {
            throw new ArgumentNullException(nameof(NotificationData.Key));
        }

        if (data.Id is null)
        {
            throw new ArgumentNullException(nameof(NotificationData.Id));
        }

        if (data.Title is null)
        {
            throw new ArgumentNullException(nameof(NotificationData.Title));
        }

        // Copied so that later setter calls cannot change a notification already handed out.
        return new NotificationData(data);
    }
}
