namespace Tesselune.Platform.Analytics;

/// <summary>How much the Adjust SDK writes to the device log.</summary>
public enum AdjustLogLevel
{
    Verbose = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    Assert = 5,
    Suppress = 6,
}
