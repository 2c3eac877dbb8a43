using System;
using System.Collections.Concurrent;
using System.Threading;

namespace Tesselune.Engine;

/// <summary>
/// The main thread's synchronization context: work posted from any thread runs on the main
/// thread when the frame loop pumps it, once per frame, so awaited tasks continue in the loop.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private int _mainThreadId;

    internal MainThreadContext()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The context of the running engine.</summary>
    public static MainThreadContext Instance => EngineLoop.Context;

    /// <summary>True on the thread that runs the frame loop.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Work items waiting for the next pump.</summary>
    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        _queue.Enqueue((d, state));
    }

    /// <summary>Runs d on the main thread and waits for it; on the main thread it runs at once.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim(false);
        Exception? failure = null;
        Post(
            s =>
            {
                try
                {
                    d(s);
                }
                catch (Exception ex)
                {
                    failure = ex;
                }
                finally
                {
                    done.Set();
                }
            },
            state);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A call sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work posted before this call; work posted while it runs waits for the next pump.</summary>
    public int Pump()
    {
        var count = _queue.Count;
        var ran = 0;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            ran++;
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                EngineDiagnostics.CallbackFailed(ex, null);
            }
        }

        return ran;
    }

    internal void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;
}
