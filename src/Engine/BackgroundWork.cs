using System;
using System.Diagnostics;
using System.Threading;

namespace Tesselune.Engine;

/// <summary>
/// Counts the work handed to other threads that ends in the player's files (journal lines, the notification
/// schedule, progress saves), so the host can wait for it at the end of the process: a worker dies with the
/// process, halfway through its write. Whoever hands work over counts it before the hand-over and marks it done
/// when it ends, however it ends; work that hands on more work counts the next piece before it marks its own.
/// </summary>
public static class BackgroundWork
{
    private static readonly object s_lock = new object();

    // Pieces counted and not yet done; guarded by s_lock, which waiters are woken on when it reaches 0.
    private static int s_pending;

    /// <summary>Pieces of work counted and not yet done.</summary>
    public static int Pending
    {
        get
        {
            lock (s_lock)
            {
                return s_pending;
            }
        }
    }

    /// <summary>Counts pieces of work about to be handed to another thread.</summary>
    public static void Add(int pieces = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pieces);
        lock (s_lock)
        {
            s_pending += pieces;
        }
    }

    /// <summary>Marks counted pieces done, whether they succeeded or not.</summary>
    public static void Done(int pieces = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pieces);
        lock (s_lock)
        {
            s_pending = Math.Max(0, s_pending - pieces);
            if (s_pending == 0)
            {
                Monitor.PulseAll(s_lock);
            }
        }
    }

    /// <summary>Waits until no counted work is left; false when the time ran out first.</summary>
    public static bool WaitUntilDone(TimeSpan timeout)
    {
        // On the monotonic clock: a change of the date cannot stretch or cut the wait.
        var start = Stopwatch.GetTimestamp();
        lock (s_lock)
        {
            while (s_pending > 0)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(s_lock, left);
            }

            return true;
        }
    }
}
