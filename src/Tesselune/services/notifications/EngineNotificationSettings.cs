/*
 * Holds the values the notification code reads through the shared Instance, and the constants that
 * describe its channel.
 */
using Modules.General.HelperClasses;

namespace Modules.Notification;

/// <summary>The settings of the platform's notifications: the default enabled state, the icons and the one channel.</summary>
public class EngineNotificationSettings : ScriptableSingleton<EngineNotificationSettings>
{
    /// <summary>
    /// Used both to register the channel and to send to it, so the two calls must keep sharing this
    /// constant.
    /// </summary>
    public const string NotificationChannelId = "default_channel";
    public const string NotificationChannelName = "Application Notifications";
    public const string NotificationChannelDescription = "All application android notifications";

    /// <summary>
    /// Applies while no choice is stored under NotificationManager's preference key; a stored
    /// choice wins.
    /// </summary>
    public bool defaultEnabledNotifications = true;
    public string smallIconName = "app_icon_small";
    public string largeIconName = "app_icon_large";
    public bool showInForeground = true;
    public bool autoSendRequest = true;

    public string ChannelId => NotificationChannelId;

    public string ChannelName => NotificationChannelName;

    public string ChannelDescription => NotificationChannelDescription;

    public bool ShowInForeground => showInForeground;

    public bool AutoSendRequest => autoSendRequest;
}
