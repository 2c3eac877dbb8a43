using System;

namespace Tesselune.Engine.Gestures;

/// <summary>
/// One- and two-finger drags: it begins once the fingers' centre has travelled <see cref="screenTransformThreshold"/>
/// pixels (or two fingers' spread has changed that much), then reports each frame's move of the centre in world
/// units of its camera (<see cref="DeltaPosition"/>) and the ratio of the two fingers' spread
/// (<see cref="DeltaScale"/>). A finger that joins or leaves re-bases the centre, so the report never jumps.
/// It ends when the last finger lifts. Of several transform gestures that hear a finger (on the collider's object
/// and its parents), the first to begin takes it, and the others fail.
/// </summary>
public sealed class TransformGesture : Gesture
{
    /// <summary>Default travel, in game-area pixels, before a drag begins.</summary>
    public const float DEFAULT_THRESHOLD = 10f;

    private Vector2 _lastCentre;
    private float _lastSpread;
    private float _travel;
    private float _spreadTravel;

    public TransformType Type { get; set; } = TransformType.Translation | TransformType.Scaling;

    public float screenTransformThreshold { get; set; } = DEFAULT_THRESHOLD;

    /// <summary>The move of the fingers' centre since the last report, in world units of the touch camera.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary><see cref="DeltaPosition"/> in the units of the gesture object's parent (a canvas's units on a canvas).</summary>
    public Vector3 LocalDeltaPosition => transform.parent is { } parent ? parent.InverseTransformVector(DeltaPosition) : DeltaPosition;

    /// <summary>The two fingers' spread now over their spread at the last report; 1 with one finger.</summary>
    public float DeltaScale { get; private set; } = 1f;

    public event EventHandler? TransformStarted;

    public event EventHandler? Transformed;

    public event EventHandler? TransformCompleted;

    private protected override void OnTouchBegan(GestureTouch touch)
    {
        if (NumPointers == 1)
        {
            _travel = 0f;
            _spreadTravel = 0f;
            DeltaPosition = Vector3.zero;
            DeltaScale = 1f;
            ScreenPosition = touch.Position;
            SetState(GestureState.Possible);
        }
        else if (State is GestureState.Began or GestureState.Changed)
        {
            touch.Claimed = true;
        }

        Rebase();
    }

    protected override void OnFrame(double now)
    {
        var centre = Centroid();
        var spread = Spread();
        var translating = (Type & TransformType.Translation) != 0;
        var scaling = (Type & TransformType.Scaling) != 0 && NumPointers >= 2 && _lastSpread > 0f;
        if (State == GestureState.Possible)
        {
            // Another transform gesture (one nearer the finger's collider) took a finger first: this one gives way.
            foreach (var touch in _touches)
            {
                if (touch.Claimed)
                {
                    SetState(GestureState.Failed);
                    return;
                }
            }

            _travel += (centre - _lastCentre).magnitude;
            if (scaling)
            {
                _spreadTravel += MathF.Abs(spread - _lastSpread);
            }

            var begins = (translating && _travel > screenTransformThreshold) || (scaling && _spreadTravel > screenTransformThreshold);
            _lastCentre = centre;
            _lastSpread = spread;
            if (begins)
            {
                foreach (var touch in _touches)
                {
                    touch.Claimed = true;
                }

                PreviousScreenPosition = ScreenPosition;
                ScreenPosition = centre;
                DeltaPosition = Vector3.zero;
                DeltaScale = 1f;
                SetState(GestureState.Began);
            }

            return;
        }

        if (State is not (GestureState.Began or GestureState.Changed))
        {
            return;
        }

        var delta = translating ? WorldDelta(_lastCentre, centre) : Vector3.zero;
        var ratio = scaling && spread > 0f ? spread / _lastSpread : 1f;
        _lastCentre = centre;
        _lastSpread = spread;
        if (delta == Vector3.zero && ratio == 1f)
        {
            return;
        }

        PreviousScreenPosition = ScreenPosition;
        ScreenPosition = centre;
        DeltaPosition = delta;
        DeltaScale = ratio;
        SetState(GestureState.Changed);
    }

    private protected override void OnTouchEnded(GestureTouch touch, bool cancelled)
    {
        if (NumPointers > 0)
        {
            Rebase();
            return;
        }

        PreviousScreenPosition = ScreenPosition;
        ScreenPosition = touch.Position;
        DeltaPosition = Vector3.zero;
        DeltaScale = 1f;
        if (State is GestureState.Began or GestureState.Changed)
        {
            SetState(cancelled ? GestureState.Cancelled : GestureState.Ended);
        }
        else if (State == GestureState.Possible)
        {
            SetState(GestureState.Failed);
        }
    }

    protected override void OnStateChanged(GestureState state)
    {
        switch (state)
        {
            case GestureState.Began:
                TransformStarted?.Invoke(this, EventArgs.Empty);
                break;
            case GestureState.Changed:
                Transformed?.Invoke(this, EventArgs.Empty);
                break;
            case GestureState.Ended or GestureState.Cancelled:
                TransformCompleted?.Invoke(this, EventArgs.Empty);
                break;
        }
    }

    private void Rebase()
    {
        _lastCentre = Centroid();
        _lastSpread = Spread();
    }

    private float Spread() => _touches.Count >= 2 ? Vector2.Distance(_touches[0].Position, _touches[1].Position) : 0f;

    private Vector3 WorldDelta(Vector2 from, Vector2 to)
    {
        var camera = TouchCamera;
        if (camera == null)
        {
            return new Vector3(to.x - from.x, to.y - from.y, 0f);
        }

        return camera.ScreenToWorldPoint(new Vector3(to.x, to.y, 0f)) - camera.ScreenToWorldPoint(new Vector3(from.x, from.y, 0f));
    }
}
