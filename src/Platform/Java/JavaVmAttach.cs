using System;
using System.Threading;

namespace Tesselune.Platform.Java;

/// <summary>
/// The seam where a thread is attached to and detached from the Java VM around a Java call.
/// Attachments nest per thread: a thread attached twice stays attached until its second detach,
/// and only the outermost pair reaches the VM (the <see cref="ThreadAttached"/> and <see cref="ThreadDetached"/> events).
/// </summary>
public static class JavaVmAttach
{
    [ThreadStatic]
    private static int t_depth;

    /// <summary>Raised on the thread itself when it becomes attached (its outermost attach).</summary>
    public static event Action<Thread>? ThreadAttached;

    /// <summary>Raised on the thread itself when it stops being attached (its outermost detach).</summary>
    public static event Action<Thread>? ThreadDetached;

    public static bool IsCurrentThreadAttached => t_depth > 0;

    /// <summary>How many attachments of the calling thread are open.</summary>
    public static int CurrentThreadDepth => t_depth;

    public static void AttachCurrentThread()
    {
        t_depth++;
        if (t_depth == 1)
        {
            ThreadAttached?.Invoke(Thread.CurrentThread);
        }
    }

    public static void DetachCurrentThread()
    {
        if (t_depth == 0)
        {
            return;
        }

        t_depth--;
        if (t_depth == 0)
        {
            ThreadDetached?.Invoke(Thread.CurrentThread);
        }
    }
}
