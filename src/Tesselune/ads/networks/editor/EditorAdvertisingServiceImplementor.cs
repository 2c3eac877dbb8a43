/*
 * Presents the simulated network as an advertising service. The constructor builds one module for
 * each kind the settings support, and Initialize announces success and then starts those modules.
 * It has to be called after construction, since building a module does not start its cycle.
 */
using System;
using System.Collections.Generic;
using Tesselune.Framework.Initialization;

namespace Modules.Advertising;

/// <summary>The simulated ad network: its ads are panels drawn in the game's window.</summary>
public class EditorAdvertisingServiceImplementor : IAdvertisingService
{
    private readonly AdvertisingEditorSettings advertisingEditorSettings;

    public EditorAdvertisingServiceImplementor(AdvertisingEditorSettings settings)
    {
        advertisingEditorSettings = settings;
        // The list is read once, so supported flags changed later neither add nor remove modules
        // here.
        foreach (var module in settings.SupportedModules)
        {
            // Matches single kinds only: a combined value such as RewardedVideo | Interstitial
            // falls to the last arm and throws, which ends the construction.
            SupportedAdsModules.Add(module switch
            {
                AdModule.RewardedVideo => new AdvertisingEditorRewardedVideoModuleImplementor(this, settings),
                AdModule.Banner => new AdvertisingEditorBannerModuleImplementor(this, settings),
                AdModule.Interstitial => new AdvertisingEditorInterstitialModuleImplementor(this, settings),
                _ => throw new NotImplementedException(string.Format("Module {0} not implemented in MoPub", module)),
            });
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    /// <summary>The desktop build is where the simulated network runs.</summary>
    public bool IsSupportedByCurrentPlatform { get; set; } = true;

    public string ServiceName => "editor";

    public List<IEventAds> SupportedAdsModules { get; } = new();

    public bool IsAsyncInitializationEnabled => false;

    public AdvertisingEditorSettings Settings => advertisingEditorSettings;

    public void PreInitialize()
    {
    }

    public void SetUserConsent(bool isConsentAvailable)
    {
    }

    public void Initialize()
    {
        // Raised before the modules start and before Initialize returns, so handlers must be
        // attached beforehand to hear it.
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        foreach (var module in SupportedAdsModules)
        {
            (module as IAdsInitializer)?.Initialize();
        }
    }
}
