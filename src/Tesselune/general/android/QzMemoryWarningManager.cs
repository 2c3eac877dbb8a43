/*
 * Keeps a list of memory-warning callbacks and an initialized flag, which registering and
 * unregistering both set.
 */
using System;
using Tesselune.Engine;

namespace Modules.General.Android;

/// <summary>The memory-warning event; nothing raises it on this platform.</summary>
public static class QzMemoryWarningManager
{
    static QzMemoryWarningManager()
    {
        ResetRegistry.Register(nameof(QzMemoryWarningManager), static () =>
        {
            OnMemoryWarning = null;
            initialized = false;
        });
    }

    private static bool initialized;

    public delegate void QzMemoryManagerDelegate();

    public static event Action? OnMemoryWarning;

    public static void Initialize()
    {
        initialized = true;
    }

    public static bool IsInitialized => initialized;

    /// <summary>
    /// A callback registered twice runs twice per warning, and each unregistering takes away one of
    /// the two.
    /// </summary>
    public static void RegisterMemoryWarning(Action callback)
    {
        Initialize();
        OnMemoryWarning += callback;
    }

    public static void UnregisterMemoryWarning(Action callback)
    {
        Initialize();
        OnMemoryWarning -= callback;
    }

    /// <summary>
    /// Runs the handlers in order on the calling thread; an exception from one stops those after
    /// it.
    /// </summary>
    public static void MemoryWarningCallback()
    {
        OnMemoryWarning?.Invoke();
    }
}
