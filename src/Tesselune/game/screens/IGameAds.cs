using System;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Screens;

/// <summary>What the game asks of advertising; the ads layer answers it, installed in <see cref="GameAds"/> at start-up.</summary>
public interface IGameAds
{
    /// <summary>Whether a banner is on screen now.</summary>
    bool BannerShown { get; }

    /// <summary>An interstitial; the callback hears true only for one that was shown and closed.</summary>
    void ShowInterstitial(string analyticsKey, Action<bool>? callback);

    /// <summary>The rewarded video when one is ready, otherwise a message; the callback hears true exactly when the reward was earned.</summary>
    void ShowRewaredVideoOrMessage(string analyticsKey, Action<bool> callback);

    /// <summary>A screen's view of the size under the parent, which a banner shrinks from the top while it shows; gives the view.</summary>
    RectTransform AddBannerView(Transform parent, Vector2 size);
}
