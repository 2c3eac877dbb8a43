using System;
using System.Collections.Generic;
using Newtonsoft.Json;

namespace Modules.Analytics;

/// <summary>A conversion event kept until the processor is reachable.</summary>
public class CachedConversionEvent
{
    [JsonConverter(typeof(AnalyticsServiceKeyConverter))]
    public Type? type;
    public string eventName = string.Empty;
    public Dictionary<string, object>? parameters;
}
