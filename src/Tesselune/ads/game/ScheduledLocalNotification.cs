using System;

namespace Tesselune;

/// <summary>One reminder about to be placed.</summary>
public sealed class ScheduledLocalNotification
{
    public ScheduledLocalNotification(string key, string title, string? text, DateTime fireTime)
    {
        Key = key;
        Title = title;
        Text = text;
        FireTime = fireTime;
    }

    public string Key { get; }

    public string Title { get; }

    public string? Text { get; }

    public DateTime FireTime { get; }
}
