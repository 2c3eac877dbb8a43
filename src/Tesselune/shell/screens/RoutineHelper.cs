using System;
using System.Collections;
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>Runs routines, with their nested routines, either to their end at once or in time slices across frames.</summary>
public static class RoutineHelper
{
    /// <summary>Runs the routine to its end within this call; every yielded value, waits included, is one step and is ignored.</summary>
    public static void ExecuteRoutineSynchronously(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var executor = new RoutineExecutor(routine);
        while (executor.MoveNext())
        {
        }
    }

    /// <summary>Starts on the component a routine that runs as many inner steps per frame as fit in the threshold.</summary>
    public static Routine StartRoutine(Behaviour component, IEnumerator routine, float timeThreshold)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.StartRoutine(RoutineWithTimeThreshold(routine, timeThreshold));
    }

    /// <summary>
    /// A routine that steps the inner one (nested routines included) until the real time spent reaches the threshold
    /// (seconds), then waits one frame; at least one inner step runs per frame. It cannot be reset.
    /// </summary>
    public static IEnumerator RoutineWithTimeThreshold(IEnumerator routine, float timeThreshold)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return TimeSliced(routine, timeThreshold);
    }

    private static IEnumerator TimeSliced(IEnumerator routine, float timeThreshold)
    {
        var executor = new RoutineExecutor(routine);
        var mark = Time.realtimeSinceStartup;
        while (executor.MoveNext())
        {
            if (Time.realtimeSinceStartup - mark >= timeThreshold)
            {
                yield return null;
                mark = Time.realtimeSinceStartup;
            }
        }
    }
}
