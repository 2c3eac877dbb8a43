/*
 * Describes a task's outcome; a skipped task yields None, not Failed.
 */
namespace Modules.Strata.Pipeline;

public enum PipelineTaskStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
    Canceled = 3,
}
