namespace Tesselune.Engine;

/// <summary>
/// The ordered steps of one frame. A system joins the phase it belongs to; phases run in this order whatever the
/// order in which systems joined them. The camera phases run once per drawn camera, inside <see cref="Render"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>Devices are read: touches, keys, sound voices.</summary>
    Input = 0,

    /// <summary>Touch gestures are recognised from this frame's touches.</summary>
    Gestures = 1,

    /// <summary>The UI event system delivers pointer events to graphics.</summary>
    UIEvents = 2,

    /// <summary>Behaviours start and update; routines that wait for time or frames advance after it.</summary>
    Update = 3,

    LateUpdate = 4,

    Animation = 5,

    Particles = 6,

    /// <summary>UI rectangles and layout groups changed during the frame are resolved, once.</summary>
    Layout = 7,

    /// <summary>Before one camera draws; its handlers are given the camera.</summary>
    CameraPreRender = 8,

    /// <summary>The window backend draws every camera.</summary>
    Render = 9,

    /// <summary>After one camera has drawn; its handlers are given the camera.</summary>
    CameraPostRender = 10,

    /// <summary>Objects destroyed during the frame go.</summary>
    EndOfFrame = 11,
}
