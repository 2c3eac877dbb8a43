/*
 * Selects the ad source and director; a member's name doubles as the default placement.
 */
namespace CrossPromo;

public enum AdType
{
    Interstitial = 0,
    InGameVideo = 1,
}
