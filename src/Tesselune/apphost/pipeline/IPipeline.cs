using System;

namespace Modules.Strata.Pipeline;

/// <summary>A queue of tasks run one after another towards one overall status.</summary>
public interface IPipeline
{
    PipelineStatus Status { get; }

    bool IsCompleted { get; }

    bool IsCancellationRequested { get; }

    bool HasFailedTasks { get; }

    void RegisterException(Exception exception);

    void Cancel();
}
