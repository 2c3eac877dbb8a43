/*
 * Checks each listed service address twice: as written in the settings asset's JSON, and as the
 * settings class exposes it after loading. A new address needs an InlineData row and, for another
 * asset, its own switch arm.
 */
using System.IO;
using AbTest;
using CrossPromo.ApiClient;
using Modules.AppsFlyer;
using Modules.General;
using Modules.Privacy;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Shell.Startup;

public sealed class ServiceAddressSettingsTests : ShellTestBase
{
    [Theory]
    [InlineData(nameof(QzPrivacySettings), "developmentServerUri")]
    [InlineData(nameof(QzPrivacySettings), "productionServerUri")]
    [InlineData(nameof(AbTestServerSettings), "endpoint")]
    [InlineData(nameof(InternalSettings), "endpoint")]
    [InlineData(nameof(QzAppsFlyerSettings), "impressionEndpoint")]
    [InlineData(nameof(QzAppsFlyerSettings), "clickEndpoint")]
    [InlineData(nameof(ModuleSettings), "apiServerUrl")]
    [InlineData(nameof(ModuleSettings), "storeAppDetailsUrl")]
    public void EveryServiceAddressIsASettingOfItsShippedAssetAndEmpty(string asset, string field)
    {
        var path = Path.Combine(Application.resourcesPath, asset + ".json");
        // Comments in the asset are skipped, so they do not disturb the parse.
        var document = JObject.Parse(File.ReadAllText(path), new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });

        // A field missing from the asset reads as null and fails here, so the field has to be
        // present.
        Assert.Equal(string.Empty, (string?)document[field]);
        // The last arm takes whatever no other arm names, so a row for an unlisted asset would be
        // compared with a ModuleSettings value.
        var loaded = asset switch
        {
            nameof(QzPrivacySettings) => field == "developmentServerUri" ? QzPrivacySettings.Instance.developmentServerUri : QzPrivacySettings.Instance.productionServerUri,
            nameof(AbTestServerSettings) => AbTestServerSettings.Instance.endpoint,
            nameof(InternalSettings) => InternalSettings.Instance.Endpoint,
            nameof(QzAppsFlyerSettings) => field == "clickEndpoint" ? QzAppsFlyerSettings.Instance.clickEndpoint : QzAppsFlyerSettings.Instance.impressionEndpoint,
            _ => field == "apiServerUrl" ? ModuleSettings.Instance.apiServerUrl : ModuleSettings.Instance.storeAppDetailsUrl,
        };
        Assert.Equal(string.Empty, loaded);
    }
}
