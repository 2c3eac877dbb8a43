/*
 * Puts an AdvertisingManager over a FakeAdService so a test can ask about an ad, show it and move
 * time by hand. The constructor installs the clock, initializes the manager, steps one engine
 * frame and then loads the fake's three modules. After that the test works through Available, Show
 * and Advance. The clock and the network status are set on global objects, so the rig built last
 * is the one whose time counts.
 */
using System;
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;

namespace Tesselune.Tests.Ads;

/// <summary>An ad manager over fake services, with the test's clock, facts and A/B records; frames are stepped by the test.</summary>
public sealed class AdRig
{
    private DateTime _now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public AdRig(IAdvertisingService[]? services = null, IAdvertisingAbTestData[]? extraData = null, List<AdAvailabilityParameter>? parameters = null,
        List<AdPlacementModel>? placements = null, bool load = true)
    {
        ReachabilityHandler.Instance.NetworkStatus = NetworkStatus.ReachableViaWiFi;
        Service = new FakeAdService();
        // The lambda reads the field on each call, so a later Advance takes effect without
        // installing the clock again.
        WallClock.Current = new FuncClock(() => _now);
        Manager = new AdvertisingManager();
        var data = new List<IAdvertisingAbTestData> { Rules };
        data.AddRange(extraData ?? Array.Empty<IAdvertisingAbTestData>());
        Manager.Initialize(services ?? new IAdvertisingService[] { Service }, Info, data.ToArray(), parameters ?? new List<AdAvailabilityParameter>(),
            placements ?? new List<AdPlacementModel>());
        EngineLoop.RunFrames(1);
        // LoadAll only reaches the rig's own fake, so tests that pass other services also pass
        // load as false.
        if (load)
        {
            Service.LoadAll();
        }
    }

    public AdvertisingManager Manager { get; }

    public FakeAdService Service { get; }

    public FakeNecessaryInfo Info { get; } = new();

    public DefaultAdvertisingTestData Rules { get; } = new() { minLevelForBannerShowing = 0, minLevelForInterstitialShowing = 0, delayBetweenInterstitials = 30f, delayBetweenInactivityInterstitials = 20f };

    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);

    public bool Available(AdModule module, string placement, out string reason)
    {
        // A lambda cannot capture an out parameter, hence the local; it stays empty if the manager
        // gives no reason.
        var text = string.Empty;
        var available = Manager.IsAdModuleByPlacementAvailable(module, placement, r => text = r);
        reason = text;
        return available;
    }

    public AdActionResultType? Show(AdModule module, string placement)
    {
        // Null means the manager had not answered by the time the call returned; an answer that
        // comes later is lost to the caller.
        AdActionResultType? answer = null;
        Manager.TryShowAdByModule(module, placement, r => answer = r);
        return answer;
    }
}
