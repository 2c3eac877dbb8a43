using Modules.AbTest;
using Newtonsoft.Json;

namespace AbTest;

/// <summary>The manifest as the server sends it: the remote configuration and the A/B test.</summary>
public class AbTestManifestModel : IAbTestManifestModel
{
    [JsonProperty("config")]
    public RemoteConfigModel? RemoteConfigModel;

    [JsonProperty("ab_test")]
    public AbTestDataModel? AbTestDataModel;

    [JsonIgnore]
    public IRemoteConfigModel? RemoteConfig
    {
        get => RemoteConfigModel;
        set => RemoteConfigModel = value as RemoteConfigModel;
    }

    [JsonIgnore]
    public IAbTestDataModel? AbTest
    {
        get => AbTestDataModel;
        set => AbTestDataModel = value as AbTestDataModel;
    }

    /// <summary>A local manifest with the user's group drawn.</summary>
    public AbTestManifest ToManifest()
    {
        var drawn = AbTestDataModel?.GetRandomTestData() ?? default;
        return new AbTestManifest
        {
            AbTestGroupName = drawn.Key ?? AbTestManifest.DefaultGroupName,
            RemoteConfigData = RemoteConfigModel?.Data,
            RemoteConfigVersion = RemoteConfigModel?.Version,
            AbTestData = drawn.Value,
            ETag = null,
        };
    }
}
