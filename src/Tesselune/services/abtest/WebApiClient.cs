using System;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;

namespace AbTest;

/// <summary>Downloads the manifest of the build's store platform and project from the A/B server.</summary>
public class WebApiClient : ApiClient
{
    /// <summary>One send's limit; the service's own start-up limit (3 s by default) usually ends the request first.</summary>
    public static readonly TimeSpan ManifestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The largest manifest taken: a few test groups and their values are a few kilobytes.</summary>
    public const long MaxManifestBytes = 1024 * 1024;

    private readonly IHttpClient httpClient;
    private readonly string endpoint;
    private readonly string projectName;

    public WebApiClient(IEventLogger? eventLogger, string endpoint, string projectName)
        : base(eventLogger)
    {
        httpClient = new EngineHttpClient(endpoint) { Timeout = ManifestTimeout, MaxBodyBytes = MaxManifestBytes };
        this.endpoint = endpoint;
        this.projectName = projectName;
    }

    /// <summary>The manifest's path below the endpoint, such as "/android/project.json" or "/test/android/project.json".</summary>
    public string ManifestUrl
    {
        get
        {
            var platform = PlatformInfo.AndroidTarget switch
            {
                AndroidTarget.GooglePlay => "android",
                AndroidTarget.Amazon => "amazon",
                AndroidTarget.Huawei => "huawei",
                var other => throw new NotSupportedException("The store target " + other + " has no A/B manifest."),
            };
            var prefix = AbTestService.SharedInstance.ShouldUseTestUrl ? "/test/" : "/";
            return prefix + platform + "/" + projectName + ".json";
        }
    }

    public override async Task<(int httpResponseCode, AbTestManifest? manifest, string? eTag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(endpoint))
        {
            EngineLog.Warning("No A/B server address is set; the stored or built-in values apply.");
            return (EngineHttpClient.NoAnswerCode, null, null);
        }

        var response = await httpClient.Get(ManifestUrl)
            .IfNonMatch(eTag)
            .AddUniformRepeater()
            .SendAsync(cancellationToken);
        var manifest = response.ResponseCode == HttpResponseCode.Ok ? CreateManifestFromJson(response.Body) : null;
        return (response.ResponseCode, manifest, response.ETag);
    }
}
