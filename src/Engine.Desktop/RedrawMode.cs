namespace Tesselune.Engine.Desktop;

/// <summary>Which frames the window draws.</summary>
public enum RedrawMode
{
    /// <summary>Only frames whose picture would differ from the one shown, and any frame after input or a window event, and one a second.</summary>
    Changed,

    /// <summary>Every frame.</summary>
    Always,

    /// <summary>As <see cref="Changed"/>, but each frame left undrawn is drawn anyway aside and compared with the picture kept: a check that nothing was missed.</summary>
    Check,
}
