/*
 * Puts oversized, redirected, stalled and endless answers in front of the creative cache and the
 * promotions client, and checks that each gives up on the bad answer and carries on. Two manual
 * clocks are kept apart: Pump moves the fixture's clock, while the network clock moves when a test
 * advances it, so a transport time-out comes at a chosen moment. Server plays the configured host
 * and _elsewhere a second one, whose request count shows whether a redirect was followed. Tests
 * start work through OnMain and then pump it to its end.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.ApiClient.V2;
using CrossPromo.Cache;
using CrossPromo.Sources;
using Http;
using Microsoft.Extensions.Time.Testing;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>The promotions server and the creative hosts on a bad network.</summary>
public sealed class CrossPromoBadNetworkTests : CrossPromoFixture
{
    private const long Limit = 64 * 1024;

    private readonly QueueApiClient _client = new QueueApiClient();
    private readonly LoopbackServer _elsewhere = new LoopbackServer("localhost");
    private readonly FakeTimeProvider _network = new FakeTimeProvider();

    public CrossPromoBadNetworkTests()
    {
        HttpClock.Network = _network;
        CrossPromoSettings.Instance.maxCreativeBytes = Limit;
    }

    public override void Dispose()
    {
        // The network clock is static: left in place, it would make later tests wait on a clock
        // that nobody advances.
        HttpClock.Network = TimeProvider.System;
        _elsewhere.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ACreativeOverTheLimitIsRefusedUnreadOnceAndAPromotionWithNothingElseHasNoAdReady(bool declared, bool withAnother)
    {
        Server.Route = path => path switch
        {
            "/big.mp4" => declared ? new LoopbackServer.Reply(200, ContentProviderTests.Mp4, DeclaredLength: 1L << 40) : LoopbackServer.Reply.EndlessBody(),
            "/ok.mp4" => new LoopbackServer.Reply(200, ContentProviderTests.Mp4),
            _ => null,
        };
        var source = new InGameVideoAdSource();
        // The position in the list becomes the app id: /big.mp4 is com.p0 and /ok.mp4 is com.p1,
        // the id expected below.
        source.Configure(Configuration(withAnother ? new[] { "/big.mp4", "/ok.mp4" } : new[] { "/big.mp4" }));
        var provider = new ContentProvider(CrossPromoService.GetCachePath(), _client);
        using var cycle = new CancellationTokenSource();

        var running = OnMain(() => source.RunLoadingCycleAsync(provider, cycle.Token));

        // Round the waterfall a few times: the refused creative is not asked for again in this run.
        for (var round = 1; round <= 3; round++)
        {
            if (withAnother)
            {
                Pump(() => source.IsAdAvailable);
                var content = source.CheckoutAdContentToShowInternal("MainMenu")!;
                Assert.Equal("com.p1", content.AdData.AppId);
                // Reporting the impression ends this checkout, so that the next round can wait for
                // an ad again.
                OnMain(() => content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.Ok, "MainMenu")));
            }

            Pump(() => DebugLines.Count(line => line.Contains("No usable creative", StringComparison.Ordinal)) >= round);
            if (!withAnother)
            {
                Assert.False(source.IsAdAvailable);
            }
        }

        // The cycle has no end of its own here, so it is cancelled and pumped to completion before
        // the temporary folder is inspected.
        OnMain(cycle.Cancel);
        Pump(() => running.IsCompleted);

        Assert.Single(Server.History, r => r.PathAndQuery == "/big.mp4");
        // The server may send more than the client reads before the connection closes, hence the
        // 16 MiB allowance: 65,536 + 16,777,216 = 16,842,752 bytes. An endless body read on and on
        // would pass that.
        Assert.True(Server.BodyBytesSent < Limit + (16L << 20), "sent " + Server.BodyBytesSent);
        Assert.Empty(Directory.GetFiles(provider.TempPath));
        Assert.Contains(DebugLines, line => line.Contains("refused: larger than the creative size limit", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACreativeRedirectIsFollowedOnlyToAListedHost(bool listed)
    {
        if (listed)
        {
            CrossPromoSettings.Instance.creativeHosts.Add("localhost");
        }

        _elsewhere.Body = ContentProviderTests.Mp4;
        Server.Script.Enqueue(LoopbackServer.Reply.Redirect(_elsewhere.BaseUrl + "/v.mp4"));
        var provider = new ContentProvider(CrossPromoService.GetCachePath(), _client);

        var file = Result(OnMain(() => provider.RequestFileAsync(Url("/moved.mp4"), "mp4", "Interstitial", CancellationToken.None)));

        Assert.Equal(listed, file != null);
        // The count proves that an unlisted host is not even contacted, which a null file alone
        // would not show.
        Assert.Equal(listed ? 1 : 0, _elsewhere.Requests);
        Assert.Empty(Directory.GetFiles(provider.TempPath));
        Assert.Equal(listed ? 0 : 1, LogLines.Count(line => line.Contains("Redirect to " + _elsewhere.BaseUrl + " refused", StringComparison.Ordinal)));
    }

    // The promotions server may put a user part and a query in a creative's address: the cache's lines name
    // where the creative is from, and no more.
    [Fact]
    public void ACreativesLogLinesNameItsSchemeHostAndPortOnly()
    {
        Server.Body = ContentProviderTests.Mp4;
        var provider = new ContentProvider(CrossPromoService.GetCachePath(), _client);
        // The word "secret" now stands in the password, the path and the query, so one search of
        // the log lines covers all three.
        var url = Url("/secret.mp4?token=secret").Replace("http://", "http://user:secret@", StringComparison.Ordinal);

        Assert.NotNull(Result(OnMain(() => provider.RequestFileAsync(url, "mp4", "Interstitial", CancellationToken.None))));

        var lines = DebugLines.Where(line => line.Contains("[ContentProvider]", StringComparison.Ordinal)).ToList();
        Assert.Contains(lines, line => line.Contains("URL: '" + Server.BaseUrl + "' downloading complete with code 200", StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain("secret", line));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStalledCreativeGivesWayToTheNextAtItsIdleTimeOut(bool midBody)
    {
        // 48 KiB of filler stays below the 64 KiB limit, so the size check does not cut in before
        // the stall.
        var big = new string('v', 48 * 1024);
        Server.Route = path => path switch
        {
            "/stall.mp4" => midBody ? new LoopbackServer.Reply(200, ContentProviderTests.Mp4 + big, HoldMidBody: LoopbackServer.Reply.Never) : LoopbackServer.Reply.Hang(),
            "/next.mp4" => new LoopbackServer.Reply(200, ContentProviderTests.Mp4),
            _ => null,
        };
        var provider = new ContentProvider(CrossPromoService.GetCachePath(), _client);

        var stalled = OnMain(() => provider.RequestFileAsync(Url("/stall.mp4"), "mp4", "Interstitial", CancellationToken.None));
        var next = OnMain(() => provider.RequestFileAsync(Url("/next.mp4"), "mp4", "Interstitial", CancellationToken.None));
        // Two files were asked for but one request has arrived: the second waits behind the first.
        // In the mid-body case the temporary file shows that part of the body has been received.
        Pump(() => Server.Requests == 1 && (!midBody || Directory.GetFiles(provider.TempPath).Length == 1));
        // Over 30 seconds pass on the fixture's clock, more than the 20-second idle limit, and
        // nothing gives way, because that limit runs on the network clock.
        Pump(() => Time.Elapsed.TotalSeconds > 30);
        Assert.False(next.IsCompleted);

        AdvanceNetworkUntil(() => stalled.IsCompleted);

        Assert.Null(Result(stalled));
        Assert.NotNull(Result(next));
        Assert.Empty(Directory.GetFiles(provider.TempPath));
        Assert.Contains(LogLines, line => line.Contains("nothing received for 20 s", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("redirect elsewhere")]
    [InlineData("endless body")]
    [InlineData("hang")]
    public void ThePromotionsClientGetsPastABadAnswerAndConnects(string fault)
    {
        // If the redirect were followed, this answer would put com.intruder where com.a.one is
        // expected.
        _elsewhere.Body = "{\"xPromo_Inter\":[{\"AppBundleId\":\"com.intruder\",\"Arts\":[{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"v\"}]}]}";
        Server.Script.Enqueue(fault switch
        {
            "redirect elsewhere" => LoopbackServer.Reply.Redirect(_elsewhere.BaseUrl + "/promotions/v2/grouped"),
            "endless body" => LoopbackServer.Reply.EndlessBody(),
            _ => LoopbackServer.Reply.Hang(),
        });
        // Replies leave the script in order: the faulty one meets the first request and this one
        // the retry.
        Server.Script.Enqueue(new LoopbackServer.Reply(200, ApiClientTests.Answer));
        var client = (ApiClient)CrossPromoSettings.Instance.CreateApiClient();
        IAdSourcesConfigurationContext? received = null;
        client.AdSourcesConfigurationReceived += context => received = context;

        OnMain(client.Connect);
        Pump(() => Server.Requests == 1);
        if (fault == "hang")
        {
            // Time on the fixture's clock alone must not end the hanging request: it is still the
            // first one and still connecting until the network clock jumps by the full time-out.
            Pump(() => Time.Elapsed.TotalSeconds > 30);
            Assert.Equal((ConnectionStatus.Connecting, 1), (client.Status, Server.Requests));
            _network.Advance(BaseApiClient.PromotionsTimeout);
        }

        Pump(() => received != null);

        Assert.Equal(ConnectionStatus.Connected, client.Status);
        Assert.Equal((2, 0), (Server.Requests, _elsewhere.Requests));
        Assert.Equal("com.a.one", received!.Interstitial!.CreateAdImpressionQueue().Queue![0].AppId);
        Assert.True(Server.BodyBytesSent < BaseApiClient.MaxPromotionsBytes + (16L << 20), "sent " + Server.BodyBytesSent);
        OnMain(client.Disconnect);
    }

    // A second at a time, so that each wake-up of the transport's wait sees the clock move on.
    private void AdvanceNetworkUntil(Func<bool> condition)
    {
        for (var second = 0; second < 120 && !condition(); second++)
        {
            _network.Advance(TimeSpan.FromSeconds(1));
            // A condition that already holds makes Pump run a single frame and leave the fixture's
            // clock alone, so continuations proceed while just network time passes.
            Pump(() => true);
            Thread.Sleep(2);
        }

        Assert.True(condition());
    }

    private IAdSourcesConfigurationContext Configuration(params string[] paths)
    {
        // Each path becomes a promotion with a single video, so a promotion whose creative is
        // refused has nothing to fall back on.
        var promotions = paths.Select((path, i) =>
            "{\"AppBundleId\":\"com.p" + i + "\",\"StoreId\":\"com.p" + i + "\",\"Arts\":[{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"" + Url(path) + "\"}]}");
        return new AdSourcesConfiguration("{\"xPromo_Window\":[" + string.Join(",", promotions) + "]}");
    }
}
