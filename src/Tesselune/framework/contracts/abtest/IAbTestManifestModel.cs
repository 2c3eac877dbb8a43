namespace Modules.AbTest;

/// <summary>The server's manifest: the A/B test and the remote config.</summary>
public interface IAbTestManifestModel
{
    IAbTestDataModel? AbTest { get; set; }

    IRemoteConfigModel? RemoteConfig { get; set; }
}
