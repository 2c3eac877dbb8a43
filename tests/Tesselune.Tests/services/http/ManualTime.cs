using System;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.Extensions.Time.Testing;
using Tesselune.Engine;

namespace Tesselune.Tests.Http;

/// <summary>Puts a manual clock behind the HTTP module's waits and moves it on while a task runs.</summary>
public sealed class ManualTime : IDisposable
{
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(50);

    public ManualTime()
    {
        WallClock.Current = Clock;
    }

    public FakeTimeProvider Clock { get; } = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));

    /// <summary>Clock time passed since the start.</summary>
    public TimeSpan Elapsed => Clock.GetUtcNow() - Clock.Start;

    public T Run<T>(Task<T> task, double clockSecondsLimit = 60)
    {
        Drive(task, clockSecondsLimit);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Moves the clock in small steps until the task has ended; fails when it is still running past the limit.</summary>
    public void Drive(Task task, double clockSecondsLimit = 60) => DriveUntil(() => task.IsCompleted, clockSecondsLimit);

    /// <summary>Moves the clock in small steps until the condition holds; fails when it does not within the limit.</summary>
    public void DriveUntil(Func<bool> condition, double clockSecondsLimit = 60)
    {
        var real = Stopwatch.StartNew();
        var start = Elapsed;
        while (!condition())
        {
            if ((Elapsed - start).TotalSeconds > clockSecondsLimit || real.Elapsed.TotalSeconds > 20)
            {
                throw new TimeoutException("The condition did not come true.");
            }

            Thread.Sleep(1);
            Clock.Advance(Step);
        }
    }

    /// <summary>Waits in real time, with the clock standing, until the condition holds (10 s unless told).</summary>
    public static bool WaitUntil(Func<bool> condition, TimeSpan? within = null) => SpinWait.SpinUntil(condition, within ?? TimeSpan.FromSeconds(10));

    /// <summary>Moves the clock on by the time in small steps, giving other threads a moment at each.</summary>
    public void Advance(TimeSpan time)
    {
        for (var passed = TimeSpan.Zero; passed < time; passed += Step)
        {
            Thread.Sleep(1);
            Clock.Advance(Step);
        }
    }

    public void Dispose()
    {
        WallClock.Current = TimeProvider.System;
    }
}
