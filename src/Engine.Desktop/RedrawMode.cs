namespace Tesselune.Engine.Desktop;

/// <summary>Which frames the window draws.</summary>
public enum RedrawMode
{
    /// <summary>Only frames whose picture would differ from the one shown, and any frame after input or a window event, and one a second.</summary>
    Changed,

    /// <summary>Every frame.</summary>
    Always,

    /// <summary>
    /// As <see cref="Changed"/>, but every frame is also drawn aside in full (every camera and every draw, none left
    /// out for lying out of view) and compared with the picture the window holds: a check that nothing was missed.
    /// </summary>
    Check,
}
