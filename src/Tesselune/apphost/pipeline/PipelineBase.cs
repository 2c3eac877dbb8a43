using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Modules.Strata.Pipeline;

/// <summary>A pipeline's status, its cancellation request and the failures of its tasks.</summary>
public abstract class PipelineBase : IExecutablePipeline
{
    private readonly List<Exception> _exceptions = new();

    public virtual PipelineStatus Status { get; protected set; } = PipelineStatus.None;

    public virtual bool IsCompleted => Status is PipelineStatus.Succeeded or PipelineStatus.Failed or PipelineStatus.Canceled;

    public virtual bool IsCancellationRequested { get; protected set; }

    public virtual bool HasFailedTasks { get; protected set; }

    /// <summary>A new aggregate of the failures registered so far, each time it is read.</summary>
    public AggregateException Exceptions => new(_exceptions);

    public abstract Task<PipelineStatus> ExecuteAsync();

    public virtual void RegisterException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        _exceptions.Add(exception);
    }

    /// <summary>Asks later tasks to observe the cancellation; a running task is not interrupted.</summary>
    public virtual void Cancel()
    {
        IsCancellationRequested = true;
    }

    public bool TrySetWaitingToRun()
    {
        if (Status != PipelineStatus.None)
        {
            return false;
        }

        Status = PipelineStatus.WaitingToRun;
        return true;
    }
}
