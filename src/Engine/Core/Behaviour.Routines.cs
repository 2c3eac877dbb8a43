using System.Collections;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>Routines run by a behaviour.</summary>
public abstract partial class Behaviour
{
    /// <summary>Starts a routine; its first step runs before this returns. The object must be active (Awake may start routines).</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        System.ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        if (_destroyed || !_awoken || !_sceneObject.activeInHierarchy)
        {
            EngineDiagnostics.Error("Routine not started: '" + name + "' (" + GetType().Name + ") is inactive or destroyed.");
            handle.MarkDone();
            return handle;
        }

        World.StartRoutine(handle);
        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.owner != this)
        {
            return;
        }

        World.StopRoutine(routine);
    }

    /// <summary>Stops the routine that was started with this enumerator.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || _routines is null)
        {
            return;
        }

        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.body, routine))
            {
                World.StopRoutine(r);
                return;
            }
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null || _routines.Count == 0)
        {
            return;
        }

        var snapshot = new List<Routine>(_routines);
        foreach (var r in snapshot)
        {
            World.StopRoutine(r);
        }
    }
}
