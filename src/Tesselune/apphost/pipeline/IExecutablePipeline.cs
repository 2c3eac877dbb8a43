/*
 * Adds the call that runs a pipeline to its final status.
 */
using System.Threading.Tasks;

namespace Modules.Strata.Pipeline;

public interface IExecutablePipeline : IPipeline
{
    Task<PipelineStatus> ExecuteAsync();
}
