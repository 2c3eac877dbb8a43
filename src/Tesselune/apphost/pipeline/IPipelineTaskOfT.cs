/*
 * Fixes the pipeline type, so a task only chooses its context type.
 */
namespace Modules.Strata.Pipeline;

public interface IPipelineTask<in TContext> : IPipelineTask<IPipeline, TContext>
{
}
