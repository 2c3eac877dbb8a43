using Tesselune.Engine;

namespace Strata;

/// <summary>Haptic feedback, which this platform does not have: every operation does nothing.</summary>
public class Haptic : Behaviour
{
    /// <summary>The strength of an impact tap.</summary>
    public enum HapticForce
    {
        Light = 0,
        Medium = 1,
        Heavy = 2,
    }

    /// <summary>The kind of a notification buzz.</summary>
    public enum NotificationType
    {
        Error = 0,
        Success = 1,
        Warning = 2,
    }

    public static bool IsAvailable => false;

    public static void DoHaptic()
    {
    }

    public static void DoHaptic(HapticForce force)
    {
    }

    public static void DoHaptic(NotificationType type)
    {
    }

    public static void DoFallbackHapticNope()
    {
    }

    public void DoNotificationHapticError()
    {
    }

    public void DoNotificationHapticSuccess()
    {
    }

    public void DoNotificationHapticWarning()
    {
    }

    public void DoLightImapactHaptic()
    {
    }

    public void DoMediumImapactHaptic()
    {
    }

    public void DoHeavyImapactHaptic()
    {
    }

    public void DoSelectionHaptic()
    {
    }
}
