using System;
using System.Threading;

namespace Tesselune.Engine;

/// <summary>
/// The frame loop. One <see cref="Step"/> advances time and runs the phases of <see cref="FramePhase"/> in order:
/// input (then the input hook), gestures, UI events, main-thread work, scene loads, Start, Update, routines,
/// LateUpdate, animation, particles, layout, end-of-frame routines, render (the render hook), the destroy queue.
/// </summary>
public static class EngineLoop
{
    private static MainThreadContext s_context = new();
    private static bool s_inStep;

    static EngineLoop()
    {
        InstallEngineSteps();
    }

    /// <summary>Runs each frame before behaviours update; the input system reads its devices here.</summary>
    public static event Action? InputStep;

    /// <summary>Runs each frame after the end-of-frame routines; the window backend draws here.</summary>
    public static event Action? RenderStep;

    /// <summary>Runs at the end of <see cref="Reset"/>; a handler joins the <see cref="ResetRegistry"/>, which keeps it across resets.</summary>
    public static event Action? Resetting
    {
        add
        {
            if (value is not null)
            {
                ResetRegistry.Register(HolderName(value), value);
            }
        }

        remove
        {
            if (value is not null)
            {
                ResetRegistry.Unregister(value);
            }
        }
    }

    internal static MainThreadContext Context => s_context;

    /// <summary>Runs one frame with the given real seconds since the previous one.</summary>
    public static void Step(float realDeltaSeconds)
    {
        if (s_inStep)
        {
            throw new InvalidOperationException("EngineLoop.Step cannot be called from inside a frame.");
        }

        s_inStep = true;
        var previous = EnterMainThread();
        try
        {
            Time.Advance(realDeltaSeconds);
            FramePhases.Run(FramePhase.Input);
            FramePhases.Run(FramePhase.Gestures);
            FramePhases.Run(FramePhase.UIEvents);
            s_context.Pump();
            SceneRegistry.ProcessPending();
            World.CompactLists();
            World.RunStart();
            World.RunUpdate();
            FramePhases.Run(FramePhase.Update);
            World.RunRoutines(endOfFrame: false);
            World.RunLateUpdate();
            FramePhases.Run(FramePhase.LateUpdate);
            FramePhases.Run(FramePhase.Animation);
            FramePhases.Run(FramePhase.Particles);
            FramePhases.Run(FramePhase.Layout);
            World.RunRoutines(endOfFrame: true);
            FramePhases.Run(FramePhase.Render);
            FramePhases.Run(FramePhase.EndOfFrame);
            World.ProcessDestroyQueue();
            World.CompactLists();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            s_inStep = false;
        }
    }

    /// <summary>Steps n frames of dt real seconds each (headless runs and tests).</summary>
    public static void RunFrames(int frames, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Tells every live behaviour that the application was paused or resumed.</summary>
    public static void Pause(bool paused) => OnMainThread(() => World.NotifyPause(paused));

    /// <summary>Tells every live behaviour that the application gained or lost focus.</summary>
    public static void Focus(bool focused) => OnMainThread(() =>
    {
        Application.isFocused = focused;
        World.NotifyFocus(focused);
    });

    /// <summary>Sends OnApplicationQuit to every live behaviour, destroys all objects, then writes the preference store.</summary>
    public static void Quit() => OnMainThread(static () =>
    {
        Application.isQuitting = true;
        World.NotifyQuit();
        World.DestroyAll();

        // The platform's store writes itself out when the application ends, whatever the game saved.
        PreferenceStore.Save();
    });

    /// <summary>Installs the main-thread context on the calling thread, for hosts that await outside frames.</summary>
    public static void InstallMainThreadContext()
    {
        s_context.BindToCurrentThread();
        SynchronizationContext.SetSynchronizationContext(s_context);
    }

    /// <summary>
    /// Forgets every object, scene, routine, template, added resource loader, queued work, phase system and host hook,
    /// runs every reset of the <see cref="ResetRegistry"/> (the engine's settings, statics and static events among
    /// them); a clean engine for tests. The persistent data folder, the preference store and the log stay: hosts and
    /// tests choose them first.
    /// </summary>
    public static void Reset()
    {
        if (s_inStep)
        {
            throw new InvalidOperationException("EngineLoop.Reset cannot be called from inside a frame.");
        }

        World.Clear();
        InputStep = null;
        RenderStep = null;
        FramePhases.Reset();
        s_context = new MainThreadContext();
        ResetRegistry.RunAll();
        InstallEngineSteps();
    }

    // The engine's own steps come first in their phases, so hosts' systems already see this frame's input.
    private static void InstallEngineSteps()
    {
        FramePhases.Join(FramePhase.Input, InputModule.Step);
        FramePhases.Join(FramePhase.Input, AudioModule.Step);
        FramePhases.Join(FramePhase.Input, static () => RunHook(InputStep));
        FramePhases.Join(FramePhase.Render, static () => RunHook(RenderStep));
        EngineSystems.Install();
    }

    // A lambda's method lives in a generated nested type; the holder is the type that wrote it.
    private static string HolderName(Action handler)
    {
        var type = handler.Method.DeclaringType;
        while (type is not null && type.Name.StartsWith('<') && type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }

        return type?.Name ?? "handler";
    }

    private static SynchronizationContext? EnterMainThread()
    {
        var previous = SynchronizationContext.Current;
        s_context.BindToCurrentThread();
        SynchronizationContext.SetSynchronizationContext(s_context);
        return previous;
    }

    private static void OnMainThread(Action action)
    {
        var previous = EnterMainThread();
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private static void RunHook(Action? hook)
    {
        if (hook is null)
        {
            return;
        }

        try
        {
            hook();
        }
        catch (Exception ex)
        {
            EngineDiagnostics.CallbackFailed(ex, null);
        }
    }
}
