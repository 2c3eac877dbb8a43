namespace Tesselune.Platform.Notifications;

/// <summary>A notification channel: the group a notification is shown under, with its importance (None 0, Low 2, Default 3, High 4).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
