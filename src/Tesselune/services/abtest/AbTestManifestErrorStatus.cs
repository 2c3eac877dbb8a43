namespace AbTest;

/// <summary>Why a first manifest could not come from the server.</summary>
public enum AbTestManifestErrorStatus
{
    None = 0,
    NoInternet = 1,
    TimedOut = 2,
    Corrupted = 3,
}
