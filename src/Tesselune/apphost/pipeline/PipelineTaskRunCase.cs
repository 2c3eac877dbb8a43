using System;

namespace Modules.Strata.Pipeline;

/// <summary>When a task still runs after an earlier failure or a cancellation; on the normal path every task runs.</summary>
[Flags]
public enum PipelineTaskRunCase
{
    None = 0,
    OnSuccess = 1,
    OnFailure = 2,
    OnCancel = 4,
    Always = 7,
}
