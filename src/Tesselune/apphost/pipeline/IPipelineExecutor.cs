namespace Modules.Strata.Pipeline;

/// <summary>Runs submitted pipelines one after another.</summary>
public interface IPipelineExecutor<in TPipeline>
    where TPipeline : IPipeline
{
    bool IsRunning { get; }

    void Add(TPipeline pipeline);
}
