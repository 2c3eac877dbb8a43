/*
 * Holds the module's configured values and builds the API client from them. CreateApiClient joins
 * the endpoint from InternalSettings with the credentials that Settings picks for the current
 * store, and throws when any of the three is empty. The read-only properties expose the public
 * fields directly, so a changed field shows at the next read.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Modules.General.HelperClasses;

namespace CrossPromo.ApiClient;

/// <summary>Cross-promotion's settings asset: debug flag, credentials per store and the limits on creatives.</summary>
public sealed class CrossPromoSettings : ScriptableSingleton<CrossPromoSettings>, ICrossPromoSettings
{
    /// <summary>
    /// 33,554,432 bytes; the L makes the multiplication run in long.
    /// </summary>
    public const long DefaultMaxCreativeBytes = 32L * 1024 * 1024;

    public string version = string.Empty;
    public bool isDebug;
    public PlatformSettings androidSettings = new PlatformSettings();
    public PlatformSettings iosSettings = new PlatformSettings();
    public PlatformSettings amazonSettings = new PlatformSettings();
    public PlatformSettings huaweiSettings = new PlatformSettings();

    /// <summary>Hosts that creatives may come from; a creative from any other host is refused.</summary>
    public List<string> creativeHosts = new List<string>();

    /// <summary>The largest creative file accepted, in bytes.</summary>
    public long maxCreativeBytes = DefaultMaxCreativeBytes;

    /// <summary>Package ids that count as installed on this desktop.</summary>
    public List<string> installedApps = new List<string>();

    /// <summary>
    /// The store's credentials once chosen; kept for good only when both values are filled in.
    /// </summary>
    private PlatformSettings? platformSettings;

    public bool IsDebug => isDebug;

    public IReadOnlyList<string> CreativeHosts => creativeHosts;

    public long MaxCreativeBytes => maxCreativeBytes;

    public IReadOnlyList<string> InstalledApps => installedApps;

    public PlatformSettings Settings
    {
        get
        {
            // An incomplete choice is made anew at each read. If the first read finds an empty
            // AppId, and platformSettings is the Amazon object, the next read goes through the
            // switch again; with both values present the switch is skipped.
            if (platformSettings == null || string.IsNullOrEmpty(platformSettings.AppId) || string.IsNullOrEmpty(platformSettings.SecretKey))
            {
                platformSettings = PlatformInfo.AndroidTarget switch
                {
                    AndroidTarget.GooglePlay => androidSettings,
                    AndroidTarget.Amazon => amazonSettings,
                    AndroidTarget.Huawei => huaweiSettings,
                    _ => throw new NotImplementedException(),
                };
            }

            return platformSettings;
        }
    }

    public IApiClient CreateApiClient()
    {
        if (string.IsNullOrEmpty(InternalSettings.Instance.Endpoint))
        {
            throw new NullReferenceException("Endpoint is null or empty.");
        }

        // Read once, so that the checks and the new client use the same credentials object.
        var settings = Settings;
        if (string.IsNullOrEmpty(settings.AppId))
        {
            throw new NullReferenceException("AppId is null or empty.");
        }

        if (string.IsNullOrEmpty(settings.SecretKey))
        {
            throw new NullReferenceException("SecretKey is null or empty.");
        }

        return new V2.ApiClient(InternalSettings.Instance.Endpoint, settings.AppId, settings.SecretKey);
    }
}
