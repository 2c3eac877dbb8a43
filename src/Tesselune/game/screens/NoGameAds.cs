using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Screens;

/// <summary>No advertising: no banner ever shows, and every request hears false at once.</summary>
public sealed class NoGameAds : IGameAds
{
    public static readonly NoGameAds Instance = new();

    private NoGameAds()
    {
    }

    public bool BannerShown => false;

    public void ShowInterstitial(string analyticsKey, Action<bool>? callback) => callback?.Invoke(false);

    public void ShowRewaredVideoOrMessage(string analyticsKey, Action<bool> callback) => callback(false);

    public RectTransform AddBannerView(Transform parent, Vector2 size) => ScreenView.Add(parent, size);
}
