using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Modules.Strata;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Apphost;

/// <summary>A clean engine without an active host; host work is started inside a frame and stepped to its end.</summary>
public abstract class AppHostTestBase : EngineTestBase
{
    protected AppHostTestBase()
    {
        AppHost.Instance = null;
    }

    /// <summary>What the test's plug-ins and handlers did, in order.</summary>
    protected List<string> Calls { get; } = new();

    public override void Dispose()
    {
        AppHost.Instance = null;
        base.Dispose();
    }

    /// <summary>Starts the work on the main thread, as the game would, and steps frames until it has ended.</summary>
    protected static Task OnMainThread(Func<Task> start)
    {
        Task? task = null;
        MainThreadContext.Instance.Post(_ => task = start(), null);
        for (var frame = 0; frame < 100 && (task is null || !task.IsCompleted); frame++)
        {
            EngineLoop.Step(1f / 60f);
        }

        return task ?? throw new InvalidOperationException("the work never started");
    }

    protected static Exception Failure(Task task)
    {
        Assert.True(task.IsFaulted, "the task did not fail");
        return task.Exception!.InnerException!;
    }
}
