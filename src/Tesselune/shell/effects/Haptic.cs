namespace Tesselune;

/// <summary>The game's haptic feedback, asked only while the player has haptics switched on.</summary>
public static class Haptic
{
    /// <summary>How many feedbacks were asked for; the platform's own feedback may do nothing.</summary>
    internal static int Requests { get; private set; }

    public static void DoLight() => Impact(Strata.Haptic.HapticForce.Light);

    public static void DoMedium() => Impact(Strata.Haptic.HapticForce.Medium);

    public static void DoHeavy() => Impact(Strata.Haptic.HapticForce.Heavy);

    public static void DoSuccess() => Notify(Strata.Haptic.NotificationType.Success);

    public static void DoWarning() => Notify(Strata.Haptic.NotificationType.Warning);

    public static void DoError() => Notify(Strata.Haptic.NotificationType.Error);

    private static void Impact(Strata.Haptic.HapticForce force)
    {
        if (Player.Instance.TapticEnabled)
        {
            Requests++;
            Strata.Haptic.DoHaptic(force);
        }
    }

    private static void Notify(Strata.Haptic.NotificationType type)
    {
        if (Player.Instance.TapticEnabled)
        {
            Requests++;
            Strata.Haptic.DoHaptic(type);
        }
    }
}
