/*
 * Notes each plug-in step in a list shared with the caller, so the order of steps across several
 * plug-ins can be read from one place. Setup writes at once, while ConfigureAsync and RunAsync
 * yield first and write from the continuation, adding a suffix if that continuation is off the
 * main thread. The derived classes add no behaviour and differ in runtime type alone.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Modules.Strata;
using Tesselune.Engine;

namespace Tesselune.Tests.Apphost.Host;

/// <summary>A plug-in that records its steps, each resumed after a yield, and whether it ran on the main thread.</summary>
internal class RecordingPlugin : IAppHostPlugin
{
    private readonly List<string> _calls;

    public RecordingPlugin(List<string> calls, AppHostLayer layer, string name)
    {
        _calls = calls;
        Layer = layer;
        Name = name;
    }

    public AppHostLayer Layer { get; }

    public string Name { get; }

    /// <summary>
    /// Runs after the "configure" entry is written and is awaited, so ConfigureAsync ends, or
    /// fails, with it. Null means no extra work.
    /// </summary>
    public Func<IAppHost, Task>? OnConfigure { get; set; }

    public void Setup(IAppHostBuilder builder) => _calls.Add("setup " + Name);

    public async Task ConfigureAsync(IAppHost host)
    {
        // Without the yield the entry would be written on the caller's own stack and would say
        // nothing about where continuations resume.
        await Task.Yield();
        _calls.Add("configure " + Name + (MainThreadContext.Instance.IsMainThread ? string.Empty : " off the main thread"));
        if (OnConfigure is not null)
        {
            await OnConfigure(host);
        }
    }

    public async Task RunAsync(IAppHost host)
    {
        await Task.Yield();
        _calls.Add("run " + Name + (MainThreadContext.Instance.IsMainThread ? string.Empty : " off the main thread"));
    }
}

internal sealed class OtherPlugin : RecordingPlugin
{
    public OtherPlugin(List<string> calls, AppHostLayer layer, string name)
        : base(calls, layer, name)
    {
    }
}

internal sealed class ThirdPlugin : RecordingPlugin
{
    public ThirdPlugin(List<string> calls, AppHostLayer layer, string name)
        : base(calls, layer, name)
    {
    }
}

internal sealed class FourthPlugin : RecordingPlugin
{
    public FourthPlugin(List<string> calls, AppHostLayer layer, string name)
        : base(calls, layer, name)
    {
    }
}
