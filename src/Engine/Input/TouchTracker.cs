using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Tesselune.Engine;

/// <summary>
/// Turns the finger reports of a platform into per-frame touches: each report shows for at least one frame,
/// Began and Ended touches become Stationary, resp. disappear, at the next step.
/// </summary>
internal sealed class TouchTracker
{
    /// <summary>Longest press, in seconds, that still counts as a tap.</summary>
    public const double TAP_TIME = 0.5;

    /// <summary>Longest pause, in seconds, between taps that count together.</summary>
    public const double MULTI_TAP_TIME = 0.5;

    /// <summary>Farthest a tap may travel, and lie from the previous tap, in game pixels.</summary>
    public const float TAP_DISTANCE = 40f;

    private readonly List<Touch> _touches = new();
    private readonly List<(double BeganAt, Vector2 Start)> _origins = new();
    private List<TouchEvent> _pending = new();
    private List<TouchEvent> _deferred = new();
    private readonly HashSet<int> _changedThisStep = new();
    private readonly HashSet<int> _deferredFingers = new();
    // Fingers that went down while input was off, or beyond the first without multi-touch: unseen until they lift.
    private readonly HashSet<int> _ignored = new();
    private Vector2 _lastTapPosition;
    private double _lastTapTime = double.NegativeInfinity;
    private int _lastTapCount;

    public bool Enabled { get; set; } = true;

    public bool MultiTouch { get; set; } = true;

    public int Count => _touches.Count;

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public Touch Get(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Index is outside the current touches.");
        }

        return _touches[index];
    }

    public void Report(TouchEventKind kind, int fingerId, Vector2 position)
    {
        _pending.Add(new TouchEvent(kind, fingerId, position));
    }

    /// <summary>Advances to a new frame at <paramref name="now"/> (real seconds) and applies the reports since the last step.</summary>
    public void Step(double now)
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.RemoveAt(i);
                _origins.RemoveAt(i);
            }
        }

        var touches = CollectionsMarshal.AsSpan(_touches);
        for (var i = 0; i < touches.Length; i++)
        {
            touches[i].phase = TouchPhase.Stationary;
            touches[i].deltaPosition = default;
        }

        if (!Enabled)
        {
            StepDisabled(touches);
            return;
        }

        _changedThisStep.Clear();
        _deferredFingers.Clear();
        foreach (var report in _pending)
        {
            if (_deferredFingers.Contains(report.FingerId) || !Apply(report, now))
            {
                // Later reports of this finger keep their order behind the deferred one.
                _deferredFingers.Add(report.FingerId);
                _deferred.Add(report);
            }
        }

        (_pending, _deferred) = (_deferred, _pending);
        _deferred.Clear();
    }

    private void StepDisabled(Span<Touch> touches)
    {
        for (var i = 0; i < touches.Length; i++)
        {
            touches[i].phase = TouchPhase.Canceled;
            _ignored.Add(touches[i].fingerId);
        }

        foreach (var report in _pending)
        {
            switch (report.Kind)
            {
                case TouchEventKind.Begin:
                    _ignored.Add(report.FingerId);
                    break;
                case TouchEventKind.End or TouchEventKind.Cancel:
                    _ignored.Remove(report.FingerId);
                    break;
            }
        }

        _pending.Clear();
    }

    /// <summary>Applies one report; false when it must wait for the next frame so that the phase it replaces is seen.</summary>
    private bool Apply(in TouchEvent report, double now)
    {
        var id = report.FingerId;
        var index = IndexOf(id);
        if (_ignored.Contains(id) && index < 0)
        {
            if (report.Kind is TouchEventKind.End or TouchEventKind.Cancel)
            {
                _ignored.Remove(id);
            }

            return true;
        }

        if (report.Kind == TouchEventKind.Begin)
        {
            if (index >= 0)
            {
                // A finger reported down twice: end the old touch first.
                if (!_changedThisStep.Contains(id))
                {
                    Finish(index, TouchPhase.Ended, CollectionsMarshal.AsSpan(_touches)[index].position, now);
                }

                return false;
            }

            if (!MultiTouch && LiveCount() > 0)
            {
                _ignored.Add(id);
                return true;
            }

            _touches.Add(new Touch
            {
                fingerId = id,
                position = report.Position,
                phase = TouchPhase.Began,
                tapCount = TapCountAt(report.Position, now),
            });
            _origins.Add((now, report.Position));
            _changedThisStep.Add(id);
            return true;
        }

        if (index < 0)
        {
            return true;
        }

        ref var touch = ref CollectionsMarshal.AsSpan(_touches)[index];
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            // A stray report after the finger lifted.
            return true;
        }

        switch (report.Kind)
        {
            case TouchEventKind.Move:
                if (touch.phase != TouchPhase.Began)
                {
                    touch.deltaPosition += report.Position - touch.position;
                    if (touch.deltaPosition != Vector2.zero)
                    {
                        touch.phase = TouchPhase.Moved;
                    }
                }

                touch.position = report.Position;
                return true;
            case TouchEventKind.End:
                if (touch.phase == TouchPhase.Began)
                {
                    return false;
                }

                Finish(index, TouchPhase.Ended, report.Position, now);
                return true;
            default:
                if (touch.phase == TouchPhase.Began)
                {
                    return false;
                }

                Finish(index, TouchPhase.Canceled, touch.position, now);
                return true;
        }
    }

    private void Finish(int index, TouchPhase phase, Vector2 position, double now)
    {
        ref var touch = ref CollectionsMarshal.AsSpan(_touches)[index];
        touch.deltaPosition += position - touch.position;
        touch.position = position;
        touch.phase = phase;
        _changedThisStep.Add(touch.fingerId);
        var (beganAt, start) = _origins[index];
        if (phase == TouchPhase.Ended && now - beganAt <= TAP_TIME && Vector2.Distance(start, position) <= TAP_DISTANCE)
        {
            _lastTapPosition = position;
            _lastTapTime = now;
            _lastTapCount = touch.tapCount;
        }
    }

    private int TapCountAt(Vector2 position, double now)
    {
        var follows = now - _lastTapTime <= MULTI_TAP_TIME && Vector2.Distance(_lastTapPosition, position) <= TAP_DISTANCE;
        return follows ? _lastTapCount + 1 : 1;
    }

    private int LiveCount()
    {
        var live = 0;
        foreach (var touch in _touches)
        {
            if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                live++;
            }
        }

        return live;
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].fingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }
}
