/*
 * Runs the queue sample from start to end and judges it by its log lines alone. Activating the
 * host starts the sample, which has to bring up its three services in the order C, B, A during
 * that call.
 */
using System;
using System.Collections.Generic;
using Modules.General.InitializationQueue.Sample;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Framework.Queue;

// The sample uses the one global queue and container, so it runs once per process.
[Collection(EngineCollection.NAME)]
public sealed class InitializationQueueSampleTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void SampleStartsServiceCThenBThenA()
    {
        var lines = new List<string>();
        Action<LogLevel, string> record = (_, line) => lines.Add(line);
        var template = new SceneObject("ServiceCTemplate", typeof(ServiceC));
        var host = new SceneObject("sample");
        // Kept inactive while the component is added, so that its template is assigned before the
        // sample starts.
        host.SetActive(false);
        host.AddComponent<InitializationQueueSample>().serviceCTemplate = template;

        EngineLog.MessageLogged += record;
        try
        {
            host.SetActive(true);
        }
        finally
        {
            // The log event is static, so the recorder is detached even if the start throws.
            EngineLog.MessageLogged -= record;
        }

        var started = lines.FindAll(line => line.Contains("initialized", StringComparison.Ordinal));
        // Assert.Collection needs exactly one line per check, in this order, so an extra start
        // would fail too.
        Assert.Collection(
            started,
            line => Assert.Contains("[ServiceC]", line),
            line => Assert.Contains("[ServiceB]", line),
            line => Assert.Contains("[ServiceA]", line));
        Assert.Contains(lines, line => line.Contains("[ServiceA] test", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("[InitializationQueueSample] ServiceCTemplate", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("Initialization queue failed!", StringComparison.Ordinal));
    }
}
