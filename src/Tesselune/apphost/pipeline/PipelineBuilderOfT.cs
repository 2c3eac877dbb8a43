/*
 * Collects tasks, a context and an optional executor through chained calls, then hands them to a
 * new pipeline. Submitting falls back to the shared executor when none was set.
 */
using System;
using System.Collections.Generic;

namespace Modules.Strata.Pipeline;

/// <summary>Assembles a pipeline; every pipeline it builds works on the builder's own task queue.</summary>
public class PipelineBuilder<T>
{
    private readonly Queue<IPipelineTask<T>> _tasks = new();

    public PipelineBuilder(T context)
    {
        Context = context;
    }

    public T Context { get; }

    public PipelineExecutor? Executor { get; private set; }

    public PipelineBuilder<T> SetExecutor(PipelineExecutor executor)
    {
        Executor = executor;
        return this;
    }

    public PipelineBuilder<T> AddTask(IPipelineTask<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _tasks.Enqueue(task);
        return this;
    }

    /// <summary>
    /// The queue is passed on without copying, so running one built pipeline also empties the
    /// builder.
    /// </summary>
    public Pipeline<T> Build() => new(Context, _tasks);

    /// <summary>
    /// An idle executor starts the pipeline inside Add, so the returned pipeline may already be
    /// running or finished.
    /// </summary>
    public Pipeline<T> BuildAndSubmit()
    {
        var pipeline = Build();
        (Executor ?? PipelineExecutor.Instance).Add(pipeline);
        return pipeline;
    }
}
