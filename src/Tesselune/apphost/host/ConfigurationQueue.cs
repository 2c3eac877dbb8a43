using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Modules.Strata;

/// <summary>Configuration steps run one after another, each consumed as it runs.</summary>
public class ConfigurationQueue<T>
{
    private readonly Queue<Func<T, Task>> _queue = new();

    public void Add(Func<T, Task> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _queue.Enqueue(step);
    }

    public void Add(Action<T> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _queue.Enqueue(configuration =>
        {
            step(configuration);
            return Task.CompletedTask;
        });
    }

    /// <summary>Runs the queued steps in order; a failing step ends the run and leaves the later steps queued.</summary>
    public async Task Process(T configuration)
    {
        while (_queue.TryDequeue(out var step))
        {
            await step(configuration);
        }
    }
}
