/*
 * Checks the client that fetches promotions from the server, and the configuration read from its
 * answer. Connect repeats the request with growing pauses until a readable answer arrives, then
 * raises AdSourcesConfigurationReceived once connected; GetAdSourcesConfigurationAsync asks once
 * and gives null on failure. A loopback server plays the scripted replies and records each request
 * with its time. The remaining tests cover which promotions are usable, how ids are masked in
 * logs, and which settings must be present.
 */
using System;
using System.Linq;
using System.Text;
using System.Threading;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.ApiClient.V2;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

public sealed class ApiClientTests : CrossPromoFixture
{
    /// <summary>
    /// Covers several rules at once: keys in any letter case, an unknown key, priorities out of
    /// order, a promotion without arts, and a window promotion whose video comes after an image.
    /// </summary>
    internal const string Answer = "{\"xpromo_inter\":[" +
        "{\"appbundleid\":\"com.a.five\",\"Priority\":5,\"Arts\":[{\"contenttype\":\"VIDEO\",\"portraiturl\":\"v5\"}]}," +
        "{\"AppBundleId\":\"com.a.one\",\"Priority\":1,\"Arts\":[{\"ContentType\":\"IMAGE\",\"PortraitUrl\":\"b1\"},{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"v1\"}]}," +
        "{\"AppBundleId\":\"com.a.three\",\"Priority\":3,\"Unknown\":7,\"Arts\":[{\"ContentType\":\"PLAYABLE\",\"PortraitUrl\":\"p3\"}]}," +
        "{\"AppBundleId\":\"com.a.none\",\"Priority\":0}]," +
        "\"xPromo_Window\":[{\"AppBundleId\":\"com.w.one\",\"Arts\":[{\"ContentType\":\"IMAGE\"},{\"ContentType\":\"VIDEO\"}]}," +
        "{\"AppBundleId\":\"com.w.two\",\"Arts\":[{\"ContentType\":\"VIDEO\",\"LandscapeUrl\":\"w2\"}]}]}";

