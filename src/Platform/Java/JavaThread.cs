using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Tesselune.Engine;

namespace Tesselune.Platform.Java;

/// <summary>The one thread on which the Java host calls back into the game, as the plug-ins do on the device.</summary>
internal sealed class JavaThread
{
    private readonly BlockingCollection<Action> _work = new BlockingCollection<Action>();
    private readonly Thread _thread;

    // Pulsed whenever the last posted action has run.
    private readonly object _idle = new object();
    private int _pending;

    public JavaThread()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Java" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    public bool IsCurrent => Thread.CurrentThread == _thread;

    public void Post(Action action)
    {
        // What the activity's callbacks do at the last pause (the notifications placed, the session's end) must
        // be done before the process ends.
        BackgroundWork.Add();
        Interlocked.Increment(ref _pending);
        _work.Add(action);
    }

    /// <summary>Waits until every posted action has run; false when the time ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        // A time-out is measured on the monotonic clock: a change of the date cannot stretch or cut it.
        var start = Stopwatch.GetTimestamp();
        lock (_idle)
        {
            while (Volatile.Read(ref _pending) > 0)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (IsCurrent || left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_idle, left);
            }
        }

        return true;
    }

    private void Run()
    {
        foreach (var action in _work.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                // A callback that throws would unwind into the Java side; the host records it and goes on.
                JavaHost.ReportUncaught(exception);
            }
            finally
            {
                if (Interlocked.Decrement(ref _pending) == 0)
                {
                    lock (_idle)
                    {
                        Monitor.PulseAll(_idle);
                    }
                }

                BackgroundWork.Done();
            }
        }
    }
}
