namespace Tesselune.Platform.Analytics;

/// <summary>Which regional end points the Adjust SDK prefers.</summary>
public enum AdjustUrlStrategy
{
    Default = 0,
    India = 1,
    China = 2,
}
