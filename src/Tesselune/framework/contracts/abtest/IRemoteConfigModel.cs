using Newtonsoft.Json.Linq;

namespace Modules.AbTest;

/// <summary>The remote config of the manifest.</summary>
public interface IRemoteConfigModel
{
    string? Version { get; set; }

    JObject? Data { get; set; }
}
