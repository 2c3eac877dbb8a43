using Newtonsoft.Json.Linq;

namespace Modules.AbTest;

/// <summary>The stored manifest of the A/B service.</summary>
public interface IAbTestServiceData
{
    string? ManifestVersion { get; set; }

    JObject? ManifestData { get; set; }

    bool IsModified { get; }

    IAbTestManifestInfo? GetManifestInfo();

    void SetModified();
}
