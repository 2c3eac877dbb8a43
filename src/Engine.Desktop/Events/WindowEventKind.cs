namespace Tesselune.Engine.Desktop.Events;

/// <summary>What the window system reported of the pointer or the keyboard.</summary>
public enum WindowEventKind
{
    /// <summary>The pointer moved to (X, Y), window pixels from the top left.</summary>
    PointerMoved,

    /// <summary>Mouse button <see cref="WindowEvent.Code"/> went down or up.</summary>
    Button,

    /// <summary>The wheel turned by (X, Y) notches: X to the left, Y away from the player.</summary>
    Wheel,

    /// <summary>Key <see cref="WindowEvent.Code"/> (the window library's key number) went down, up or repeated.</summary>
    Key,
}
