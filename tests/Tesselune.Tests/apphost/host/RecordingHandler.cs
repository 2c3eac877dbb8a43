/*
 * Writes each lifecycle call as "step name", such as "launch a", into a list the caller passes in,
 * so handlers that share one list show their order across handlers.
 */
using System;
using System.Collections.Generic;
using Modules.Strata;

namespace Tesselune.Tests.Apphost.Host;

/// <summary>A lifecycle handler that records each call under its name and can act inside one.</summary>
internal sealed class RecordingHandler : IAppLifecycleHandler
{
    private readonly List<string> _calls;

    public RecordingHandler(List<string> calls, string name)
    {
        _calls = calls;
        Name = name;
    }

    public string Name { get; }

    public Action<string>? During { get; set; }

    public void OnAppLaunch() => Record("launch");

    public void OnAppResume() => Record("resume");

    public void OnAppPause() => Record("pause");

    public void OnAppQuit() => Record("quit");

    private void Record(string step)
    {
        // The entry is added first, so it stays in the list even if During throws.
        _calls.Add(step + " " + Name);
        During?.Invoke(step);
    }
}
