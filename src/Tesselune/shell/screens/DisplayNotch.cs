using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>Whether the display has a cut-out that the layout must keep clear of.</summary>
public static class DisplayNotch
{
    public const string BUFFER_NAME = "iPhoneX";

    /// <summary>True when the safe area is lower than the screen.</summary>
    public static bool IsExist => Screen.safeArea.height < Screen.height;
}
