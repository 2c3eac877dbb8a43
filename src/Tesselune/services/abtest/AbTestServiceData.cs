using Modules.AbTest;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace AbTest;

/// <summary>What the A/B service stores: the local manifest and the format it is in.</summary>
public class AbTestServiceData : IAbTestServiceData
{
    [JsonProperty("ManifestVersion")]
    public string? ManifestVersion { get; set; }

    [JsonProperty("ManifestData")]
    public JObject? ManifestData { get; set; }

    /// <summary>The record must be saved; never stored.</summary>
    [JsonIgnore]
    public bool IsModified { get; private set; }

    public IAbTestManifestInfo? GetManifestInfo()
    {
        return ManifestData?.ToObject<AbTestManifest>(AbTestServiceUtils.CreateDefaultJsonSerializer());
    }

    public void SetModified()
    {
        IsModified = true;
    }
}
