using System.Collections.Generic;
using Newtonsoft.Json;

namespace AbTest;

/// <summary>The stored sampling state of one analytics back end.</summary>
public class SamplingServiceStorageDatum
{
    /// <summary>The drop list as last seen; kept for reference, decisions read the A/B data.</summary>
    [JsonProperty("EventSamplingData")]
    public List<string>? EventSamplingData;

    /// <summary>True: listed events are dropped; false: the device is in the sample and sends everything; null: not drawn yet.</summary>
    [JsonProperty("IsEventSamplingEnabled")]
    public bool? IsEventSamplingEnabled;
}
