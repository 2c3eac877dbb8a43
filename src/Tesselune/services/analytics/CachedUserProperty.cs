using System;
using Newtonsoft.Json;

namespace Modules.Analytics;

/// <summary>A user property kept until the processor is reachable.</summary>
public class CachedUserProperty
{
    [JsonConverter(typeof(AnalyticsServiceKeyConverter))]
    public Type? type;
    public string name = string.Empty;
    public string value = string.Empty;
}
