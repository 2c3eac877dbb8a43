using System.Collections.Generic;
using Newtonsoft.Json;

namespace AbTest;

/// <summary>The stored sampling state: the per-module draws and the one-time migration flag.</summary>
public class SamplingServiceStorage
{
    [JsonProperty("IsEventSamplingMigrated")]
    public bool IsEventSamplingMigrated;

    [JsonProperty("DataPerModule")]
    public Dictionary<string, SamplingServiceStorageDatum> DataPerModule = new Dictionary<string, SamplingServiceStorageDatum>();
}
