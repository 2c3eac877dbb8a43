using Modules.AbTest;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace AbTest;

/// <summary>The remote configuration of the server's manifest: values every user gets.</summary>
public class RemoteConfigModel : IRemoteConfigModel
{
    [JsonProperty("Version")]
    public string? Version { get; set; }

    [JsonProperty("Data")]
    public JObject? Data { get; set; }
}
