/*
 * Lets callers obtain an API client without knowing the settings class.
 */
namespace CrossPromo.ApiClient;

public interface ICrossPromoSettings
{
    IApiClient CreateApiClient();
}