    [Fact]
    public void ConnectSendsTheGroupedQueryWithBasicAuthAndBacksOffUntilAnswered()
    {
        // Seven failures, then an unreadable 200, then the real answer: nine requests in all. Even
        // 304 and a 200 with bad JSON count as failures here.
        foreach (var status in new[] { 500, 404, 304, 500, 500, 500, 500 })
        {
            Server.Script.Enqueue(new LoopbackServer.Reply(status));
        }

        Server.Script.Enqueue(new LoopbackServer.Reply(200, "not json"));
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Answer));
        var client = (ApiClient)CrossPromoSettings.Instance.CreateApiClient();
        IAdSourcesConfigurationContext? received = null;
        client.AdSourcesConfigurationReceived += context => received = context;

        OnMain(client.Connect);
        // A second Connect while the first is at work must not start another loop, or the history
        // would hold more than nine requests.
        OnMain(client.Connect);
        // The larger limit is needed because the pauses alone add up to 183 seconds.
        Pump(() => received != null, 600);

        Assert.Equal(ConnectionStatus.Connected, client.Status);
        var history = Server.History;
        Assert.Equal(9, history.Count);
        var first = history[0];
        Assert.StartsWith("/promotions/v2/grouped?countryCode=US&width=", first.PathAndQuery);
        Assert.Contains("&idfv=&idKey=advertising_id&DeviceId=", first.PathAndQuery);
        Assert.DoesNotContain("idValue", first.PathAndQuery);
        Assert.Equal("Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("app:test-key")), first.Headers["Authorization"]);
        var pauses = history.Zip(history.Skip(1), (a, b) => (b.At - a.At).TotalSeconds).ToArray();
        // The pause doubles from 1 to 32 seconds and is then held at 60, where doubling would give
        // 64.
        var expected = new[] { 1, 2, 4, 8, 16, 32, 60, 60 };
        Assert.All(pauses.Zip(expected), pair => Assert.InRange(pair.First, pair.Second, pair.Second + 1.5));
        Assert.DoesNotContain(DebugLines, line => line.Contains("test-key"));

        Assert.Equal(new[] { AdType.Interstitial, AdType.InGameVideo }, received!.AffectedAdTypes);
        var inter = received.Interstitial!.CreateAdImpressionQueue().Queue!;
        // Sorted by rising priority: 1, 3, 5. The entry with priority 0 would come first but has
        // no arts and is left out.
        Assert.Equal(new[] { "com.a.one", "com.a.three", "com.a.five" }, inter.Select(d => d.AppId));
        Assert.Equal("b1", inter[0].BannerPortraitUrl);
        Assert.Equal("v1", inter[0].VideoPortraitUrl);
        Assert.Equal("v5", inter[2].VideoPortraitUrl);
        var window = received.InGameVideo!.CreateAdImpressionQueue().Queue!;
        // Only the second window promotion is left, as the first one's leading art is an image.
        Assert.Equal("w2", Assert.Single(window).VideoLandscapeUrl);
    }

    [Fact]
    public void OneRequestAnswersNullForAnErrorAndStatesCannotBeSkipped()
    {
        Server.Status = 500;
        var client = CrossPromoSettings.Instance.CreateApiClient();

        var task = OnMain(() => client.GetAdSourcesConfigurationAsync(CancellationToken.None));
        Assert.Null(Result(task));
        Assert.Single(Server.History);
        // The task is thrown away, so the exception must come from the call itself; one stored in
        // the task would not be seen here.
        Assert.Throws<InvalidOperationException>(() => { _ = client.DownloadFileAsync(Url("/f"), "x", null, CancellationToken.None); });
        var events = 0;
        client.Disconnected += _ => events++;
        client.Disconnect();
        // The client was never connected, so disconnecting has nothing to announce.
        Assert.Equal(0, events);
    }

    /// <summary>
    /// An empty list makes no ad type, and neither does a video that follows an image. A body
    /// without promotions is still readable, which sets it apart from broken JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"xPromo_Inter\":[],\"xPromo_Window\":[{\"Arts\":[{\"ContentType\":\"VIDEO\"}]}]}", new[] { AdType.InGameVideo })]
    [InlineData("{\"xPromo_Window\":[{\"Arts\":[{\"ContentType\":\"IMAGE\"},{\"ContentType\":\"VIDEO\"}]}]}", new AdType[0])]
    [InlineData("{}", new AdType[0])]
    public void AffectedTypesFollowTheUsablePromotions(string body, AdType[] affected)
    {
        var configuration = new AdSourcesConfiguration(body);

        Assert.True(configuration.IsReadable);
        Assert.Equal(affected, configuration.AffectedAdTypes);
    }

    /// <summary>
    /// Only the last four characters of a long id stay visible. An id as short as "abc" is masked
    /// whole, since its last four would be all of it, and an empty one stays empty so that a
    /// missing id can be told from a hidden one.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "****")]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", "****000d")]
    public void AdvertisingIdsAreRedactedInLogs(string id, string logged)
    {
        Assert.Equal(logged, CrossPromoDebug.Redact(id));
    }

    /// <summary>
    /// The endpoint is checked first: with both values empty, the message speaks of the endpoint.
    /// </summary>
    [Theory]
    [InlineData("", "", "Endpoint is null or empty.")]
    [InlineData("e", "", "AppId is null or empty.")]
    public void MissingSettingsStopTheClient(string endpoint, string appId, string message)
    {
        InternalSettings.Instance.endpoint = endpoint;
        CrossPromoSettings.Instance.androidSettings.AppId = appId;

        var error = Assert.Throws<NullReferenceException>(() => CrossPromoSettings.Instance.CreateApiClient());

        Assert.Equal(message, error.Message);
    }
}
