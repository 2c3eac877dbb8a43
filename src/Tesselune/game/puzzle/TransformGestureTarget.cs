using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Shell;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle;

/// <summary>
/// The pan and zoom target that carries the puzzle: one or two fingers pan, two pinch within [1, MaxScale], a
/// tap zooms in on its spot or back out; the pose is pulled softly back into bounds and a pan glides on after the
/// fingers lift, a little less every frame. A wheel notch zooms about the pointer as a short pinch there would.
/// </summary>
public class TransformGestureTarget : Behaviour, IScrollHandler
{
    /// <summary>What is left of the glide after each frame.</summary>
    public const float INERTIA_FACTOR = 0.86f;

    public const float TAP_ZOOM_TIME = 1f;
    public const float ZOOM_OUT_TIME = 0.25f;

    /// <summary>How far above the smallest zoom a gesture may end and still count as fully zoomed out.</summary>
    public const float MIN_SCALE_SLACK = 0.01f;

    /// <summary>Zoom of one wheel notch away from the player; towards the player it zooms out by as much.</summary>
    public const float WHEEL_ZOOM_STEP = 1.2f;

    public TransformGesture? Touch;

    public TapGesture? Tap;

    /// <summary>The touch area; the puzzle's input switch turns it on and off.</summary>
    public Collider2D? Collider;

    /// <summary>The largest zoom.</summary>
    public float MaxScale = 2f;

    /// <summary>Width of the screen in the units of the node's parent; the bounds grow with it.</summary>
    public float ScreenWidth = 1080f;

    private Vector3 _prevDetlaPos;
    [NonSerialized]
    private Routine? _inertion;
    private bool _scaled;
    private bool _moved;
    private bool _subscribed;

    public event Action? OnScaled;

    public event Action? OnMoved;

    /// <summary>The glide after a pan is still running.</summary>
    public bool IsGliding => _inertion is not null;

    /// <summary>Halves the overshoot of v beyond min or max.</summary>
    public static void ClampValue(ref float v, float min, float max)
    {
        if (v > max)
        {
            v = (max + v) / 2f;
        }
        else if (v < min)
        {
            v = (v + min) / 2f;
        }
    }

    /// <summary>Penner's exponential ease-out of a change c from b over d, at time t.</summary>
    public static float ExpoEaseOut(float t, float b, float c, float d) => t >= d ? b + c : (c * (1f - MathF.Pow(2f, -10f * t / d))) + b;

    /// <summary>A plain interpolation from a to b by t.</summary>
    public static float Linear(float t, float a, float b, float d) => a + ((b - a) * t);

    /// <summary>Pulls the local position back toward bounds that grow with the zoom; both axes use the width.</summary>
    public void ClampPosition()
    {
        var limit = (ScreenWidth * 0.3f * transform.localScale.x) + 100f;
        var position = transform.localPosition;
        ClampValue(ref position.x, -limit, limit);
        ClampValue(ref position.y, -limit, limit);
        transform.localPosition = position;
    }

    /// <summary>The glide: each frame the force shrinks by the factor and moves the node, until it is tiny.</summary>
    public IEnumerator Inertion(Vector3 force)
    {
        while (MathF.Abs(force.x) > 0.01f || MathF.Abs(force.y) > 0.01f)
        {
            force *= INERTIA_FACTOR;
            transform.localPosition += force;
            ClampPosition();
            yield return null;
        }

        _inertion = null;
        BackToRestWhenZoomedOut();
    }

    /// <summary>Stops the glide.</summary>
    public void StopGlide()
    {
        if (_inertion is not null)
        {
            StopRoutine(_inertion);
            _inertion = null;
        }
    }

    /// <summary>Back to rest: the origin at scale 1 in a quarter of a second.</summary>
    public void ResetPose()
    {
        StopGlide();
        transform.StopAllTweens();
        transform.RunTween(new Union(new PositionTo(Vector3.zero, ZOOM_OUT_TIME), new ScaleTo(Vector3.one, ZOOM_OUT_TIME)));
        Background.Instance?.SetShadowScaleFactor(transform.localScale.x, 1f, ZOOM_OUT_TIME, Linear);
    }

    protected override void Start()
    {
        _scaled = false;
        _moved = false;
        if (!_subscribed)
        {
            if (Touch is not null)
            {
                Touch.StateChanged += OnTouchStateChanged;
            }

            if (Tap is not null)
            {
                Tap.Tapped += OnTapped;
            }

            _subscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Touch is not null)
        {
            Touch.StateChanged -= OnTouchStateChanged;
        }

        if (Tap is not null)
        {
            Tap.Tapped -= OnTapped;
        }
    }

    private void OnTouchStateChanged(object? sender, GestureStateChangeEventArgs e)
    {
        switch (e.State)
        {
            case GestureState.Began:
                transform.StopAllTweens();
                break;
            case GestureState.Changed:
                Changed(Touch!.DeltaPosition, Touch.DeltaScale);
                break;
            case GestureState.Ended:
                Ended(Vector3.zero);
                break;
        }
    }

