namespace Modules.Advertising;

/// <summary>Kinds of ads; combinable.</summary>
[System.Flags]
public enum AdModule
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 4,
}
