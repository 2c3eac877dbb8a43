/*
 * Holds the simulated network's settings and works out from them which ad kinds to offer. The
 * service asks SupportedModules once, in its constructor, and builds a module for each kind
 * returned; the modules then read their own settings from here as they run. The list comes from
 * reflection over the private fields, filtered by the supported flags.
 */
using System.Collections.Generic;
using System.Reflection;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>Settings of the simulated ad service: which kinds it offers, their load delays, hot keys and timings.</summary>
public class AdvertisingEditorSettings : ScriptableSingleton<AdvertisingEditorSettings>
{
    /// <summary>
    /// A set of flags: a kind whose bit is cleared is left out of SupportedModules even though its
    /// settings object remains.
    /// </summary>
    private AdModule supportedModules = AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;
    [Module(AdModule.Banner)]
    private CustomBannerSettings customBannerSettings = new(CustomBannerSettings.BannerSizeType.BannerType_320x50, CustomBannerSettings.BannerPosition.Bottom,
        Vector2.zero, true, 63f, true, 44f, CustomBannerSettings.DeviceDPI.IphoneX, 0);
    [Module(AdModule.RewardedVideo | AdModule.Interstitial)]
    private VideoSettings videoSettings = new();
    [Module(AdModule.Interstitial)]
    private InterstitialSettings interstitialModuleSettings = new();
    [Module(AdModule.RewardedVideo)]
    private RewardedVideoSettings rewardedVideoModuleSettings = new();
    /// <summary>
    /// Settings objects by field name, filled at the first read of SupportedModules and kept from
    /// then on; null until that read.
    /// </summary>
    private Dictionary<string, AdModuleSettings>? modules;

    public AdModule SupportedModulesFlags
    {
        get => supportedModules;
        set => supportedModules = value;
    }

    public CustomBannerSettings EditorBannerSettings
    {
        get => customBannerSettings;
        set => customBannerSettings = value;
    }

    public VideoSettings EditorVideoSettings
    {
        get => videoSettings;
        set => videoSettings = value;
    }

    public InterstitialSettings EditorInterstitialModuleSettings => interstitialModuleSettings;

    public RewardedVideoSettings EditorRewardedVideoModuleSettings => rewardedVideoModuleSettings;

    /// <summary>The kinds whose settings share a bit with the supported flags, in field order.</summary>
    public List<AdModule> SupportedModules
    {
        get
        {
            if (modules is null)
            {
                modules = new Dictionary<string, AdModuleSettings>();
                foreach (var member in typeof(AdvertisingEditorSettings).GetFields(BindingFlags.NonPublic | BindingFlags.Instance))
                {
                    // The field's type decides, not its Module attribute: the flags and the
                    // dictionary itself are passed over, and so is a field holding null. A new
                    // private field of an AdModuleSettings type joins the list by itself, and the
                    // service's constructor must then know its kind.
                    if (typeof(AdModuleSettings).IsAssignableFrom(member.FieldType) && member.GetValue(this) is AdModuleSettings value)
                    {
                        modules[member.Name] = value;
                    }
                }
            }

            var result = new List<AdModule>();
            foreach (var settings in modules.Values)
            {
                // Tested on each read, so a change of flags shows in the next list. With flags
                // RewardedVideo | Banner, settings of kind Interstitial give 0 and are dropped.
                if ((settings.ModuleType & supportedModules) != 0)
                {
                    result.Add(settings.ModuleType);
                }
            }

            return result;
        }
    }
}
