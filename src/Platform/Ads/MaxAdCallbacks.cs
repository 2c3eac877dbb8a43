/*
 * Holds the subscribers of one ad kind and raises their events for MaxSdk, which owns one instance
 * each for interstitials, rewarded ads and banners. C# lets only the declaring class invoke an
 * event, so every event has an internal method that raises it, and game code can only subscribe.
 * Handlers run synchronously inside that method; with no subscriber the call does nothing.
 */
using System;

namespace Tesselune.Platform.Ads;

/// <summary>The callbacks of one ad kind of the mediation SDK, each with the ad unit id.</summary>
public sealed class MaxAdCallbacks
{
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;

    public event Action<string, MaxAdInfo>? OnAdReceivedRewardEvent;

    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    /// <summary>
    /// Setting an event to null drops its whole subscriber list. MaxSdk calls this on an engine
    /// reset because its instances outlive the reset, and handlers left in place would be called
    /// again. A new event needs its line here too.
    /// </summary>
    internal void Clear()
    {
        OnAdLoadedEvent = null;
        OnAdLoadFailedEvent = null;
        OnAdDisplayedEvent = null;
        OnAdDisplayFailedEvent = null;
        OnAdClickedEvent = null;
        OnAdHiddenEvent = null;
        OnAdReceivedRewardEvent = null;
        OnAdRevenuePaidEvent = null;
    }

    internal void Loaded(string unit, MaxAdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);

    internal void LoadFailed(string unit, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(unit, error);

    internal void Displayed(string unit, MaxAdInfo info) => OnAdDisplayedEvent?.Invoke(unit, info);

    internal void DisplayFailed(string unit, MaxErrorInfo error, MaxAdInfo info) => OnAdDisplayFailedEvent?.Invoke(unit, error, info);

    internal void Clicked(string unit, MaxAdInfo info) => OnAdClickedEvent?.Invoke(unit, info);

    internal void Hidden(string unit, MaxAdInfo info) => OnAdHiddenEvent?.Invoke(unit, info);

    internal void Rewarded(string unit, MaxAdInfo info) => OnAdReceivedRewardEvent?.Invoke(unit, info);

    internal void RevenuePaid(string unit, MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(unit, info);
}
