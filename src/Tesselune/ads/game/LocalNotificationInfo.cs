using System.Collections.Generic;

namespace Tesselune;

/// <summary>One kind of reminder: its title and the texts one of which each reminder shows.</summary>
public class LocalNotificationInfo
{
    public LocalNotificationType notificationType;
    public string notificationTitle = string.Empty;
    public List<string> notificationTexts = new List<string>();
}
