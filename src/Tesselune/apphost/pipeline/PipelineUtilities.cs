/*
 * Decides whether a pipeline task may run, awaits it, and converts an exception into a logged,
 * registered failure.
 */
using System;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Modules.Strata.Pipeline;

public static class PipelineUtilities
{
    /// <summary>Runs the task unless an earlier failure or the cancellation rules it out; its failure becomes Failed.</summary>
    public static async Task<PipelineTaskStatus> ExecuteTaskAsync<TPipeline, TContext>(TPipeline pipeline, IPipelineTask<TPipeline, TContext> task, TContext context)
        where TPipeline : IPipeline
    {
        // Each condition that holds needs its own flag. After a failure, OnSuccess (1) lacks bit 2
        // and is skipped; after both a failure and a cancellation, OnFailure (2) is skipped too,
        // while Always (7) runs.
        if ((pipeline.HasFailedTasks && !task.RunCase.HasFlag(PipelineTaskRunCase.OnFailure))
            || (pipeline.IsCancellationRequested && !task.RunCase.HasFlag(PipelineTaskRunCase.OnCancel)))
        {
            return PipelineTaskStatus.None;
        }

        try
        {
            return await task.ExecuteAsync(pipeline, context);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            pipeline.RegisterException(exception);
            return PipelineTaskStatus.Failed;
        }
    }
}
