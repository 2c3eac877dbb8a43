/*
 * Asks the grouped promotions endpoint for a configuration on behalf of BaseApiClient's retry
 * loop. The request carries the screen size, country, advertising id and device id, and is
 * authorized with the token that the base constructor prepared. Null goes back for any response
 * code but Ok, and IsUsable refuses an Ok answer whose body could not be read; the base class
 * retries in both cases.
 */
using System.Threading;
using System.Threading.Tasks;
using Http;
using Modules.General;
using Modules.General.Utilities;
using Tesselune.Engine;

namespace CrossPromo.ApiClient.V2;

/// <summary>The client of the grouped promotions endpoint.</summary>
public sealed class ApiClient : BaseApiClient
{
    public const string AdSourcesConfigurationUrl = "/promotions/v2/grouped";

    private const int PollMilliseconds = 250;

    /// <summary>
    /// May be null; the request is then made with a null idValue.
    /// </summary>
    private readonly IAdvertisingIdentifier? advertisingIdentifierService;

    public ApiClient(string endpoint, string appId, string secretKey)
        : base(endpoint, appId, secretKey)
    {
        advertisingIdentifierService = Services.GetService<IAdvertisingIdentifier>();
    }

    public static string GetCountryCode() => "US";

    public override async Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken)
    {
        var request = WaterfallHttpClient.Get(AdSourcesConfigurationUrl);
        request.SetParameter("countryCode", GetCountryCode());
        request.SetParameter("width", Screen.width);
        request.SetParameter("height", Screen.height);
        request.SetParameter("idfv", string.Empty);
        CrossPromoDebug.Log(CrossPromoDebug.ApiClient, "IDFV: ");
        const string idKey = "advertising_id";
        request.SetParameter("idKey", idKey);
        CrossPromoDebug.Log(CrossPromoDebug.ApiClient, "Id key: " + idKey);
        string? advertisingId = null;
        if (advertisingIdentifierService != null)
        {
            // This wait does not take the cancellation token, so a disconnect during it takes
            // effect only from SendAsync on.
            advertisingId = await advertisingIdentifierService.GetAdvertisingIdentifierAsync(PollMilliseconds, false);
        }

        request.SetParameter("idValue", advertisingId);

        // The advertising id identifies the player across apps; logs keep only its tail.
        CrossPromoDebug.Log(CrossPromoDebug.ApiClient, "Advertising id: " + CrossPromoDebug.Redact(advertisingId));
        request.SetParameter("DeviceId", await DeviceInfo.RequestDeviceIdAsync(PollMilliseconds));
        request.UseAuthorizationHeader();

        var response = await request.SendAsync(cancellationToken);
        CrossPromoDebug.Log(CrossPromoDebug.ApiClient, string.Format("GetAdSourcesConfigurationAsync: rc = {0}; body = {1}", response.ResponseCode, response.Body));
        // An unreadable body still yields an object here, not null; IsUsable sorts it out
        // afterwards.
        return response.ResponseCode == HttpResponseCode.Ok ? new AdSourcesConfiguration(response.Body) : null;
    }

    protected override bool IsUsable(IAdSourcesConfigurationContext configuration)
    {
        // Only an AdSourcesConfiguration can be refused; any other implementation is accepted, as
        // in the base class.
        return configuration is not AdSourcesConfiguration answer || answer.IsReadable;
    }
}
