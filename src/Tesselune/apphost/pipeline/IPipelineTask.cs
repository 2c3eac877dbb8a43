/*
 * Defines a step that is prepared before the queue starts and executed on its turn, if its run
 * case allows.
 */
using System.Threading.Tasks;

namespace Modules.Strata.Pipeline;

/// <summary>One step of a pipeline.</summary>
public interface IPipelineTask<in TPipeline, in TContext>
    where TPipeline : IPipeline
{
    PipelineTaskRunCase RunCase { get; }

    PipelineTaskStatus Status { get; }

    void Prepare(TPipeline pipeline);

    Task<PipelineTaskStatus> ExecuteAsync(TPipeline pipeline, TContext context);
}
