/*
 * Loads up to three files for a promotion, matched to the screen's orientation, and passes the
 * checked-out content to a view delegate. The inherited cycle calls LoadAdContentAsync, and the
 * inherited ShowAd calls ShowAdContent after checkout. The view must finish by setting an
 * impression result on the content, since that is what frees the source for the next ad.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using CrossPromo.Cache;
using Tesselune.Engine;

namespace CrossPromo.Sources;

/// <summary>The full-screen promotions: video, playable page and banner, shown through a fresh view each time.</summary>
public sealed class InterstitialAdSource : CommonAdSource<InterstitialAdContent, IInterstitialAdData>
{
    private readonly Action<InterstitialAdContent>? interstitialViewController;

    /// <summary>The view is what shows a checked-out content; without one the source only reports.</summary>
    public InterstitialAdSource(Action<InterstitialAdContent>? interstitialViewController = null)
    {
        this.interstitialViewController = interstitialViewController;
    }

    static InterstitialAdSource()
    {
        // The view is static and would outlive a reset, so the registered action clears it.
        ResetRegistry.Register(nameof(InterstitialAdSource), static () => DefaultView = null);
    }

    /// <summary>Shows a content when no view was given to the constructor; the game's start-up sets it.</summary>
    public static Action<InterstitialAdContent>? DefaultView { get; set; }

    public override string Identifier => "Interstitial";

    public override AdType AdType => AdType.Interstitial;

    public override void Configure(IAdSourcesConfigurationContext context)
    {
        if (context.Interstitial != null)
        {
            ImpressionQueue = context.Interstitial.CreateAdImpressionQueue();
        }
    }

    public override void Refresh(IAdSourcesConfigurationContext context)
    {
        if (context.Interstitial == null)
        {
            return;
        }

        // A first refresh has no queue to update, so it acts as Configure.
        if (ImpressionQueue == null)
        {
            Configure(context);
            return;
        }

        ImpressionQueue.RefreshQueue(context.Interstitial.CreateAdImpressionQueue());
    }

    protected override async Task<InterstitialAdContent> LoadAdContentAsync(IInterstitialAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        // Read once per load so that the three files agree; a square screen counts as landscape.
        var portrait = Screen.height > Screen.width;
        var video = await LoadFileAsync(portrait ? adData.VideoPortraitUrl : adData.VideoLandscapeUrl, "mp4", contentProvider, cancellationToken);
        var playable = await LoadFileAsync(portrait ? adData.PlayableAdPortraitUrl : adData.PlayableAdLandscapeUrl, "html", contentProvider, cancellationToken);
        var banner = await LoadFileAsync(portrait ? adData.BannerPortraitUrl : adData.BannerLandscapeUrl, "jpg", contentProvider, cancellationToken);
        // Some files may be null here; the loading cycle rejects the content only if none exists
        // on disk.
        return new InterstitialAdContent(adData, video, playable, banner);
    }

    protected override void ShowAdContent(string placement, InterstitialAdContent content)
    {
        CrossPromoDebug.Log(CrossPromoDebug.Interstitial, "Show interstitial '" + content.AdData.PromotionName + "'");
        // Set before the view runs, so the view can read it.
        content.Placement = placement;
        // The constructor's view wins; DefaultView is looked up at each show, so it may be set
        // after the source is built.
        var view = interstitialViewController ?? DefaultView;
        if (view == null)
        {
            // Nothing can show it: close at once rather than leave the source busy.
            content.SetImpressionResult(new AdImpressionResult(AdImpressionStatus.NotSupported, placement));
        }
        else
        {
            view(content);
        }

        // Runs whether the ad went to a view or was closed at once.
        CrossPromoService.Instance.ReloadWaterfall();
    }

    /// <summary>
    /// A missing address gives null and lets the other files load, while an exception from the
    /// request fails the whole load and makes the base class retry all three.
    /// </summary>
    private async Task<IContentFileDescriptor?> LoadFileAsync(string url, string extension, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(url))
        {
            CrossPromoDebug.Log(CrossPromoDebug.AdSource, "Cross-Promo Type:[" + Identifier + "] Extension:[" + extension + "] Url is null.");
            return null;
        }

        return await contentProvider.RequestFileAsync(url, extension, Identifier, cancellationToken);
    }
}
