/*
 * Lets code that holds an IGameAds reach the ads: requests and the banner state go to the static
 * AdsHelper, while the banner view comes from AdMobBanner. It keeps no state, so arguments and
 * callbacks pass through unchanged.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;

namespace Tesselune.Ads;

/// <summary>The game's requests answered by <see cref="AdsHelper"/> and the banner spacer <see cref="AdMobBanner"/>.</summary>
public sealed class AdsHelperGameAds : IGameAds
{
    public bool BannerShown => AdsHelper.BannerShown;

    public void ShowInterstitial(string analyticsKey, Action<bool>? callback) => AdsHelper.ShowInterstitial(analyticsKey, callback);

    public void ShowRewaredVideoOrMessage(string analyticsKey, Action<bool> callback) => AdsHelper.ShowRewaredVideoOrMessage(analyticsKey, callback);

    public RectTransform AddBannerView(Transform parent, Vector2 size) => AdMobBanner.AddView(parent, size);
}
