/*
 * Checks two task helpers: a delay that ends without an exception when cancelled, and posting an
 * action to the caller's synchronization context. The delay runs on the manual clock, so five
 * seconds cost little real time. Posting is observed through QueueContext, which holds callbacks
 * until the test runs them.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Http;
using Xunit;

namespace Tesselune.Tests.Http;

public sealed class TaskExtensionsTests : EngineTestBase
{
    private readonly ManualTime _time = new ManualTime();

    public override void Dispose()
    {
        _time.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ADelayEndsQuietlyWhenCancelledBeforeOrDuringTheWait()
    {
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        // With a token that is already cancelled, the task is complete on return and the clock
        // need not move.
        Assert.True(TaskExtensions.DelayWithoutException(5000, cancelled.Token).IsCompletedSuccessfully);

        using var halfway = new CancellationTokenSource();
        var delay = TaskExtensions.DelayWithoutException(5000, halfway.Token);
        _time.Advance(TimeSpan.FromSeconds(2));
        Assert.False(delay.IsCompleted);
        halfway.Cancel();
        _time.Drive(delay);
        Assert.True(delay.IsCompletedSuccessfully);
        // The wait ended at the cancellation, about 2 s in, and did not run to its full 5 s.
        Assert.InRange(_time.Elapsed.TotalSeconds, 2, 2.5);
    }

    [Fact]
    public void PostingRunsLaterOnTheCallersContextAndNeedsOne()
    {
        // The current context belongs to the thread, so it is put back even when an assertion
        // fails; otherwise later code on this thread would post into the test's queue.
        var previous = SynchronizationContext.Current;
        try
        {
            SynchronizationContext.SetSynchronizationContext(null);
            // A null action is accepted even without a context; the next line shows that a real
            // action is not.
            TaskExtensions.PostToOnEngineThread<int>(null, 1);
            var missing = Assert.Throws<NullReferenceException>(() => TaskExtensions.PostToOnEngineThread((int _) => { }, 1));
            Assert.Equal("Current SynchronizationContext is null.", missing.Message);

            var context = new QueueContext();
            SynchronizationContext.SetSynchronizationContext(context);
            var seen = new List<string>();
            TaskExtensions.PostToOnEngineThread((string a, int b) => seen.Add(a + b), "x", 2);
            Assert.Empty(seen);
            context.RunAll();
            Assert.Equal(new[] { "x2" }, seen);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private sealed class QueueContext : SynchronizationContext
    {
        private readonly Queue<(SendOrPostCallback, object?)> _posted = new Queue<(SendOrPostCallback, object?)>();

        /// <summary>
        /// The base class would hand the callback to the thread pool; queuing it lets the test see
        /// that nothing ran during the post itself.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

        public void RunAll()
        {
            // Callbacks run in the order posted, including those added by a callback that is
            // running.
            while (_posted.TryDequeue(out var item))
            {
                item.Item1(item.Item2);
            }
        }
    }
}
