using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Modules.QzNotification;

/// <summary>The older notification plug-in's look: its icons and background, and the colours of its two texts.</summary>
public class QzNotificationSettings : ScriptableSingleton<QzNotificationSettings>
{
    public Texture2D? notificationIconTexture;
    public Texture2D? viewIconTexture;
    public Texture2D? viewBackgroundTexture;
    public Color32 titleColor = new Color32(0, 0, 0, 255);
    public Color32 descriptionColor = new Color32(0, 0, 0, 255);
}
