/*
 * Simulates ad loading and showing without a network. Load and Show note the request in Calls and
 * queue their answer through Post, which hooks Step onto the engine's input step; Step runs the
 * queued answers, then counts down the ad on screen and raises its closing callbacks.
 * Interstitials and rewarded ads share one screen slot, ShowingAdUnit, so one is up at a time.
 * Collections are unlocked, so calls belong on the thread that runs the input step. An engine
 * reset empties the queues and subscriber lists, so handlers must be added again after it.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Platform.Ads;

/// <summary>
/// The ad mediation SDK on the desktop: loads answer from a scripted fill, a shown full-screen ad stays up for a
/// set time and then raises its callbacks in a configurable order, and each impression pays a scripted revenue.
/// Callbacks come on the main thread at the next input step.
/// </summary>
public static class MaxSdk
{
    private static readonly List<Action> s_pending = new();
    private static readonly Queue<bool> s_fills = new();
    /// <summary>
    /// True once Step is hooked to the input step, so that later posts do not hook it a second time
    /// and run the countdown twice per frame.
    /// </summary>
    private static bool s_stepping;

    static MaxSdk()
    {
        EngineLoop.Resetting += Reset;
    }

    public static event Action<MaxSdkConfiguration>? OnSdkInitializedEvent;

    public static MaxAdCallbacks Interstitial { get; } = new();

    public static MaxAdCallbacks Rewarded { get; } = new();

    public static MaxAdCallbacks Banner { get; } = new();

    public static string SdkKey { get; private set; } = string.Empty;

    public static string UserId { get; private set; } = string.Empty;

    /// <summary>
    /// Null until the game has passed on an answer, which keeps "not asked" apart from a refusal.
    /// </summary>
    public static bool? HasUserConsent { get; private set; }

    public static bool VerboseLogging { get; private set; }

    public static bool IsInitialized { get; private set; }

    public static bool IsTablet { get; set; }

    public static string CountryCode { get; set; } = "US";

    public static string UserSegmentName { get; set; } = string.Empty;

    /// <summary>Whether a load with nothing scripted fills.</summary>
    public static bool DefaultFill { get; set; } = true;

    /// <summary>Seconds a placeholder full-screen ad stays up.</summary>
    public static float AdDuration { get; set; } = 5f;

    public static double Revenue { get; set; } = 0.0125;

    public static string NetworkName { get; set; } = "Placeholder";

    /// <summary>The callbacks that follow "displayed" when a rewarded ad ends; "hidden" may come before the reward.</summary>
    public static MaxShowEvent[] RewardedOrder { get; set; } = { MaxShowEvent.Reward, MaxShowEvent.Hidden };

    /// <summary>The full-screen ad on screen, or none.</summary>
    public static string? ShowingAdUnit { get; private set; }

    /// <summary>
    /// Seconds left for the ad on screen; meaningful only while ShowingAdUnit is set, since closing
    /// early leaves the last value here.
    /// </summary>
    public static float ShowRemaining { get; private set; }

    /// <summary>
    /// The log of requests as plain text in call order, for example "consent True" or "load "
    /// followed by the unit id. The SDK key and verbose logging are stored without an entry.
    /// </summary>
    public static List<string> Calls { get; } = new();

    /// <summary>The answers of the next loads, in order; true fills.</summary>
    public static void ScriptFills(params bool[] fills)
    {
        foreach (var fill in fills)
        {
            s_fills.Enqueue(fill);
        }
    }

    public static void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public static void SetHasUserConsent(bool consent)
    {
        HasUserConsent = consent;
        Calls.Add("consent " + consent);
    }

    public static void SetUserId(string userId)
    {
        UserId = userId;
        Calls.Add("user " + userId);
    }

    public static void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public static void InitializeSdk()
    {
        Calls.Add("initialize");
        Post(() =>
        {
            // Set before the event is raised, so a handler that checks the flag already sees true.
            // Until the next input step it stays false, even though InitializeSdk has returned.
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke(new MaxSdkConfiguration(CountryCode));
        });
    }

    public static MaxSdkConfiguration GetSdkConfiguration() => new(CountryCode);

    public static void LoadInterstitial(string adUnitId) => Load(Interstitial, adUnitId);

    public static void LoadRewardedAd(string adUnitId) => Load(Rewarded, adUnitId);

    /// <summary>
    /// Only the load is simulated: the position is not used, and the banner's answer arrives
    /// through the Banner callbacks.
    /// </summary>
    public static void CreateBanner(string adUnitId, int position) => Load(Banner, adUnitId);

    public static void SetBannerWidth(string adUnitId, int width) => Calls.Add("banner width " + width);

    public static void SetBannerExtraParameter(string adUnitId, string key, string value) => Calls.Add("banner " + key + "=" + value);

    public static void ShowBanner(string adUnitId) => Calls.Add("show banner");

    public static void HideBanner(string adUnitId) => Calls.Add("hide banner");

    /// <summary>
    /// An interstitial earns no reward, so its closing order is fixed to "hidden" alone.
    /// </summary>
    public static void ShowInterstitial(string adUnitId, string placement) => Show(Interstitial, adUnitId, placement, new[] { MaxShowEvent.Hidden });

    public static void ShowRewardedAd(string adUnitId, string placement) => Show(Rewarded, adUnitId, placement, RewardedOrder);

    public static void ShowMediationDebugger() => Calls.Add("debugger");

    /// <summary>The player closes the placeholder before its time is up: hidden, no reward.</summary>
    public static void CloseEarly()
    {
        if (ShowingAdUnit is not { } unit)
        {
            return;
        }

        // The slot is emptied before the callback, so a handler may show the next ad straight
        // away. "Hidden" is raised inside this call, not queued for the next input step.
        var callbacks = s_closeCallbacks;
        ShowingAdUnit = null;
        s_closeCallbacks = null;
        callbacks?.Hidden(unit, Info(unit, s_placement));
    }

    /// <summary>
    /// Set and cleared together with ShowingAdUnit, which is why Step can rely on it being there
    /// while an ad is up. The order and the placement below are left as they were after a close and
    /// are read only for a showing ad.
    /// </summary>
    private static MaxAdCallbacks? s_closeCallbacks;
    private static MaxShowEvent[] s_closeOrder = Array.Empty<MaxShowEvent>();
    private static string? s_placement;

    private static void Load(MaxAdCallbacks callbacks, string adUnitId)
    {
        Calls.Add("load " + adUnitId);
        // The answer is drawn when the load is requested, not when it is delivered, so scripted
        // fills match the order of the load calls across all ad kinds. After ScriptFills(true,
        // false) with DefaultFill true, three loads give filled, no fill, filled.
        var fill = s_fills.Count > 0 ? s_fills.Dequeue() : DefaultFill;
        Post(() =>
        {
            if (fill)
            {
                callbacks.Loaded(adUnitId, Info(adUnitId, null));
                // Showing a banner only adds to the log, so its impression is paid here, once for
                // each filled load.
                if (ReferenceEquals(callbacks, Banner))
                {
                    callbacks.RevenuePaid(adUnitId, Info(adUnitId, null));
                }
            }
            else
            {
                callbacks.LoadFailed(adUnitId, new MaxErrorInfo("No fill", "scripted"));
            }
        });
    }

    private static void Show(MaxAdCallbacks callbacks, string adUnitId, string placement, MaxShowEvent[] order)
    {
        Calls.Add("show " + adUnitId + " at " + placement);
        if (ShowingAdUnit is not null)
        {
            // The refused ad gets its failure at the next input step, and the one on screen keeps
            // its slot, time and callbacks.
            Post(() => callbacks.DisplayFailed(adUnitId, new MaxErrorInfo("Another ad is showing", string.Empty), Info(adUnitId, placement)));
            return;
        }

        // The slot is taken at once, before "displayed" is raised, so a second show in the same
        // frame is already refused.
        ShowingAdUnit = adUnitId;
        ShowRemaining = AdDuration;
        s_closeCallbacks = callbacks;
        // The array is fixed at show time: assigning a new RewardedOrder later affects the next
        // ad, not this one.
        s_closeOrder = order;
        s_placement = placement;
        Post(() =>
        {
            callbacks.Displayed(adUnitId, Info(adUnitId, placement));
            callbacks.RevenuePaid(adUnitId, Info(adUnitId, placement));
        });
    }

    private static MaxAdInfo Info(string unit, string? placement) => new(NetworkName, Revenue, "creative-1", unit, placement);

    private static void Post(Action action)
    {
        s_pending.Add(action);
        if (!s_stepping)
        {
            s_stepping = true;
            EngineLoop.InputStep += Step;
        }
    }

    private static void Step()
    {
        // Works on a copy and empties the list first, because an action may post again, such as a
        // failed load whose handler retries. That new action waits for the next step instead of
        // disturbing this loop.
        var due = s_pending.ToArray();
        s_pending.Clear();
        foreach (var action in due)
        {
            action();
        }

        if (ShowingAdUnit is { } unit)
        {
            // The countdown starts in the same step that raised "displayed". With AdDuration 5 and
            // steps of 0.5 seconds, the tenth step reaches 0 and closes the ad.
            ShowRemaining -= Time.unscaledDeltaTime;
            if (ShowRemaining <= 0f)
            {
                var callbacks = s_closeCallbacks!;
                var info = Info(unit, s_placement);
                // Cleared before the callbacks so that a handler can show another ad at once. The
                // loop keeps its own callbacks, info and order array, so that new show does not
                // alter the events still due for this one.
                ShowingAdUnit = null;
                s_closeCallbacks = null;
                foreach (var step in s_closeOrder)
                {
                    // Other values in the order, such as Displayed, raise nothing.
                    if (step == MaxShowEvent.Reward)
                    {
                        callbacks.Rewarded(unit, info);
                    }
                    else if (step == MaxShowEvent.Hidden)
                    {
                        callbacks.Hidden(unit, info);
                    }
                }
            }
        }
    }

    private static void Reset()
    {
        s_pending.Clear();
        s_fills.Clear();
        // Lowered so that the first post after the reset hooks Step to the input step again.
        s_stepping = false;
        ShowingAdUnit = null;
        s_closeCallbacks = null;
        SdkKey = string.Empty;
        UserId = string.Empty;
        HasUserConsent = null;
        IsInitialized = false;
        DefaultFill = true;
        AdDuration = 5f;
        RewardedOrder = new[] { MaxShowEvent.Reward, MaxShowEvent.Hidden };
        Calls.Clear();
        OnSdkInitializedEvent = null;
        Interstitial.Clear();
        Rewarded.Clear();
        Banner.Clear();
    }
}
