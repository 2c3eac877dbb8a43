/*
 * Queues submitted pipelines and runs them in order of arrival. Adding one starts the chain unless
 * it is already going; the end of each pipeline schedules the step that takes the next, until the
 * queue is empty. The queue and the running flag are shared without locks, so the code relies on
 * additions and continuations happening on one thread.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Modules.Strata.Pipeline;

/// <summary>Runs pipelines one at a time, each after the previous one ended, continuing on the main thread.</summary>
public class PipelineExecutor : IPipelineExecutor<PipelineBase>
{
    private static PipelineExecutor? instance;

    private readonly Queue<PipelineBase> _pipelines = new();

    public static PipelineExecutor Instance => instance ??= new PipelineExecutor();

    public bool IsRunning { get; private set; }

    public void Add(PipelineBase pipeline)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        // Moves the status from None to WaitingToRun; a pipeline already submitted or run is
        // refused before it enters the queue.
        if (!pipeline.TrySetWaitingToRun())
        {
            throw new InvalidOperationException("The pipeline is already added to another pipeline executor");
        }

        _pipelines.Enqueue(pipeline);
        Execute();
    }

    private void Execute()
    {
        // A pipeline added while another runs only waits in the queue; the running chain picks it
        // up later.
        if (IsRunning || _pipelines.Count == 0)
        {
            return;
        }

        EngineLog.Info("Executor: Started.");
        IsRunning = true;
        RunNext();
    }

    private void RunNext()
    {
        if (!_pipelines.TryDequeue(out var pipeline))
        {
            EngineLog.Info("Executor: Finished.");
            IsRunning = false;
            return;
        }

        Task<PipelineStatus> running;
        try
        {
            running = pipeline.ExecuteAsync();
        }
        catch (Exception exception)
        {
            // An exception thrown before a task is returned becomes a faulted task, so the
            // continuation below still runs and the chain goes on.
            running = Task.FromException<PipelineStatus>(exception);
        }

        // Asking for the context's scheduler throws when there is no current context, hence the
        // test.
        var scheduler = SynchronizationContext.Current is null ? TaskScheduler.Current : TaskScheduler.FromCurrentSynchronizationContext();
        // Without restricting options the continuation runs after success, fault or cancellation
        // alike.
        running.ContinueWith(_ => RunNext(), CancellationToken.None, TaskContinuationOptions.None, scheduler);
    }
}
