/*
 * Checks the ad service that GameAds.Current holds when a test begins, then the one it gives after
 * being set to null; the property is static, so the test class saves the installed service and
 * restores it on disposal, with an engine reset at both ends.
 */
using System;
using System.Collections.Generic;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

[Collection(EngineCollection.NAME)]
public sealed class GameAdsTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, so it is taken before the constructor body resets the engine.
    /// </summary>
    private readonly IGameAds _installed = GameAds.Current;

    public GameAdsTests()
    {
        EngineLoop.Reset();
    }

    public void Dispose()
    {
        GameAds.Current = _installed;
        EngineLoop.Reset();
    }

    [Fact]
    public void TheStartUpWiringGivesTheGameItsBannerAndWithoutItNoAdShows()
    {
        var parent = new SceneObject("Frame").AddComponent<RectTransform>();
        Assert.IsType<AdsHelperGameAds>(_installed);
        Assert.NotNull(_installed.AddBannerView(parent, new Vector2(720f, 1280f)).GetComponent<AdMobBanner>());

        GameAds.Current = null;
        var ads = GameAds.Current;
        var view = ads.AddBannerView(parent, new Vector2(720f, 1280f));
        var heard = new List<bool>();
        ads.ShowInterstitial("Test", heard.Add);
        ads.ShowRewaredVideoOrMessage("Test", heard.Add);

        Assert.Null(view.GetComponent<AdMobBanner>());
        Assert.Equal(("View", "Screen", new Vector2(720f, 1280f)), (view.sceneObject.name, view.parent!.sceneObject.name, ((RectTransform)view.parent).sizeDelta));
        // Both requests must have answered false by now, since no frame runs between the calls and
        // this check.
        Assert.Equal(new[] { false, false }, heard);
        Assert.False(ads.BannerShown);
    }
}
