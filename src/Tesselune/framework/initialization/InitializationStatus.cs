namespace Tesselune.Framework.Initialization;

/// <summary>The result of a start-up service or of one back end of a multi-service manager.</summary>
public enum InitializationStatus
{
    None = 0,
    Success = 1,
    Failed = 2,
    Warning = 3,
    Skipped = 4,
}
