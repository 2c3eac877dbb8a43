namespace Modules.Advertising;

/// <summary>Settings of the simulated rewarded video.</summary>
public class RewardedVideoSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.RewardedVideo;
}
