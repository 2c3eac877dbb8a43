using System;
using System.Threading;

namespace Tesselune.Engine;

/// <summary>
/// The frame loop. One <see cref="Step"/> runs: time, input hook, main-thread work, scene loads,
/// Start, Update, routines, LateUpdate, end-of-frame routines, render hook, the destroy queue.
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

    /// <summary>Raised at the end of <see cref="Reset"/> so other engine parts clear their own state; kept across resets.</summary>
    public static event Action? Resetting;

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
            RunHook(InputStep);
            s_context.Pump();
            SceneRegistry.ProcessPending();
            World.CompactLists();
            World.RunStart();
            World.RunUpdate();
            World.RunRoutines(endOfFrame: false);
            World.RunLateUpdate();
            World.RunRoutines(endOfFrame: true);
            RunHook(RenderStep);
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
    /// Forgets every object, scene, routine, template, added resource loader, queued work and host hook and restores
    /// the engine's settings (time, screen, application facts, assets folder, shaders, input, sound); a clean engine
    /// for tests. The persistent data folder, the preference store and the log stay: hosts and tests choose them first.
    /// </summary>
    public static void Reset()
    {
        if (s_inStep)
        {
            throw new InvalidOperationException("EngineLoop.Reset cannot be called from inside a frame.");
        }

        World.Clear();
        SceneRegistry.ResetState();
        Resources.ResetState();
        Time.Reset();
        Application.Reset();
        Screen.Reset();
        Shader.ResetState();
        Camera.ResetState();
        Renderer.ResetState();
        InputModule.Reset();
        AudioModule.Reset();
        Graphics.ResetState();
        InputStep = null;
        RenderStep = null;
        InstallEngineSteps();
        s_context = new MainThreadContext();
        RunHook(Resetting);
    }

    // The engine's own steps come first in the input hook, so hosts' handlers already see this frame's input.
    private static void InstallEngineSteps()
    {
        InputStep += InputModule.Step;
        InputStep += AudioModule.Step;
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
