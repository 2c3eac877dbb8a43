/*
 * Loads one video per promotion and leaves showing to whoever checks the content out. The
 * inherited loading cycle calls LoadAdContentAsync; a window then takes the result through
 * CheckoutAdContentToShowInternal and must set an impression result on it to free the source.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.ApiClient;
using CrossPromo.Cache;

namespace CrossPromo.Sources;

/// <summary>The in-game windows' videos; shown only by the windows themselves.</summary>
public sealed class InGameVideoAdSource : CommonAdSource<InGameVideoAdContent, IInGameVideoAdData>
{
    public override string Identifier => "InGameVideo";

    public override AdType AdType => AdType.InGameVideo;

    public override void Configure(IAdSourcesConfigurationContext context)
    {
        // Without this section the present queue stays as it is.
        if (context.InGameVideo != null)
        {
            ImpressionQueue = context.InGameVideo.CreateAdImpressionQueue();
        }
    }

    public override void Refresh(IAdSourcesConfigurationContext context)
    {
        if (context.InGameVideo == null)
        {
            return;
        }

        if (ImpressionQueue == null)
        {
            Configure(context);
            return;
        }

        // Swaps the items inside the same queue object, which lets it keep its place in the list.
        ImpressionQueue.RefreshQueue(context.InGameVideo.CreateAdImpressionQueue());
    }

    /// <summary>Refused before checkout, so a direct call cannot leave the source busy for good.</summary>
    public override void ShowAd(string placement, Action<AdImpressionResult>? callback)
    {
        callback?.Invoke(new AdImpressionResult(AdImpressionStatus.NotSupported, placement));
    }

    /// <summary>
    /// Null when busy or nothing is loaded; no callback reports which.
    /// </summary>
    public InGameVideoAdContent? CheckoutAdContentToShowInternal(string placement) => CheckoutAdContentToShow(placement, null);

    protected override async Task<InGameVideoAdContent> LoadAdContentAsync(IInGameVideoAdData adData, ContentProvider contentProvider, CancellationToken cancellationToken)
    {
        // The portrait video is preferred whatever the screen's shape; landscape is the fallback.
        var url = !string.IsNullOrEmpty(adData.VideoPortraitUrl) ? adData.VideoPortraitUrl : adData.VideoLandscapeUrl;
        var file = string.IsNullOrEmpty(url) ? null : await contentProvider.RequestFileAsync(url, "mp4", Identifier, cancellationToken);
        // With no address the file is null, so the loading cycle finds nothing usable and drops
        // this content.
        return new InGameVideoAdContent(adData, file);
    }

    protected override void ShowAdContent(string placement, InGameVideoAdContent content)
    {
        throw new InvalidOperationException("Cannot show ad of this type by direct invokation.");
    }
}
