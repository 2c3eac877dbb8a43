/*
 * Ends the life of scene objects, components and assets. QueueDestroy stores requests, at once or
 * with a due time, and ProcessDestroyQueue later hands them to DestroyNow, which picks the routine
 * by type. A scene object goes with its whole subtree in phases: disable behaviours, run
 * OnDestroy, detach the root, then set the flags. The _destroyQueued, _destroying and _destroyed
 * flags keep repeated or nested requests from doing the work twice.
 */
using System;

namespace Tesselune.Engine;

/// <summary>Destroying objects, components and assets.</summary>
internal static partial class World
{
    internal static void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            // Holds an absolute time: a delay of 2 requested at 10 is due at 12. Duplicates are
            // filtered only once an entry moves to the main queue.
            s_delayedDestroy.Add((obj, Time.s_time + delay));
            return;
        }

        if (obj._destroyQueued)
        {
            return;
        }

        obj._destroyQueued = true;
        s_destroyQueue.Add(obj);
    }

    internal static void ProcessDestroyQueue()
    {
        // Walked backwards, because RemoveAt shifts the later entries down.
        for (var i = s_delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, due) = s_delayedDestroy[i];
            // The small tolerance accepts a clock that rounding left just short of the due time.
            if (Time.s_time + 1E-6 >= due)
            {
                s_delayedDestroy.RemoveAt(i);
                QueueDestroy(target, 0f);
            }
        }

        // OnDestroy handlers may queue more; they are handled in the same pass.
        for (var i = 0; i < s_destroyQueue.Count; i++)
        {
            var target = s_destroyQueue[i];
            target._destroyQueued = false;
            DestroyNow(target);
        }

        s_destroyQueue.Clear();
    }

    internal static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so);
                break;
            // Transform is a Component too, so its case comes first to keep it away from
            // DestroyComponent.
            case Transform t:
                if (!t._destroyed)
                {
                    EngineDiagnostics.Error("A transform cannot be destroyed on its own; destroy its scene object '" + t.name + "' instead.");
                }

                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.DestroyAssetNow();
                break;
        }
    }

    internal static void DestroyObject(SceneObject root)
    {
        // _destroying stops an OnDestroy handler that destroys its own object, or one below it,
        // from starting over.
        if (root._destroyed || root._destroying)
        {
            return;
        }

        var subtree = RentList();
        CollectSubtree(root._transform, subtree);
        foreach (var obj in subtree)
        {
            obj._destroying = true;
        }

        // The whole subtree is disabled before the first OnDestroy, so no handler runs while a
        // sibling or child still waits to be disabled.
        foreach (var obj in subtree)
        {
            var components = obj._components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b)
                {
                    DisableBehaviour(b);
                }
            }
        }

        foreach (var obj in subtree)
        {
            var components = obj._components;
            for (var i = 0; i < components.Count; i++)
            {
                // An earlier handler may have destroyed this component already, with its OnDestroy
                // run then.
                if (components[i] is Behaviour b && !b._destroyed)
                {
                    CallOnDestroy(b);
                }
            }
        }

        // Comes after the callbacks, so handlers still find the object in its place. Only the root
        // is unlinked; links inside the subtree stay.
        root._transform.DetachFromParentOrScene();
        foreach (var obj in subtree)
        {
            obj._destroyed = true;
            obj._live = false;
            foreach (var c in obj._components)
            {
                c._destroyed = true;
            }
        }

        ReturnList(subtree);
    }

    internal static void DestroyComponent(Component c)
    {
        if (c._destroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            CallOnDestroy(b);
        }

        c._destroyed = true;
        c._sceneObject.RemoveComponentRaw(c);
    }

    private static void CallOnDestroy(Behaviour b)
    {
        s_app.RemoveAt(b._appSlot);
        StopAllRoutinesOf(b);
        if (!b._awoken)
        {
            return;
        }

        // Cleared before the call, so a handler that destroys its own component again stops at the
        // check above instead of running twice.
        b._awoken = false;
        try
        {
            b.InvokeOnDestroy();
        }
        catch (Exception ex)
        {
            // Reported and not rethrown, so one failing handler cannot leave the rest of the
            // subtree half destroyed.
            EngineDiagnostics.CallbackFailed(ex, b);
        }
    }

    /// <summary>Destroys every object of every scene, with the usual callbacks (application quit).</summary>
    internal static void DestroyAll()
    {
        // Roots are gathered first because DestroyObject removes each one from its scene's list
        // during the loop.
        var roots = RentList();
        SceneRegistry.CollectAllRoots(roots);
        foreach (var root in roots)
        {
            DestroyObject(root);
        }

        ReturnList(roots);
    }
}
