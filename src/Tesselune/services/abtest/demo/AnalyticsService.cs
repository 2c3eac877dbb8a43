using System.Collections.Generic;
using System.Linq;
using Modules.Analytics;
using Tesselune.Engine;

namespace AbTest.Demo;

/// <summary>A sample event logger that writes each event with its parameters as one line to the engine log.</summary>
public class AnalyticsService : IEventLogger
{
    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        var line = parameters == null ? eventName : eventName + " " + string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value));
        EngineLog.Info(line);
    }
}
