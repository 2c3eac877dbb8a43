namespace Modules.Strata.Pipeline;

/// <summary>Marks the object a pipeline's tasks share.</summary>
public interface IPipelineContext
{
}
