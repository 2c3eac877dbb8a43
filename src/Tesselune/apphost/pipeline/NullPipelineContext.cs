namespace Modules.Strata.Pipeline;

/// <summary>A context that holds nothing.</summary>
public sealed class NullPipelineContext : IPipelineContext
{
}
