/*
 * Stands in for an ad network so that tests decide when ads load, show and close. The service owns
 * a banner, an interstitial and a video module, each of which keeps an availability flag and a
 * list of the placements shown. Their Load, Show and Close methods change that state and raise the
 * base class's events at once, within the call. The usual path is Load, then a show requested by
 * the manager, then a close made by the test.
 */
using System;
using System.Collections.Generic;
using Modules.Advertising;
using Tesselune.Framework.Initialization;

namespace Tesselune.Tests.Ads;

/// <summary>An ad service whose three modules load and close when the test says.</summary>
public sealed class FakeAdService : IAdvertisingService
{
    /// <summary>
    /// The status is fixed here and reported later by Initialize, so a test can also have a service
    /// that starts with another result.
    /// </summary>
    public FakeAdService(string name = "fake", InitializationStatus status = InitializationStatus.Success)
    {
        ServiceName = name;
        Status = status;
        Banner = new FakeBanner(this);
        Interstitial = new FakeInterstitial(this);
        Video = new FakeVideo(this);
        // The list holds the same objects as the three properties, so what a test does to a module
        // is seen by whoever uses the list.
        SupportedAdsModules = new List<IEventAds> { Banner, Interstitial, Video };
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public InitializationStatus Status { get; }

    public FakeBanner Banner { get; }

    public FakeInterstitial Interstitial { get; }

    public FakeVideo Video { get; }

    public bool IsSupportedByCurrentPlatform => true;

    public string ServiceName { get; }

    public List<IEventAds> SupportedAdsModules { get; }

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    /// <summary>
    /// Reports the result before returning, so a listener has to subscribe first; without one the
    /// call does nothing.
    /// </summary>
    public void Initialize() => OnServiceInitialized?.Invoke(this, Status);

    /// <summary>Every module has an ad ready.</summary>
    public void LoadAll()
    {
        Banner.Load();
        Interstitial.Load();
        Video.Load();
    }

    public sealed class FakeBanner : BannerModuleImplementor
    {
        public FakeBanner(IAdvertisingService service)
            : base(service)
        {
        }

        public override bool IsBannerAvailable { get; set; }

        public List<string> Shown { get; } = new();

        /// <summary>
        /// Counts the calls to HideBanner, including those made while no banner is up.
        /// </summary>
        public int Hidden { get; private set; }

        public void Load()
        {
            // The flag is set before the event, so a listener that asks for availability while
            // handling the response already gets true.
            IsBannerAvailable = true;
            Invoke_OnAdRespond(1, AdActionResultType.Success, string.Empty, "banner", "net");
        }

        public override void ShowBanner(string placementName)
        {
            // Unlike the two full-screen modules, the banner stays available after a show and can
            // be shown again without another Load.
            Shown.Add(placementName);
            Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "banner");
        }

        // As the networks do, a hidden banner is reported.
        public override void HideBanner()
        {
            Hidden++;
            Invoke_OnAdHide(AdActionResultType.Success, string.Empty, "banner");
        }
    }

    public sealed class FakeInterstitial : InterstitialModuleImplementor
    {
        public FakeInterstitial(IAdvertisingService service)
            : base(service)
        {
        }

        public override bool IsInterstitialAvailable { get; set; }

        public List<string> Shown { get; } = new();

        public void Load()
        {
            IsInterstitialAvailable = true;
            Invoke_OnAdRespond(1, AdActionResultType.Success, string.Empty, "inter", "net");
        }

        public override void ShowInterstitial(string placementName)
        {
            Shown.Add(placementName);
            // A shown ad is used up. The flag falls before the show event, so listeners already
            // see that a new load is needed.
            IsInterstitialAvailable = false;
            Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "inter");
        }

        /// <summary>The player closes it; the fake loads the next one at once.</summary>
        public void Close()
        {
            // An interstitial earns nothing, so its close is reported as Skip. The hide event goes
            // out before the next load, so listeners handle the end of this ad before they hear of
            // another.
            Invoke_OnAdHide(AdActionResultType.Skip, string.Empty, "inter");
            Load();
        }
    }

    public sealed class FakeVideo : RewardedVideoModuleImplementor
    {
        public FakeVideo(IAdvertisingService service)
            : base(service)
        {
        }

        public override bool IsVideoAvailable { get; set; }

        public List<string> Shown { get; } = new();

        public void Load()
        {
            IsVideoAvailable = true;
            Invoke_OnAdRespond(1, AdActionResultType.Success, string.Empty, "video", "net");
        }

        public override void ShowVideo(string placementName)
        {
            Shown.Add(placementName);
            // The video is used up as well, and its Close does not load another, so a second show
            // needs a call to Load or a set flag.
            IsVideoAvailable = false;
            Invoke_OnAdShow(AdActionResultType.Success, 0, string.Empty, "video");
        }

        /// <summary>
        /// The test picks the outcome: Success stands for an earned reward, Skip for a video left
        /// early.
        /// </summary>
        public void Close(AdActionResultType result) => Invoke_OnAdHide(result, string.Empty, "video");
    }
}
