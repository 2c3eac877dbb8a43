using System;

namespace Tesselune.Platform.Notifications;

/// <summary>One notification handed to the platform: what it shows and when.</summary>
public sealed record LocalNotification(string Title, string? Text, string SmallIcon, string LargeIcon, DateTime FireTime, string? IntentData);
