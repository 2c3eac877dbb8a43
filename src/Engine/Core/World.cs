/*
 * Moves objects and their behaviours between out of the world, live and asleep, and keeps the
 * lists that the frame walks read. Creation either places an object in a scene at once or holds it
 * in a deferred list until EndDeferred adopts it. RefreshSubtree then compares each object's
 * stored live flag with its new state and calls ActivateComponent or DisableBehaviour where they
 * differ. Enabling fills the update lists and the start queue; disabling empties the slots and
 * stops the behaviour's routines. Flags are set before user callbacks run, because a callback may
 * re-enter these methods.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// The live object world: lifecycle transitions, per-frame lists, routines and the destroy queue.
/// Lists walked each frame tolerate changes during the walk (holes, appended items skipped until next frame).
/// </summary>
internal static partial class World
{
    /// <summary>
    /// The callback writes each item's index back into the item, so removal goes straight to the
    /// slot without a search.
    /// </summary>
    internal static readonly SlotList<Behaviour> s_update = new(static (b, i) => b._updateSlot = i);
    internal static readonly SlotList<Behaviour> s_late = new(static (b, i) => b._lateSlot = i);
    internal static readonly SlotList<Behaviour> s_app = new(static (b, i) => b._appSlot = i);
    internal static readonly SlotList<Routine> s_routines = new(static (r, i) => r._slot = i);
    private static readonly List<Behaviour> s_startQueue = new();
    private static readonly List<EngineObject> s_destroyQueue = new();
    private static readonly List<(EngineObject Target, double DueTime)> s_delayedDestroy = new();
    /// <summary>
    /// Used as a stack of ranges: a nested deferral owns the entries from its mark to the end.
    /// </summary>
    private static readonly List<SceneObject> s_deferred = new();
    /// <summary>
    /// A stack of lists rather than one shared buffer, because callbacks run by RefreshSubtree may
    /// call it again while the outer call still reads its own lists.
    /// </summary>
    private static readonly Stack<List<SceneObject>> s_objectListPool = new();
    private static int s_deferDepth;

    // ---- creation and placement ----

    internal static void RegisterNewObject(SceneObject obj)
    {
        if (s_deferDepth > 0)
        {
            obj._inWorld = false;
            s_deferred.Add(obj);
            return;
        }

        var scene = SceneRegistry.SceneForNewObjects();
        obj._scene = scene;
        obj._inWorld = true;
        obj._activeInHierarchy = obj._activeSelf;
        // Set directly, without going through Recompute, so a later RefreshSubtree sees no change
        // on this object and does not wake it. A component added to it needs its own
        // ActivateComponent call.
        obj._live = obj._activeInHierarchy;
        scene.Roots.Add(obj);
    }

    /// <summary>Objects created until the matching <see cref="EndDeferred"/> stay out of the world, without lifecycle calls.</summary>
    internal static int BeginDeferred()
    {
        s_deferDepth++;
        // The count is the mark to give back to EndDeferred. If the outer level began at 0 and
        // made two objects, an inner call returns 2 and its end takes only entries 2 and up, so
        // calls must close in reverse order.
        return s_deferred.Count;
    }

    /// <summary>Ends deferral; with a scene, the parentless objects created since mark become its roots and come alive.</summary>
    internal static void EndDeferred(int mark, SceneData? into)
    {
        s_deferDepth--;
        var created = RentList();
        // Copied out and cut from the shared list first, since an Awake run below may open a
        // deferral of its own. With no scene given, the objects are just dropped from the list and
        // stay out of the world.
        for (var i = mark; i < s_deferred.Count; i++)
        {
            created.Add(s_deferred[i]);
        }

        s_deferred.RemoveRange(mark, s_deferred.Count - mark);
        if (into is not null)
        {
            foreach (var obj in created)
            {
                // Children are skipped because adopting their root carries them along.
                if (obj._destroyed || obj._inWorld || obj._transform._parent is not null)
                {
                    continue;
                }

                // Still inside an outer deferral, the roots go back on the list. At depth 2 the
                // inner end leaves depth 1, and the outer end later decides their scene.
                if (s_deferDepth > 0)
                {
                    s_deferred.Add(obj);
                    continue;
                }

                AdoptIntoHierarchy(obj, into, true);
            }

            // A second pass, so that each root is in the scene before the first Awake runs. The
            // conditions are tested again because that Awake may destroy or reparent a later root.
            foreach (var obj in created)
            {
                if (!obj._destroyed && obj._transform._parent is null && obj._inWorld)
                {
                    RefreshSubtree(obj);
                }
            }
        }

        ReturnList(created);
    }

    /// <summary>Places a parentless object made outside the world: into the deferred set while building, else into the active scene.</summary>
    internal static void PlaceNewRoot(SceneObject obj)
    {
        if (s_deferDepth > 0)
        {
            s_deferred.Add(obj);
            return;
        }

        AdoptIntoHierarchy(obj, SceneRegistry.SceneForNewObjects(), true);
        RefreshSubtree(obj);
    }

    /// <summary>Sets the scene and world membership of a subtree; a parentless object in the world joins its scene's roots.</summary>
    internal static void AdoptIntoHierarchy(SceneObject obj, SceneData? scene, bool inWorld)
    {
        SetMembership(obj._transform, scene, inWorld);
        // Contains keeps a root from being listed twice when it is adopted again into the same
        // scene. No lifecycle call is made here; callers follow with RefreshSubtree.
        if (obj._transform._parent is null && inWorld && scene is not null && !scene.Roots.Contains(obj))
        {
            scene.Roots.Add(obj);
        }
    }

    private static void SetMembership(Transform t, SceneData? scene, bool inWorld)
    {
        var obj = t.sceneObject;
        obj._scene = scene;
        obj._inWorld = inWorld;
        foreach (var child in t._children)
        {
            SetMembership(child, scene, inWorld);
        }
    }

    // ---- activation ----

    /// <summary>Recomputes the active state below obj and runs Awake/OnEnable or OnDisable where it changed.</summary>
    internal static void RefreshSubtree(SceneObject obj)
    {
        var parent = obj._transform._parent;
        var parentActive = parent is null || parent.sceneObject._activeInHierarchy;
        var woke = RentList();
        var slept = RentList();
        // All flags are settled before any callback runs, so callbacks see the final state and may
        // change the tree without disturbing this walk. Objects going to sleep are handled before
        // those waking.
        Recompute(obj._transform, parentActive, woke, slept);
        foreach (var o in slept)
        {
            var components = o._components;
            // Indexed with Count read each time, because a callback may add components to this
            // object.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b)
                {
                    DisableBehaviour(b);
                }
            }
        }

        foreach (var o in woke)
        {
            var components = o._components;
            for (var i = 0; i < components.Count; i++)
            {
                // Checked before each component: an Awake or OnEnable may deactivate or destroy
                // the object, and the remaining components must then stay asleep.
                if (!o.activeInHierarchy || o._destroying)
                {
                    break;
                }

                ActivateComponent(components[i]);
            }
        }

        ReturnList(woke);
        ReturnList(slept);
    }

    private static void Recompute(Transform t, bool parentActive, List<SceneObject> woke, List<SceneObject> slept)
    {
        var obj = t.sceneObject;
        if (obj._destroyed)
        {
            return;
        }

        obj._activeInHierarchy = parentActive && obj._activeSelf;
        // Live needs world membership as well as activity. A deferred object can be active in the
        // hierarchy yet not live; once adopted, this turns true, differs from _live, and the
        // object lands in woke.
        var live = obj._inWorld && obj._activeInHierarchy && !obj._destroying;
        if (live != obj._live)
        {
            obj._live = live;
            (live ? woke : slept).Add(obj);
        }

        foreach (var child in t._children)
        {
            Recompute(child, obj._activeInHierarchy, woke, slept);
        }
    }

    /// <summary>Brings a component of a live object to life: Awake once, then OnEnable when enabled.</summary>
    internal static void ActivateComponent(Component component)
    {
        if (component is not Behaviour b || b._destroyed)
        {
            return;
        }

        if (!b._awoken)
        {
            // Set first so that a re-entrant activation cannot run Awake twice; an Awake that
            // throws is not repeated either.
            b._awoken = true;
            if ((b._overrides & BehaviourOverrides.AppNotifications) != 0)
            {
                // Joined once, at Awake, and DisableBehaviour does not undo it, so Notify filters
                // by the object's state instead.
                s_app.Add(b);
            }

            try
            {
                b.InvokeAwake();
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, b);
            }
        }

        // Read after Awake, so a behaviour that switches itself off there gets no OnEnable.
        if (b.EnabledField)
        {
            EnableBehaviour(b);
        }
    }

    internal static void EnableBehaviour(Behaviour b)
    {
        var obj = b._sceneObject;
        // Makes repeated calls harmless: if Awake itself enables the behaviour, the call that
        // follows in ActivateComponent returns here.
        if (b._enabledInWorld || b._destroyed || !b._awoken || !obj.activeInHierarchy || obj._destroying || !b.EnabledField)
        {
            return;
        }

        b._enabledInWorld = true;
        if ((b._overrides & BehaviourOverrides.Update) != 0)
        {
            s_update.Add(b);
        }

        if ((b._overrides & BehaviourOverrides.LateUpdate) != 0)
        {
            s_late.Add(b);
        }

        // Without a Start override the behaviour counts as started at once and can update in the
        // next walk. With one, it waits for RunStart; enabling, disabling and enabling again
        // before then still leaves a single queue entry.
        if (!b._started && !b._startQueued)
        {
            if ((b._overrides & BehaviourOverrides.Start) != 0)
            {
                b._startQueued = true;
                s_startQueue.Add(b);
            }
            else
            {
                b._started = true;
            }
        }

        try
        {
            // Comes after all the bookkeeping, so an OnEnable that disables its own behaviour
            // finds list entries to remove.
            b.InvokeOnEnable();
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, b);
        }
    }

    internal static void DisableBehaviour(Behaviour b)
    {
        if (!b._enabledInWorld)
        {
            return;
        }

        // The flag and slots are cleared before OnDisable, so a callback that enables the
        // behaviour again goes through a full EnableBehaviour.
        b._enabledInWorld = false;
        s_update.RemoveAt(b._updateSlot);
        s_late.RemoveAt(b._lateSlot);
        StopAllRoutinesOf(b);
        try
        {
            b.InvokeOnDisable();
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, b);
        }
    }

    // ---- routines ----

    internal static void StartRoutine(Routine routine)
    {
        var owner = routine.owner;
        (owner._routines ??= new List<Routine>()).Add(routine);
        // The first step runs right here, up to the first yield. The owner's list already holds
        // the routine, so a step that disables the owner also stops it, and the isDone test below
        // then keeps it out of s_routines.
        if (!routine.Advance())
        {
            Finish(routine);
            return;
        }

        if (!routine.isDone)
        {
            s_routines.Add(routine);
        }
    }

    internal static void StopRoutine(Routine routine)
    {
        if (routine.isDone)
        {
            return;
        }

        Finish(routine);
    }

    private static void Finish(Routine routine)
    {
        // Marking it done makes RunRoutines skip it, even if it was stopped during the walk.
        routine.MarkDone();
        routine.owner._routines?.Remove(routine);
        s_routines.RemoveAt(routine._slot);
    }

    private static void StopAllRoutinesOf(Behaviour b)
    {
        var list = b._routines;
        if (list is null)
        {
            return;
        }

        // Each Finish takes the routine out of this same list, so the loop shrinks it to empty; a
        // foreach would fail on that change.
        while (list.Count > 0)
        {
            Finish(list[list.Count - 1]);
        }
    }

    // ---- pooled lists ----

    internal static List<SceneObject> RentList() => s_objectListPool.Count > 0 ? s_objectListPool.Pop() : new List<SceneObject>();

    internal static void ReturnList(List<SceneObject> list)
    {
        // Emptied so the pool does not keep objects reachable. The caller must not touch the list
        // afterwards, as the next RentList may hand it out.
        list.Clear();
        s_objectListPool.Push(list);
    }

    internal static void CollectSubtree(Transform t, List<SceneObject> into)
    {
        // Parents come before their children. The list is appended to, not cleared first.
        into.Add(t.sceneObject);
        foreach (var child in t._children)
        {
            CollectSubtree(child, into);
        }
    }
}
