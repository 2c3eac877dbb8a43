using System;
using Newtonsoft.Json;

namespace Modules.Analytics;

/// <summary>An ad impression event kept until the processor is reachable.</summary>
public class CachedImpressionEvent
{
    [JsonConverter(typeof(AnalyticsServiceKeyConverter))]
    public Type? type;
    public string eventName = string.Empty;
    public string impressionJsonData = string.Empty;
    public string adIdentifier = string.Empty;
    public float revenue;
    public string sessionId = string.Empty;
}
