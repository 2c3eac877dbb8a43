using System;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Modules.Analytics;
using Tesselune.Engine;

namespace AbTest;

/// <summary>Reads the manifest from a text resource of the game instead of the server, for testing.</summary>
public class TestApiClient : ApiClient
{
    public const string DefaultAssetPath = "ab_manifest_test";

    private readonly string assetPath;

    public TestApiClient(IEventLogger? eventLogger, string? assetPath)
        : base(eventLogger)
    {
        this.assetPath = string.IsNullOrEmpty(assetPath) ? DefaultAssetPath : assetPath;
    }

    public override async Task<(int httpResponseCode, AbTestManifest? manifest, string? eTag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken)
    {
        // As slow as a server would be, so the time-out is exercised too.
        await Task.Delay(TimeSpan.FromMilliseconds(1000), WallClock.Current, cancellationToken);
        var asset = Resources.Load<TextAsset>(assetPath);
        if (asset == null)
        {
            return (HttpResponseCode.BadRequest, null, null);
        }

        var manifest = CreateManifestFromJson(asset.text);
        return manifest != null ? (HttpResponseCode.Ok, manifest, null) : (HttpResponseCode.BadRequest, null, null);
    }
}
