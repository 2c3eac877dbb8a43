using System;
using System.Collections.Generic;

namespace Tesselune.Engine.Gestures;

/// <summary>
/// Base of the gestures. A gesture hears the fingers that go down on a 2D collider of its own object or of a
/// child (the front-most collider under the finger, through the front-most camera that sees it), up to
/// <see cref="maxTouches"/> at once. Positions are game-area pixels, origin bottom left.
/// </summary>
public abstract class Gesture : Behaviour
{
    // A copy hears fingers of its own.
    [NonSerialized]
    internal readonly List<GestureTouch> _touches = new(2);
    private GestureState _state;
    private GestureState _previousState;

    /// <summary>Raised with the gesture as sender whenever its state changes (not for the silent return to Idle).</summary>
    public event EventHandler<GestureStateChangeEventArgs>? StateChanged;

    public GestureState State => _state;

    public GestureState PreviousState => _previousState;

    /// <summary>How many fingers the gesture hears now.</summary>
    public int NumPointers => _touches.Count;

    /// <summary>The most fingers the gesture takes; further fingers pass it by.</summary>
    public int maxTouches { get; set; } = 2;

    /// <summary>The centre of the gesture's fingers; for a finished gesture, where its last finger lifted.</summary>
    public Vector2 ScreenPosition { get; protected set; }

    /// <summary><see cref="ScreenPosition"/> as of the gesture's previous report.</summary>
    public Vector2 PreviousScreenPosition { get; protected set; }

    /// <summary>The camera through which the gesture's first finger was seen; none while idle.</summary>
    public Camera? TouchCamera => _touches.Count > 0 ? _touches[0].Camera : null;

    /// <summary>Stops the gesture: a running one is Cancelled, a possible one Failed; its fingers are forgotten.</summary>
    public void Cancel()
    {
        if (_touches.Count == 0)
        {
            return;
        }

        foreach (var touch in _touches)
        {
            touch.Gestures.Remove(this);
        }

        _touches.Clear();
        GestureSystem.Forget(this);
        if (_state is GestureState.Began or GestureState.Changed)
        {
            SetState(GestureState.Cancelled);
        }
        else if (_state == GestureState.Possible)
        {
            SetState(GestureState.Failed);
        }

        _state = GestureState.Idle;
    }

    /// <summary>Whether this gesture takes one more finger.</summary>
    internal bool Accepts() => isActiveAndEnabled && _touches.Count < maxTouches;

    internal void AddTouch(GestureTouch touch)
    {
        if (_touches.Count == 0)
        {
            // A finished gesture whose fingers have all lifted starts over.
            _state = GestureState.Idle;
        }

        _touches.Add(touch);
        touch.Gestures.Add(this);
        OnTouchBegan(touch);
    }

    internal void RemoveTouch(GestureTouch touch, bool cancelled)
    {
        if (!_touches.Remove(touch))
        {
            return;
        }

        OnTouchEnded(touch, cancelled);
        if (_touches.Count == 0)
        {
            GestureSystem.Forget(this);
        }
    }

    /// <summary>Once per frame while the gesture has fingers, after their positions were updated.</summary>
    internal void Frame(double now) => OnFrame(now);

    private protected abstract void OnTouchBegan(GestureTouch touch);

    private protected abstract void OnTouchEnded(GestureTouch touch, bool cancelled);

    protected virtual void OnFrame(double now)
    {
    }

    /// <summary>Moves to a state and tells the listeners; the subclass's own event follows in <see cref="OnStateChanged"/>.</summary>
    protected void SetState(GestureState state)
    {
        _previousState = _state;
        _state = state;
        try
        {
            OnStateChanged(state);
            StateChanged?.Invoke(this, new GestureStateChangeEventArgs(state, _previousState));
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, this);
        }
    }

    protected virtual void OnStateChanged(GestureState state)
    {
    }

    protected Vector2 Centroid()
    {
        var sum = Vector2.zero;
        foreach (var touch in _touches)
        {
            sum += touch.Position;
        }

        return _touches.Count > 0 ? sum / _touches.Count : ScreenPosition;
    }

    protected override void OnDisable() => Cancel();
}
