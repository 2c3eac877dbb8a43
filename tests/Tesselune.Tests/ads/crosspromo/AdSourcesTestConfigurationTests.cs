/*
 * Checks the parser for hand-written ad-source JSON. The constructor reads the text and makes one
 * configuration for each ad type given as an object; each configuration then creates a queue that
 * yields its items in the written order.
 */
using System;
using CrossPromo;
using CrossPromo.ApiClient.Test;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>Hand-written ad-source data: the types it names, its items in their given order, its derived values.</summary>
public sealed class AdSourcesTestConfigurationTests : EngineTestBase
{
    [Fact]
    public void ItemsKeepTheirOrderAndDerivedValuesFollowTheirKeys()
    {
        var configuration = new AdSourcesTestConfiguration("{\"adSources\":{" +
            "\"inGameVideo\":{\"waterfall\":{\"items\":[{\"AppId\":\"com.vornkit.river\",\"AdUrl\":\"https://cdn.example/river.mp4\"}]}}," +
            "\"interstitial\":{\"waterfall\":{\"items\":[{\"AppId\":\"com.vornkit.b\",\"AppName\":\"B\"},{\"AppId\":\"com.vornkit.a\",\"AppName\":\"A\",\"PromotionName\":\"p\"}]}}}}");

        // The text names inGameVideo first, yet the interstitial comes first here: the order does
        // not follow the JSON.
        Assert.Equal(new[] { AdType.Interstitial, AdType.InGameVideo }, configuration.AffectedAdTypes);
        var interstitials = configuration.Interstitial!.CreateAdImpressionQueue();
        Assert.Equal("B", interstitials.GetNextItem()!.AppName);
        var second = interstitials.GetNextItem()!;
        // No deep link is given in the text, so the app id stands in for it.
        Assert.Equal(("A", "p", "com.vornkit.a"), (second.AppName, second.PromotionName, second.DeepLink));
        var video = configuration.InGameVideo!.CreateAdImpressionQueue().GetNextItem()!;
        // The single AdUrl serves both the portrait and the landscape video.
        Assert.Equal(("https://cdn.example/river.mp4", "https://cdn.example/river.mp4", "com.vornkit.river"), (video.VideoPortraitUrl, video.VideoLandscapeUrl, video.DeepLink));
        Assert.Null(video.CurrentAppId);
    }

    /// <summary>
    /// An array in place of an object is passed over without an error, while an empty object still
    /// counts as a configured type.
    /// </summary>
    [Theory]
    [InlineData("{\"adSources\":{\"interstitial\":[]}}", 0)]
    [InlineData("{\"adSources\":{\"inGameVideo\":{}}}", 1)]
    public void OnlyObjectsMakeConfigurations(string json, int count)
    {
        var configuration = new AdSourcesTestConfiguration(json);

        Assert.Equal(count, configuration.AffectedAdTypes.Length);
        Assert.Null(configuration.Interstitial);
    }

    [Fact]
    public void ATextWithoutAdSourcesIsRefused()
    {
        // A missing adSources root is an error, unlike a wrongly shaped entry below it, and it is
        // raised by the constructor itself.
        Assert.Throws<ArgumentException>(() => new AdSourcesTestConfiguration("{\"sources\":{}}"));
    }
}
