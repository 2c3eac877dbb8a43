/*
 * Order matters: values above WaitingToRun mean execution has begun or ended.
 */
namespace Modules.Strata.Pipeline;

public enum PipelineStatus
{
    None = 0,
    WaitingToRun = 1,
    Running = 2,
    Succeeded = 3,
    Failed = 4,
    Canceled = 5,
}
