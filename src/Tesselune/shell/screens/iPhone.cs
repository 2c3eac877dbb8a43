namespace Tesselune.Shell.Screens;

/// <summary>Device questions asked under their historical names.</summary>
public static class iPhone
{
    public static bool IsIPhoneX => DisplayNotch.IsExist;

    public static bool IsTapticAvailable => Strata.Haptic.IsAvailable;
}
