using System.Threading;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>Whether the calling thread is the main thread, by the dispatcher's record and the frame loop's own.</summary>
internal static class MainThread
{
    // The frame loop's record also holds before the dispatcher is initialized, so worker threads are never taken for it.
    public static bool IsCurrent => ThreadDispatcher.IsMainThread(Thread.CurrentThread) && MainThreadContext.Instance.IsMainThread;
}
