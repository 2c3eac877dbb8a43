namespace Tesselune.Platform.Notifications;

/// <summary>A notification in the platform's schedule, under the id the platform gave it.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
