using System.Collections.Generic;
using Modules.AbTest;

namespace Tesselune.Tests.Analytics;

/// <summary>Sampling whose drops per back end (by full type name) a test sets.</summary>
public sealed class FakeSampling : IEventsSamplingService
{
    public Dictionary<string, List<string>> Blocked { get; } = new Dictionary<string, List<string>>();

    public bool IsBlockingEventsEnabledForModule(string moduleName) => Blocked.ContainsKey(moduleName);

    public List<string> FindBlockedEventsListForModule(string moduleName) => Blocked.TryGetValue(moduleName, out var list) ? list : new List<string>();
}
