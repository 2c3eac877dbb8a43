using System;

namespace Tesselune.Engine;

/// <summary>
/// The systems of each frame phase. A phase runs its systems in the order they joined; a system may bring a reset
/// that the engine runs when it is reset, after which only the engine's own systems are joined again. Joining and
/// leaving during a frame take effect from the next run of that phase, so a frame allocates nothing.
/// </summary>
public static class FramePhases
{
    private static readonly int s_count = Enum.GetValues<FramePhase>().Length;
    private static Entry[][] s_steps = NewTable<Entry>();
    private static CameraEntry[][] s_cameraSteps = NewTable<CameraEntry>();

    /// <summary>Adds a system to a phase; <paramref name="reset"/> runs when the engine is reset.</summary>
    public static void Join(FramePhase phase, Action step, Action? reset = null)
    {
        ArgumentNullException.ThrowIfNull(step);
        CheckNotCameraPhase(phase);
        Append(ref s_steps[(int)phase], new Entry(step, reset));
    }

    /// <summary>Removes the last joining of <paramref name="step"/> from the phase; nothing when it never joined.</summary>
    public static void Leave(FramePhase phase, Action step)
    {
        ref var list = ref s_steps[(int)phase];
        for (var i = list.Length - 1; i >= 0; i--)
        {
            if (list[i].Step == step)
            {
                RemoveAt(ref list, i);
                return;
            }
        }
    }

    /// <summary>Adds a per-camera system to <see cref="FramePhase.CameraPreRender"/> or <see cref="FramePhase.CameraPostRender"/>.</summary>
    public static void JoinCamera(FramePhase phase, Action<Camera> step, Action? reset = null)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (!IsCameraPhase(phase))
        {
            throw new ArgumentException($"{phase} is not a per-camera phase.", nameof(phase));
        }

        Append(ref s_cameraSteps[(int)phase], new CameraEntry(step, reset));
    }

    public static void LeaveCamera(FramePhase phase, Action<Camera> step)
    {
        ref var list = ref s_cameraSteps[(int)phase];
        for (var i = list.Length - 1; i >= 0; i--)
        {
            if (list[i].Step == step)
            {
                RemoveAt(ref list, i);
                return;
            }
        }
    }

    /// <summary>Runs the per-camera systems of a camera phase; the window backend calls it around each camera it draws.</summary>
    public static void RunCamera(FramePhase phase, Camera camera)
    {
        if (!IsCameraPhase(phase))
        {
            return;
        }

        var list = s_cameraSteps[(int)phase];
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].Step(camera);
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, camera);
            }
        }
    }

    /// <summary>Number of systems in a phase.</summary>
    public static int CountOf(FramePhase phase) => IsCameraPhase(phase) ? s_cameraSteps[(int)phase].Length : s_steps[(int)phase].Length;

    internal static void Run(FramePhase phase)
    {
        var list = s_steps[(int)phase];
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].Step();
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, null);
            }
        }
    }

    /// <summary>Runs every system's reset, phase by phase, and empties every phase.</summary>
    internal static void Reset()
    {
        var steps = s_steps;
        var cameraSteps = s_cameraSteps;
        s_steps = NewTable<Entry>();
        s_cameraSteps = NewTable<CameraEntry>();
        for (var p = 0; p < s_count; p++)
        {
            foreach (var entry in steps[p])
            {
                entry.Reset?.Invoke();
            }

            foreach (var entry in cameraSteps[p])
            {
                entry.Reset?.Invoke();
            }
        }
    }

    private static bool IsCameraPhase(FramePhase phase) => phase is FramePhase.CameraPreRender or FramePhase.CameraPostRender;

    private static void CheckNotCameraPhase(FramePhase phase)
    {
        if ((uint)phase >= (uint)s_count)
        {
            throw new ArgumentOutOfRangeException(nameof(phase), phase, "Unknown frame phase.");
        }

        if (IsCameraPhase(phase))
        {
            throw new ArgumentException($"{phase} runs per camera: join it with {nameof(JoinCamera)}.", nameof(phase));
        }
    }

    private static T[][] NewTable<T>()
    {
        var table = new T[s_count][];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = Array.Empty<T>();
        }

        return table;
    }

    // Copy on write: a phase that is running keeps walking the array it started with.
    private static void Append<T>(ref T[] list, T entry)
    {
        var grown = new T[list.Length + 1];
        list.CopyTo(grown, 0);
        grown[^1] = entry;
        list = grown;
    }

    private static void RemoveAt<T>(ref T[] list, int index)
    {
        var shrunk = new T[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, index);
        Array.Copy(list, index + 1, shrunk, index, list.Length - index - 1);
        list = shrunk;
    }

    private readonly record struct Entry(Action Step, Action? Reset);

    private readonly record struct CameraEntry(Action<Camera> Step, Action? Reset);
}
