using System;
using System.Collections.Concurrent;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Modules.Analytics;

/// <summary>
/// Hands a back end's SDK calls to a worker, one after the other in the order given; the calling thread only
/// queues, so a frame never waits for an SDK.
/// </summary>
public sealed class SdkCallQueue
{
    private readonly ConcurrentQueue<Action> calls = new ConcurrentQueue<Action>();

    // 1 while a worker drains the queue.
    private int draining;

    public void Post(Action call)
    {
        // Counted until it has run, so the end of the process waits for the SDK's write of it.
        BackgroundWork.Add();
        calls.Enqueue(call);
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0)
        {
            Task.Run(Drain);
        }
    }

    private void Drain()
    {
        while (true)
        {
            while (calls.TryDequeue(out var call))
            {
                try
                {
                    call();
                }
                catch (Exception exception)
                {
                    // One failing SDK call must not hold back the calls after it.
                    EngineLog.Error("Analytics", "An SDK call failed: " + exception.Message);
                }
                finally
                {
                    BackgroundWork.Done();
                }
            }

            Volatile.Write(ref draining, 0);
            if (calls.IsEmpty || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
            {
                return;
            }
        }
    }
}
