namespace Modules.Advertising;

/// <summary>The outcome of an ad request, show or hide.</summary>
public enum AdActionResultType
{
    Error = 0,
    Success = 1,
    Skip = 2,
    NoInternet = 3,
    NotAvailable = 4,
}
