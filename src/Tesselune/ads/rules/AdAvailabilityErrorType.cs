namespace Modules.Advertising;

/// <summary>The reason texts of a refused ad request.</summary>
public static class AdAvailabilityErrorType
{
    public const string NoAdAvailable = "NoAdAvailable";
    public const string AdIsShowing = "AdIsShowing";
    public const string NoAdServiceAvailable = "NoAdServiceAvailable";
    public const string NoInternet = "NoInternet";
    public const string BlockedBy = "BlockedBy_";
}
