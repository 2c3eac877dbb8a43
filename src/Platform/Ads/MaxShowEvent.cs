namespace Tesselune.Platform.Ads;

/// <summary>The callbacks that end a shown full-screen ad, in the order the stand-in raises them.</summary>
public enum MaxShowEvent
{
    Displayed,
    Reward,
    Hidden,
}