    /// <summary>One move report: the change of position (world units) and of scale since the last report.</summary>
    internal void Changed(Vector3 worldDelta, float deltaScale)
    {
        var delta = ToParent(worldDelta);
        _prevDetlaPos = delta;
        var s = Math.Clamp(transform.localScale.x * deltaScale, 1f, MathF.Max(1f, MaxScale));
        transform.localScale = new Vector3(s, s, 1f);
        transform.localPosition += delta;
        ClampPosition();
        Background.Instance?.SetShadowScaleFactor(s);
        _scaled |= deltaScale != 1f;
        _moved |= delta != Vector3.zero;
    }

    /// <summary>The end of a gesture whose last report moved by lastDelta (in the parent's units).</summary>
    internal void Ended(Vector3 lastDelta)
    {
        if (_inertion is not null)
        {
            StopRoutine(_inertion);
            _inertion = null;
        }

        var blend = lastDelta + ((_prevDetlaPos - lastDelta) * 0.9f);
        var force = blend + ((_prevDetlaPos - blend) * 0.5f);
        _prevDetlaPos = Vector3.zero;
        // The routine takes its first step at once, in this frame; a force too small to move ends it there.
        if (MathF.Abs(force.x) > 0.01f || MathF.Abs(force.y) > 0.01f)
        {
            _inertion = StartRoutine(Inertion(force));
        }
        else
        {
            BackToRestWhenZoomedOut();
        }

        if (_scaled)
        {
            OnScaled?.Invoke();
        }

        if (_moved)
        {
            OnMoved?.Invoke();
        }
    }

    /// <summary>Each notch, however slowly turned, is one zoom step about the pointer; a sideways turn is not a zoom.</summary>
    public bool OnScroll(ScrollEventData eventData)
    {
        if (eventData.delta.y == 0f)
        {
            return false;
        }

        var world = eventData.camera.ScreenToWorldPoint(new Vector3(eventData.position.x, eventData.position.y, 0f));
        ZoomAt(new Vector3(world.x, world.y, 0f), MathF.Pow(WHEEL_ZOOM_STEP, eventData.delta.y));
        return true;
    }

    /// <summary>
    /// A pinch of the given ratio about a world point that begins and ends at once: the scale keeps the pinch's
    /// limits, the point stays where it is on the screen, and the gesture's end is reported as a pinch's is.
    /// </summary>
    internal void ZoomAt(Vector3 worldPoint, float ratio)
    {
        transform.StopAllTweens();
        StopGlide();
        var before = transform.localScale.x;
        var start = transform.localPosition;
        var pivot = transform.parent is { } parent ? parent.InverseTransformPoint(worldPoint) : worldPoint;
        Changed(Vector3.zero, ratio);
        var k = before > 0f ? transform.localScale.x / before : 1f;
        transform.localPosition = new Vector3(pivot.x + ((start.x - pivot.x) * k), pivot.y + ((start.y - pivot.y) * k), start.z);
        ClampPosition();
        Ended(Vector3.zero);
    }

    private void OnTapped(object? sender, EventArgs e)
    {
        var camera = Game.Registered?.WorldCamera ?? Camera.main;
        if (camera is null || Tap is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(Tap.ScreenPosition.x, Tap.ScreenPosition.y, 0f));
        TapAt(new Vector3(world.x, world.y, 0f));
    }

    /// <summary>Zooms in on the world point, or back out when already near the largest zoom.</summary>
    internal void TapAt(Vector3 worldPoint)
    {
        transform.StopAllTweens();
        var p = transform.position;
        var s = transform.localScale.x;
        var d = MaxScale - s;
        if (d >= 0.5f)
        {
            var offset = ToParent(new Vector3(p.x - worldPoint.x, p.y - worldPoint.y, 0f)) * d;
            transform.RunTween(new EaseExponentialOut(new Union(
                new ScaleTo(MaxScale, TAP_ZOOM_TIME, Axes.X | Axes.Y),
                new PositionBy(offset, TAP_ZOOM_TIME))));
            // The shadow ends at the zoom it follows.
            Background.Instance?.SetShadowScaleFactor(s, MaxScale - s, TAP_ZOOM_TIME, ExpoEaseOut);
        }
        else
        {
            transform.RunTween(new Union(new ScaleTo(1f, ZOOM_OUT_TIME), new PositionTo(Vector3.zero, ZOOM_OUT_TIME)));
            Background.Instance?.SetShadowScaleFactor(s, 1f, ZOOM_OUT_TIME, Linear);
        }
    }

    // Fully zoomed out the whole picture fits the screen, and the soft bounds would leave it partly off it.
    private void BackToRestWhenZoomedOut()
    {
        if (transform.localScale.x > 1f + MIN_SCALE_SLACK || transform.localPosition == Vector3.zero)
        {
            return;
        }

        transform.StopAllTweens();
        transform.RunTween(new EaseExponentialOut(new PositionTo(Vector3.zero, ZOOM_OUT_TIME)));
    }

    private Vector3 ToParent(Vector3 worldDelta) => transform.parent is { } parent ? parent.InverseTransformVector(worldDelta) : worldDelta;
}
