using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>Whether the display has a cut-out that the layout must keep clear of.</summary>
public static class DisplayNotch
{
    public const string BUFFER_NAME = "iPhoneX";

    /// <summary>True when the safe area is lower than the screen.</summary>
    public static bool IsExist => Screen.safeArea.height < Screen.height;

    /// <summary>
    /// The main camera's last-stage command buffer named <see cref="BUFFER_NAME"/>, by which an editor draws a
    /// simulated cut-out. Our engine has no camera command buffers and no editor, so there is never one: none.
    /// </summary>
    public static object? FindEditorCameraBuffer() => null;

    /// <summary>Whether a cut-out is simulated by an editor's camera buffer: never here.</summary>
    public static bool SimulatedInEditor => FindEditorCameraBuffer() != null;
}
