namespace Tesselune.Platform.Analytics;

/// <summary>Where the Adjust stand-in would send: the test back end or the live one.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
