/*
 * Walks the behaviour and routine lists once per frame and passes pause, focus and quit calls to
 * behaviours. A step compacts the lists, drains the start queue, runs updates, then in-frame
 * routines, late updates and end-of-frame routines, and compacts again after the destroy queue.
 * The walks go by index over shared slot lists that callbacks may change, so removed entries show
 * up as null. An exception from a behaviour callback goes to EngineDiagnostics and the walk goes
 * on.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>The per-frame phases and the application notifications.</summary>
internal static partial class World
{
    /// <summary>
    /// Must run between walks, as the frame loop does: a walk holds an index and a count, so moving
    /// entries under it could skip one or repeat one.
    /// </summary>
    internal static void CompactLists()
    {
        s_update.Compact();
        s_late.Compact();
        s_routines.Compact();
        s_app.Compact();
    }

    internal static void RunStart()
    {
        // Behaviours enabled by a Start join the same walk, so they too start before their first Update.
        for (var i = 0; i < s_startQueue.Count; i++)
        {
            var b = s_startQueue[i];
            // Cleared before the checks, so a behaviour disabled ahead of its turn, and skipped
            // here, is queued again by its next EnableBehaviour.
            b._startQueued = false;
            if (b._destroyed || b._started || !b._enabledInWorld)
            {
                continue;
            }

            // Set before the call: a Start that throws is not retried, and one that disables and
            // enables its own behaviour does not queue it again.
            b._started = true;
            try
            {
                b.InvokeStart();
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, b);
            }
        }

        s_startQueue.Clear();
    }

    internal static void RunUpdate() => RunBehaviours(s_update, late: false);

    internal static void RunLateUpdate() => RunBehaviours(s_late, late: true);

    private static void RunBehaviours(SlotList<Behaviour> list, bool late)
    {
        // Items appended during the walk wait for the next frame; those not yet started are skipped.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            // Null is a hole left by a removal. The _started test matters for LateUpdate: a
            // behaviour with a Start that is enabled during Update is already in s_late when its
            // count is read, but must wait for the next RunStart.
            if (b is null || !b._started)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    b.InvokeLateUpdate();
                }
                else
                {
                    b.InvokeUpdate();
                }
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, b);
            }
        }
    }

    internal static void RunRoutines(bool endOfFrame)
    {
        var list = s_routines;
        var count = list.Count;
        var frame = Time.s_frameCount;
        for (var i = 0; i < count; i++)
        {
            var r = list[i];
            if (r is null || r.isDone)
            {
                continue;
            }

            // The two passes split the routines by what they wait for now. One that advances in
            // the first pass and then yields for the end of frame can advance again in the second
            // pass of the same frame.
            var ready = endOfFrame ? r.WaitsForEndOfFrame : !r.WaitsForEndOfFrame && r.ReadyInFramePhase(frame);
            if (!ready)
            {
                continue;
            }

            // Advance returns false when the routine has run out; isDone also catches one stopped
            // from inside its own step, for example by disabling its owner.
            if (!r.Advance() || r.isDone)
            {
                Finish(r);
            }
        }
    }

    internal static void NotifyPause(bool paused) => Notify(BehaviourOverrides.Pause, paused);

    internal static void NotifyFocus(bool focused) => Notify(BehaviourOverrides.Focus, focused);

    internal static void NotifyQuit() => Notify(BehaviourOverrides.Quit, false);

    private static void Notify(BehaviourOverrides which, bool value)
    {
        // A fresh snapshot: handlers may notify again (a pause handler losing focus) or destroy objects.
        var snapshot = new List<Behaviour>(s_app.Count);
        s_app.CopyTo(snapshot);
        foreach (var b in snapshot)
        {
            // Tested just before each call, since an earlier handler may have destroyed or
            // deactivated this one. _enabledInWorld is not consulted, so a disabled behaviour on
            // an active object is still notified.
            if ((b._overrides & which) == 0 || b._destroyed || !b._sceneObject.activeInHierarchy)
            {
                continue;
            }

            try
            {
                switch (which)
                {
                    case BehaviourOverrides.Pause:
                        b.InvokePause(value);
                        break;
                    case BehaviourOverrides.Focus:
                        b.InvokeFocus(value);
                        break;
                    default:
                        b.InvokeQuit();
                        break;
                }
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, b);
            }
        }
    }

    /// <summary>Forgets every object without calling back, so a test starts from nothing.</summary>
    internal static void Clear()
    {
        foreach (var obj in s_deferred)
        {
            MarkDestroyedSilently(obj._transform);
        }

        s_deferred.Clear();
        // Zeroed so that a deferral left open does not keep later objects out of the world.
        s_deferDepth = 0;
        s_update.Clear();
        s_late.Clear();
        s_app.Clear();
        s_routines.Clear();
        s_startQueue.Clear();
        s_destroyQueue.Clear();
        s_delayedDestroy.Clear();
    }

    /// <summary>
    /// Only flags and the owners' routine lists change here; entries in the slot lists stay, so the
    /// caller has to empty those too, as Clear does.
    /// </summary>
    internal static void MarkDestroyedSilently(Transform t)
    {
        var obj = t.sceneObject;
        obj._destroyed = true;
        obj._live = false;
        foreach (var c in obj._components)
        {
            c._destroyed = true;
            if (c is Behaviour b)
            {
                b._enabledInWorld = false;
                b._routines?.Clear();
            }
        }

        foreach (var child in t._children)
        {
            MarkDestroyedSilently(child);
        }
    }
}
