namespace Modules.Advertising;

/// <summary>Settings of the simulated interstitial.</summary>
public class InterstitialSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.Interstitial;
}
