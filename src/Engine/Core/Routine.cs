/*
 * Drives an iterator in steps that end at each wait. ReadyInFramePhase tests the stored wait; once
 * it is met, Advance runs the iterator to its next wait and SetWait records what was yielded.
 * Nested enumerators run within the same call, with their suspended callers on a stack. MarkDone
 * puts the routine in its final state, after which Advance returns false.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A running routine (coroutine) owned by a behaviour. Yield null for one frame, a wait instruction,
/// an <see cref="AsyncOperation"/>, another <see cref="Routine"/>, or an IEnumerator to run it nested.
/// </summary>
public sealed class Routine : YieldInstruction
{
    /// <summary>
    /// Absorbs rounding so that a wait does not slip a frame: with a target of 0.3, a clock at
    /// 0.2999995 already counts as due.
    /// </summary>
    private const double TimeTolerance = 1E-6;

    /// <summary>
    /// Holds only the suspended outer enumerators; the running one is in _current.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private IEnumerator? _current;
    private WaitKind _wait;
    /// <summary>
    /// Measured on the scaled or the unscaled clock, depending on _wait.
    /// </summary>
    private double _waitUntil;
    private int _waitFrame;
    private object? _waitFor;
    internal int _slot = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
        _current = body;
    }

    private enum WaitKind
    {
        Frame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        Operation,
        OtherRoutine,
    }

    public Behaviour owner { get; }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator body { get; }

    /// <summary>True once the routine ended or was stopped.</summary>
    public bool isDone { get; private set; }

    /// <summary>
    /// ReadyInFramePhase returns false for this kind of wait, so these routines have to be picked
    /// out through this property.
    /// </summary>
    internal bool WaitsForEndOfFrame => _wait == WaitKind.EndOfFrame;

    internal void MarkDone()
    {
        isDone = true;
        _current = null;
        _stack.Clear();
        _waitFor = null;
    }

    /// <summary>Whether the routine may resume in the ordinary routine phase of this frame.</summary>
    internal bool ReadyInFramePhase(int frame)
    {
        // Allows one resume per frame: a wait set in frame 10 is not ready before frame 11, even
        // for zero seconds.
        if (frame <= _waitFrame)
        {
            return false;
        }

        return _wait switch
        {
            WaitKind.Frame => true,
            WaitKind.ScaledTime => Time.s_time + TimeTolerance >= _waitUntil,
            WaitKind.RealTime => Time.s_unscaledTime + TimeTolerance >= _waitUntil,
            WaitKind.Operation => ((AsyncOperation)_waitFor!).isDone,
            WaitKind.OtherRoutine => ((Routine)_waitFor!).isDone,
            _ => false,
        };
    }

    /// <summary>Advances until the next wait; returns false when the routine has ended.</summary>
    internal bool Advance()
    {
        while (true)
        {
            var current = _current;
            if (current is null)
            {
                return false;
            }

            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception ex)
            {
                // A failure in a nested enumerator ends the whole routine; the outer ones do not
                // get to handle it.
                MarkDone();
                EngineDiagnostics.CallbackFailed(ex, owner);
                return false;
            }

            // Going on after a stop could push onto the cleared stack and set _current again,
            // reviving a finished routine.
            if (isDone)
            {
                // Stopped from inside its own step.
                return false;
            }

            if (!moved)
            {
                // isDone stays false on this path. Only MarkDone sets it, and a routine waiting
                // for this one is held until then.
                if (_stack.Count == 0)
                {
                    return false;
                }

                // The outer enumerator continues at once, so finishing a nested one costs no
                // frame.
                _current = _stack.Pop();
                continue;
            }

            var yielded = current.Current;
            // Checked before SetWait, so the nested body takes its first step in this same call.
            if (yielded is IEnumerator nested)
            {
                _stack.Push(current);
                _current = nested;
                continue;
            }

            SetWait(yielded);
            return true;
        }
    }

    private void SetWait(object? yielded)
    {
        _waitFrame = Time.s_frameCount;
        _waitFor = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                _wait = WaitKind.ScaledTime;
                _waitUntil = Time.s_time + seconds.seconds;
                break;
            case WaitForSecondsRealtime real:
                _wait = WaitKind.RealTime;
                _waitUntil = Time.s_unscaledTime + real.waitTime;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                break;
            case AsyncOperation operation:
                _wait = WaitKind.Operation;
                _waitFor = operation;
                break;
            case Routine other:
                _wait = WaitKind.OtherRoutine;
                _waitFor = other;
                break;
            // Null and any unrecognised value, such as a yielded number, wait one frame.
            default:
                _wait = WaitKind.Frame;
                break;
        }
    }
}
