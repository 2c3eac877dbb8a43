using System;
using System.Threading;
using Tesselune.Engine;
using Tesselune.Platform.Java;

namespace Modules.General;

/// <summary>Records the main thread and attaches other threads to the Java VM for the length of a Java call.</summary>
public class ThreadDispatcher : Behaviour
{
    private static ThreadDispatcher? instance;

    [NonSerialized]
    private Thread? mainThread;

    /// <summary>Runs once when the application has loaded, on the main thread.</summary>
    public static void Initialize()
    {
        if (instance != null)
        {
            return;
        }

        var host = new SceneObject(nameof(ThreadDispatcher));
        host.hideFlags = HideFlags.HideAndDontSave;
        instance = host.AddComponent<ThreadDispatcher>();
        DontDestroyOnLoad(host);
    }

    public static bool IsMainThread(Thread currentThread)
    {
        var dispatcher = instance;
        if (dispatcher == null || dispatcher.mainThread == null)
        {
            return true;
        }

        return currentThread == dispatcher.mainThread;
    }

    /// <summary>Runs the callback; off the main thread the thread is attached around it, and detached even when it fails.</summary>
    public static void CheckThreadAttach(Action callback)
    {
        if (IsMainThread(Thread.CurrentThread))
        {
            callback();
            return;
        }

        // Nested calls keep the thread attached until the outermost one ends.
        JavaVmAttach.AttachCurrentThread();
        try
        {
            callback();
        }
        finally
        {
            JavaVmAttach.DetachCurrentThread();
        }
    }

    protected override void Awake()
    {
        mainThread = Thread.CurrentThread;
    }
}
