/*
 * Checks how cross-promotion ads are queued, loaded and handed out for showing. The waterfall
 * tests look at the order of promotions alone. The source tests run a loading cycle on the main
 * thread through OnMain, wait with Pump until the wanted state is reached, and cancel the cycle
 * before they end. Data and Configuration at the bottom build the promotions, one as an object and
 * the other as the JSON text a server would send.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using CrossPromo;
using CrossPromo.ApiClient;
using CrossPromo.ApiClient.V2;
using CrossPromo.Cache;
using CrossPromo.Sources;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

public sealed class AdSourceTests : CrossPromoFixture
{
    private readonly QueueApiClient _client = new QueueApiClient();

    /// <summary>
    /// With b installed the cycle closes up to a, c, a, c. With all three installed there is
    /// nothing to offer and each call gives null, shown here as a dash, instead of searching
    /// forever.
    /// </summary>
    [Theory]
    [InlineData("", "a,b,c,a")]
    [InlineData("b", "a,c,a,c")]
    [InlineData("a,b,c", "-,-,-,-")]
    public void TheWaterfallCyclesAndSkipsInstalledGames(string installed, string expected)
    {
        CrossPromoSettings.Instance.installedApps = installed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => "com." + id).ToList();
        var waterfall = new AdImpressionWaterfall<IInGameVideoAdData>(new[] { Data("a"), Data("b"), Data("c") });

        // Lazy: the four calls to GetNextItem happen once, in order, when the string is joined
        // below.
        var order = Enumerable.Range(0, 4).Select(_ => waterfall.GetNextItem()?.AppId.Replace("com.", string.Empty) ?? "-");

        Assert.Equal(expected, string.Join(",", order));
    }

    /// <summary>
    /// The index starts at -1 and moves by one per item. Index 3 has no place in a queue of two and
    /// becomes 1; -1, meaning not started, is kept; an empty new queue leaves the index as it was.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, 1)]
    [InlineData(5, -1, 2, -1)]
    [InlineData(2, 1, 0, 1)]
    public void RefreshKeepsThePlaceInTheNewQueue(int oldCount, int steps, int newCount, int index)
    {
        var waterfall = new AdImpressionWaterfall<IInGameVideoAdData>(Enumerable.Range(0, oldCount).Select(i => Data("x" + i)));
        // Runs steps + 1 times, which leaves the index at steps; with -1 it does not run at all.
        for (var i = 0; i <= steps; i++)
        {
            waterfall.GetNextItem();
        }

        waterfall.RefreshQueue(new AdImpressionWaterfall<IInGameVideoAdData>(Enumerable.Range(0, newCount).Select(i => Data("y" + i))));

        Assert.Equal(index, waterfall.CurrentIndex);
    }

    [Fact]
    public void CheckoutReportsBusyAndNotAvailableAndResultsRunOnce()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, ContentProviderTests.Mp4));
        var source = new InGameVideoAdSource();
        source.Configure(Configuration("/a.mp4"));
        var provider = new ContentProvider(CrossPromoService.GetCachePath(), _client);
        var results = new List<AdImpressionResult>();

        // Nothing is loaded yet, so the checkout returns null and reports NotAvailable through the
        // callback before it returns.
        Assert.Null(source.CheckoutAdContentToShow("p", results.Add));
        Assert.Equal(AdImpressionStatus.NotAvailable, results.Single().Status);

        using var cycle = new CancellationTokenSource();
        var running = OnMain(() => source.RunLoadingCycleAsync(provider, cycle.Token));
        Pump(() => source.IsAdAvailable);
        var content = source.CheckoutAdContentToShowInternal("MainMenu")!;
        // A descriptor is created with one reference, so 2 means that one more holder keeps the
        // file from being deleted.
        Assert.Equal(2, content.VideoFile!.ReferenceCount);
        // Content already handed out blocks a second checkout until its result is set. The refusal
        // carries the placement of the new request, "q".
        Assert.Null(source.CheckoutAdContentToShow("q", results.Add));
        Assert.Equal(AdImpressionStatus.Busy, results[1].Status);
        Assert.Equal("q", results[1].Placement);

        var closed = 0;
        content.AddImpressionCallback(_ => closed++);
        OnMain(() => content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.Ok, "MainMenu")));
        // Setting the result a second time must change nothing, or a reward or a release tied to
        // the callback would happen twice.
        OnMain(() => content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.Ok, "MainMenu")));
        Assert.Equal(1, closed);
        Assert.False(source.IsShowing);

        OnMain(cycle.Cancel);
        Pump(() => running.IsCompleted);
        // The loop ends as a cancelled task, not a finished one, and the loaded ad is given up
        // with it.
        Assert.True(running.IsCanceled);
        Assert.False(source.IsAdAvailable);
    }

    [Fact]
    public void ShowingAnInGameVideoDirectlyIsRefusedWithoutLeavingTheSourceBusy()
    {
        var source = new InGameVideoAdSource();
        AdImpressionResult? result = null;

        source.ShowAd("x", r => result = r);

        Assert.Equal(AdImpressionStatus.NotSupported, result!.Status);
        // The refusal must also clear the showing state, or each later checkout would be answered
        // with Busy.
        Assert.False(source.IsShowing);
    }

    [Fact]
    public void ThreeFailedDownloadsMoveOnToTheNextPromotionAfterAPause()
    {
        var failing = new ThrowingApiClient();
        var source = new InGameVideoAdSource();
        source.Configure(Configuration("/a.mp4", "/b.mp4"));
        var provider = new ContentProvider(CrossPromoService.GetCachePath(), failing);
        using var cycle = new CancellationTokenSource();

        var running = OnMain(() => source.RunLoadingCycleAsync(provider, cycle.Token));
        // The fourth call is the first for the second promotion, so waiting for it covers all
        // three tries and the pause that follows them.
        Pump(() => failing.Calls.Count == 4, 30);
        OnMain(cycle.Cancel);
        Pump(() => running.IsCompleted);

        var calls = failing.Calls;
        Assert.Equal(new[] { "/a.mp4", "/a.mp4", "/a.mp4", "/b.mp4" }, calls.Select(c => new Uri(c.Url).AbsolutePath));
        // Pairs each call with the next: four calls give three gaps, of about 1 and 2 seconds
        // between tries and 2 before moving on.
        var gaps = calls.Zip(calls.Skip(1), (a, b) => (b.At - a.At).TotalSeconds).ToArray();
        Assert.InRange(gaps[0], 1, 1.5);
        Assert.InRange(gaps[1], 2, 2.5);
        Assert.InRange(gaps[2], 2, 2.5);
        Assert.Contains(DebugLines, line => line.Contains("Failed to download ad content."));
    }

    [Fact]
    public void TheServiceWithoutSourcesReportsNotSupported()
    {
        var service = new CrossPromoService();
        var results = new List<AdImpressionResult>();

        service.ShowAd(AdType.Interstitial, results.Add);
        // A null callback must be accepted; Single below then proves that only the interstitial
        // call reported.
        service.ShowAd(AdType.InGameVideo, null);

        // Without a placement of its own, the call reports the ad type's name as the placement.
        Assert.Equal("Interstitial", results.Single().Placement);
        Assert.Equal(AdImpressionStatus.NotSupported, results.Single().Status);
        Assert.False(service.IsAdAvailable(AdType.Interstitial));
    }

    internal static InGameVideoAdData Data(string id, string url = "")
    {
        return new InGameVideoAdData(new PromotionModel { AppBundleId = "com." + id }, new ArtItemModel { ContentType = "VIDEO", PortraitUrl = url });
    }

    private IAdSourcesConfigurationContext Configuration(params string[] paths)
    {
        // The position in the list makes the ids, com.p0, com.p1 and so on, so each path belongs
        // to a different promotion.
        var promotions = paths.Select((path, i) =>
            "{\"AppBundleId\":\"com.p" + i + "\",\"StoreId\":\"com.p" + i + "\",\"Arts\":[{\"ContentType\":\"VIDEO\",\"PortraitUrl\":\"" + Url(path) + "\"}]}");
        return new AdSourcesConfiguration("{\"xPromo_Window\":[" + string.Join(",", promotions) + "]}");
    }
}
