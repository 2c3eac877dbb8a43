namespace Modules.Privacy;

/// <summary>What the consent flow reports to start-up.</summary>
public enum PrivacyPluginResponse
{
    None = 0,
    AppInitializationAvailable = 1,
}
