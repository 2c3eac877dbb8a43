/*
 * Starts the mediation SDK and offers its banner, interstitial and rewarded ad as modules of one
 * service. The constructor decides which modules exist, Initialize hands over the consent and key
 * and starts the SDK, and the first loads wait for the SDK's own initialized event in
 * OnMaxSdkInitialized. Consent kept in QzMaxManager has to be stored before Initialize, which
 * reads it once on its way to the start.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Modules.General.Utilities;
using Tesselune.Engine;
using Tesselune.Framework.Initialization;
using Tesselune.Platform.Ads;

namespace Modules.Advertising;

/// <summary>
/// The mediation SDK as an ad service. It is optional: without its settings or SDK key it reports Warning, so
/// the ad manager and start-up go on with the other services.
/// </summary>
public class MaxAdvertisingServiceImplementor : IAdvertisingService
{
    /// <summary>
    /// An identifier equal to this text is treated like an empty one and is not sent as the user
    /// id.
    /// </summary>
    public const string DefaultDeviceId = "00000000-0000-0000-0000-000000000000";
    private const string LOG_TAG = "Ads";

    private readonly QzMaxSettings? settings;
    private readonly MaxInterstitialModuleImplementor? interstitialModuleImplementor;
    private readonly MaxRewardedAdModuleImplementor? rewardedAdModuleImplementor;
    private readonly MaxBannerModuleImplementor? bannerModuleImplementor;

    public MaxAdvertisingServiceImplementor(QzMaxSettings? settings)
    {
        this.settings = settings;
        // Null settings leave a service with an empty module list; Initialize later answers
        // Warning for it instead of throwing.
        if (settings is null)
        {
            EngineLog.Error(LOG_TAG, "[MaxAdvertisingServiceImplementor] Need QzMaxSettings to init Max");
            return;
        }

        // Runs before a module is built, so the app version is in place when the first revenue
        // record is written.
        MaxUtils.Initialize();
        // A module is built only when it is switched on and its ad unit id is not empty. Otherwise
        // its field stays null and SupportedAdsModules lacks it.
        if (settings.IsBannerEnabled && !string.IsNullOrEmpty(settings.BannerId))
        {
            bannerModuleImplementor = new MaxBannerModuleImplementor(this, settings);
            SupportedAdsModules.Add(bannerModuleImplementor);
        }

        if (settings.IsInterstitialEnabled && !string.IsNullOrEmpty(settings.InterstitialId))
        {
            interstitialModuleImplementor = new MaxInterstitialModuleImplementor(this, settings);
            SupportedAdsModules.Add(interstitialModuleImplementor);
        }

        if (settings.IsRewardedEnabled && !string.IsNullOrEmpty(settings.RewardedId))
        {
            rewardedAdModuleImplementor = new MaxRewardedAdModuleImplementor(this, settings);
            SupportedAdsModules.Add(rewardedAdModuleImplementor);
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsSupportedByCurrentPlatform => true;

    public string ServiceName => "max";

    public List<IEventAds> SupportedAdsModules { get; } = new();

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize()
    {
    }

    /// <summary>
    /// Updates the stored flag and tells the SDK at once, whereas QzMaxManager.SetUserConsent only
    /// stores the flag for Initialize to pick up.
    /// </summary>
    public void SetUserConsent(bool isConsentAvailable)
    {
        QzMaxManager.SetConsentFlag(isConsentAvailable);
        MaxSdk.SetHasUserConsent(isConsentAvailable);
    }

    public void Initialize()
    {
        InitializationStatus status;
        if (settings is null)
        {
            EngineLog.Warning(LOG_TAG, "[MaxAdvertisingServiceImplementor - Initialize] Need QzMaxSettings asset to init Max");
            status = InitializationStatus.Warning;
        }
        else if (string.IsNullOrEmpty(settings.SdkKey))
        {
            EngineLog.Warning(LOG_TAG, "[MaxAdvertisingServiceImplementor - Initialize] no SdkKey specified in QzMaxSettings");
            status = InitializationStatus.Warning;
        }
        else
        {
            MaxSdk.SetVerboseLogging(Application.isDebugBuild);
            // The advertising identifier is requested only under a granted consent.
            if (QzMaxManager.HasUserConsent)
            {
                Services.GetService<IAdvertisingIdentifier>()?.GetAdvertisingIdentifier(id =>
                {
                    if (!string.IsNullOrEmpty(id) && id != DefaultDeviceId)
                    {
                        MaxSdk.SetUserId(id);
                    }
                });
                SetUserConsent(true);
            }

            // Subscribed before InitializeSdk, so that an event raised during that call is not
            // missed.
            MaxSdk.OnSdkInitializedEvent += OnMaxSdkInitialized;
            MaxSdk.SetSdkKey(settings.SdkKey);
            MaxSdk.InitializeSdk();
            // Success means that the start was requested; the SDK's own completion arrives
            // separately, in OnMaxSdkInitialized.
            status = InitializationStatus.Success;
        }

        OnServiceInitialized?.Invoke(this, status);
    }

    private void OnMaxSdkInitialized(MaxSdkConfiguration configuration)
    {
        EngineLog.Info(LOG_TAG, "[MaxAdvertisingServiceImplementor - OnMaxSdkInitialized]");
        // Dropping the handler keeps a repeated event from starting a second set of loads.
        MaxSdk.OnSdkInitializedEvent -= OnMaxSdkInitialized;
        interstitialModuleImplementor?.LoadInterstitial();
        rewardedAdModuleImplementor?.LoadRewardedAd();
        bannerModuleImplementor?.LoadBanner();
    }
}
