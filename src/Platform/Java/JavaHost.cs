using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;

namespace Tesselune.Platform.Java;

/// <summary>
/// The desktop stand-in for the Java VM: finds host classes by their Java names, records every static call,
/// and owns the "Java" thread on which the host calls back.
/// </summary>
public static class JavaHost
{
    private const int MaxRecordedCalls = 1000;

    private static readonly object s_lock = new object();
    private static readonly ConcurrentQueue<JavaCall> s_calls = new ConcurrentQueue<JavaCall>();
    private static Dictionary<string, Type>? s_classes;
    private static JavaThread? s_thread;
    private static JavaHostSettings? s_settings;

    static JavaHost()
    {
        EngineLoop.Resetting += Reset;
    }

    /// <summary>A callback that threw on the Java thread; the Java side would have seen it unwind.</summary>
    public static event Action<Exception>? UncaughtException;

    public static JavaHostSettings Settings
    {
        get => s_settings ??= Resources.Load<JavaHostSettings>(JavaHostSettings.RESOURCE_NAME) ?? new JavaHostSettings();
        set => s_settings = value;
    }

    /// <summary>The latest static calls, in order.</summary>
    public static JavaCall[] Calls => s_calls.ToArray();

    public static int JavaThreadId => Thread.ManagedThreadId;

    public static bool IsJavaThread => s_thread is { IsCurrent: true };

    /// <summary>The main thread, a thread attached through the seam, and the Java thread itself may call Java.</summary>
    public static bool IsCurrentThreadAttached => IsJavaThread || JavaVmAttach.IsCurrentThreadAttached || MainThreadContext.Instance.IsMainThread;

    private static JavaThread Thread
    {
        get
        {
            lock (s_lock)
            {
                return s_thread ??= new JavaThread();
            }
        }
    }

    public static void ClearCalls() => s_calls.Clear();

    /// <summary>Makes a class of the host known under a Java name (tests add their own).</summary>
    public static void Register(string className, Type hostType)
    {
        lock (s_lock)
        {
            Classes[className] = hostType;
        }
    }

    /// <summary>Runs the action on the Java thread, after what was posted before.</summary>
    public static void RunOnJavaThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Thread.Post(action);
    }

    /// <summary>Waits until the Java thread has nothing left to run.</summary>
    public static bool WaitForJavaThread(TimeSpan timeout) => Thread.WaitIdle(timeout);

    internal static Type? FindClass(string className)
    {
        lock (s_lock)
        {
            return Classes.TryGetValue(className, out var type) ? type : null;
        }
    }

    internal static void Record(string className, string methodName, object?[] args)
    {
        s_calls.Enqueue(new JavaCall(className, methodName, (object?[])args.Clone(), Environment.CurrentManagedThreadId, IsCurrentThreadAttached));

        // Only the latest calls are kept, so a long run does not grow the record without end.
        while (s_calls.Count > MaxRecordedCalls && s_calls.TryDequeue(out _))
        {
        }
    }

    internal static void ReportUncaught(Exception exception)
    {
        EngineLog.Error("Java", "Uncaught exception in a Java callback: " + exception.Message);
        UncaughtException?.Invoke(exception);
    }

    private static Dictionary<string, Type> Classes => s_classes ??= Scan();

    private static Dictionary<string, Type> Scan()
    {
        var classes = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(JavaHost).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<JavaClassAttribute>() is { } attribute)
            {
                classes[attribute.ClassName] = type;
            }
        }

        return classes;
    }

    private static void Reset()
    {
        WaitForJavaThread(TimeSpan.FromSeconds(5));
        s_calls.Clear();
        s_settings = null;
        QzActivityHost.ResetState();
        QzNetworkReachabilityHost.ResetState();
        PlayGamesHost.ResetState();
    }
}
