/*
 * Starts a builder with an empty context, a newly constructed one or the caller's own.
 */
namespace Modules.Strata.Pipeline;

public static class PipelineBuilder
{
    public static PipelineBuilder<IPipelineContext> Create() => new(new NullPipelineContext());

    public static PipelineBuilder<T> Create<T>()
        where T : new() => new(new T());

    public static PipelineBuilder<T> Create<T>(T context) => new(context);
}
