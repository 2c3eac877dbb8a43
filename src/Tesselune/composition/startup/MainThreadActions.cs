using System;
using System.Collections.Concurrent;
using Tesselune.Engine;

namespace Tesselune.Shell.Startup;

/// <summary>Runs, on the main thread each frame, the actions that other threads hand to it.</summary>
public class MainThreadActions : Behaviour
{
    private static readonly ConcurrentQueue<Action> s_actions = new();

    static MainThreadActions()
    {
        EngineLoop.Resetting += s_actions.Clear;
    }

    /// <summary>Any thread may call it; the action runs at the next frame.</summary>
    public static void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        s_actions.Enqueue(action);
    }

    protected override void Update()
    {
        // Only what was queued before this frame, so an action that queues another cannot hold the frame.
        for (var count = s_actions.Count; count > 0 && s_actions.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(nameof(MainThreadActions), exception);
            }
        }
    }
}
