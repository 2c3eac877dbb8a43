using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace Modules.Analytics;

/// <summary>An event kept until the processor is reachable; a null type addresses every back end.</summary>
public class CachedEvent
{
    [JsonConverter(typeof(AnalyticsServiceKeyConverter))]
    public Type? type;
    public string eventName = string.Empty;
    public Dictionary<string, string>? parameters;
}
