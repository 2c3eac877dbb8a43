/*
 * Runs a queue of tasks against one context and reduces their outcomes to a single status.
 * Execution first prepares the queued tasks, then removes and awaits them one by one through the
 * shared helper, which decides on skipping and turns exceptions into a failed result.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Modules.Strata.Pipeline;

/// <summary>Tasks sharing one context, run strictly one after another; a failure does not stop the later ones.</summary>
public class Pipeline<T> : PipelineBase, IPipeline<T>
{
    private readonly Queue<IPipelineTask<T>> _tasksQueue;

    public Pipeline(T context, IEnumerable<IPipelineTask<T>> tasks)
        : this(context, new Queue<IPipelineTask<T>>(tasks))
    {
    }

    /// <summary>
    /// Keeps the given queue itself, so tasks enqueued later by its owner are seen here; the other
    /// constructor copies its sequence.
    /// </summary>
    public Pipeline(T context, Queue<IPipelineTask<T>> tasksQueue)
    {
        Context = context;
        _tasksQueue = tasksQueue ?? throw new ArgumentNullException(nameof(tasksQueue));
    }

    public T Context { get; }

    public override async Task<PipelineStatus> ExecuteAsync()
    {
        // None and WaitingToRun pass, so a pipeline can run directly or through an executor, but
        // not twice.
        if (Status > PipelineStatus.WaitingToRun)
        {
            throw new InvalidOperationException("The pipeline is already awaiting execution.");
        }

        Status = PipelineStatus.Running;
        foreach (var task in _tasksQueue)
        {
            task.Prepare(this);
        }

        while (_tasksQueue.TryDequeue(out var task))
        {
            if (await PipelineUtilities.ExecuteTaskAsync<IPipeline, T>(this, task, Context) == PipelineTaskStatus.Failed)
            {
                HasFailedTasks = true;
            }
        }

        // Cancellation outranks failure: a cancelled pipeline with a failed task ends as Canceled.
        Status = IsCancellationRequested ? PipelineStatus.Canceled : HasFailedTasks ? PipelineStatus.Failed : PipelineStatus.Succeeded;
        return Status;
    }
}
