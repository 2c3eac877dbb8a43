using System;
using System.Globalization;
using Modules.General.Android;
using Tesselune.General;

namespace Modules.QzNotification;

/// <summary>
/// The older local-notification wrapper over the in-house Java plug-in: the look is handed over once by
/// <see cref="Init"/>, then notifications are scheduled and withdrawn by key. Nothing in the game calls it.
/// </summary>
public sealed class QzNotificationManager
{
    public const string MethodInit = "QzNotificationInit";
    public const string MethodScheduleLocalNotification = "QzNotificationScheduleLocalNotification";
    public const string MethodCancelAllLocalNotificationWithKey = "QzNotificationCancelAllLocalNotificationWithKey";

    // Filled by Init; a notification scheduled before it goes with no textures and colour 0.
    private static string? notificationIconTextureName;
    private static string? viewIconTextureName;
    private static string? viewBackgroundTextureName;
    private static int titleColor;
    private static int descriptionColor;

    static QzNotificationManager()
    {
        Tesselune.Engine.ResetRegistry.Register(nameof(QzNotificationManager), static () =>
        {
            notificationIconTextureName = viewIconTextureName = viewBackgroundTextureName = null;
            titleColor = descriptionColor = 0;
        });
    }

    private QzNotificationManager()
    {
    }

    /// <summary>Takes the icons' names and the colours (0xAARRGGBB) from the settings and starts the plug-in.</summary>
    public static void Init()
    {
        var settings = QzNotificationSettings.Instance;
        notificationIconTextureName = settings.notificationIconTexture?.name;
        viewIconTextureName = settings.viewIconTexture?.name;
        viewBackgroundTextureName = settings.viewBackgroundTexture?.name;
        titleColor = settings.titleColor.ToInt();
        descriptionColor = settings.descriptionColor.ToInt();
        QzAndroidJavaSingletone<QzNotificationManager>.CallStatic(MethodInit, Array.Empty<object?>());
    }

    public static void ScheduleLocalNotification(NotificationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Schedule(data.Key, data.Id, data.Title, data.Description, data.FireDate, data.DaysRepeat, data.CustomViewFactoryClassName);
    }

    public static void ScheduleLocalNotification(string notificationKey, string notificationId, string title, string description, DateTime fireDate, int daysRepeat)
    {
        Schedule(notificationKey, notificationId, title, description, fireDate, daysRepeat, null);
    }

    public static void CancelAllLocalNotification(string notificationKey)
    {
        QzAndroidJavaSingletone<QzNotificationManager>.CallStatic(MethodCancelAllLocalNotificationWithKey, new object?[] { notificationKey });
    }

    // The plug-in reads the date as the device culture's general date-and-time text.
    private static void Schedule(string? key, string? id, string? title, string? description, DateTime fireDate, int daysRepeat, string? customViewFactoryClassName)
    {
        QzAndroidJavaSingletone<QzNotificationManager>.CallStatic(MethodScheduleLocalNotification, new object?[]
        {
            key, id, notificationIconTextureName, viewIconTextureName, viewBackgroundTextureName, title, titleColor,
            description, descriptionColor, fireDate.ToString("G", CultureInfo.CurrentCulture), daysRepeat, customViewFactoryClassName,
        });
    }
}
