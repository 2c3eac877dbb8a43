using System;
using System.Diagnostics;
using System.Threading;
using CrossPromo;
using CrossPromo.ApiClient;
using Tesselune.Engine;
using Tesselune.Tests.General;
using Tesselune.Tests.Http;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>A manual clock, a loopback promotions server the settings point at, and a pumped main thread.</summary>
public abstract class CrossPromoFixture : Tesselune.Tests.Shell.UI.ButtonFixture
{
    protected CrossPromoFixture()
    {
        Server.Clock = Time.Clock;
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        var settings = CrossPromoSettings.Instance;
        settings.isDebug = true;
        settings.androidSettings.AppId = "app";
        settings.androidSettings.SecretKey = "test-key";
        settings.creativeHosts = new() { "127.0.0.1" };
        settings.installedApps = new();
        settings.maxCreativeBytes = CrossPromoSettings.DefaultMaxCreativeBytes;
        InternalSettings.Instance.endpoint = Server.BaseUrl;
        CrossPromoDebug.LineWritten += OnLine;
    }

    protected ManualTime Time { get; } = new ManualTime();

    protected LoopbackServer Server { get; } = new LoopbackServer();

    protected System.Collections.Generic.List<string> DebugLines { get; } = new();

    public override void Dispose()
    {
        CrossPromoDebug.LineWritten -= OnLine;
        CrossPromoSettings.Instance.isDebug = false;
        CrossPromoSettings.Instance.androidSettings.AppId = string.Empty;
        CrossPromoSettings.Instance.androidSettings.SecretKey = string.Empty;
        CrossPromoSettings.Instance.creativeHosts = new();
        CrossPromoSettings.Instance.installedApps = new();
        InternalSettings.Instance.endpoint = string.Empty;
        Application.SetInternetReachability(null);
        Server.Dispose();
        Time.Dispose();
        base.Dispose();
    }

    /// <summary>Steps frames and moves the clock until the condition holds.</summary>
    protected void Pump(Func<bool> condition, double clockSecondsLimit = 120)
    {
        var real = Stopwatch.StartNew();
        var start = Time.Elapsed;
        while (!condition())
        {
            if ((Time.Elapsed - start).TotalSeconds > clockSecondsLimit || real.Elapsed.TotalSeconds > 20)
            {
                throw new TimeoutException("The condition did not come true.");
            }

            EngineLoop.Step(1f / 60f);
            Thread.Sleep(1);
            Time.Clock.Advance(TimeSpan.FromMilliseconds(50));
        }

        EngineLoop.Step(1f / 60f);
    }

    /// <summary>
    /// Runs the action as main-thread code: what it starts continues in the frame loop. The context is taken off
    /// again, so the test framework never waits on a context that nothing pumps.
    /// </summary>
    protected static T OnMain<T>(Func<T> action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            return action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    protected static void OnMain(Action action) => OnMain(() =>
    {
        action();
        return 0;
    });

    /// <summary>Pumps until the task ends and answers its result.</summary>
    protected T Result<T>(System.Threading.Tasks.Task<T> task)
    {
        Pump(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    protected string Url(string path) => Server.BaseUrl + path;

    private void OnLine(string line)
    {
        lock (DebugLines)
        {
            DebugLines.Add(line);
        }
    }
}
