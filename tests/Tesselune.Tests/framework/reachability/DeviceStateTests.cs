/*
 * Checks that device state reaches the game only as real changes: network status, background
 * events and the auto-rotation lock. Each test sets a value on the simulated host or screen,
 * triggers a refresh, pause or focus change, and then reads the result. Screen, settings and
 * handlers are shared static state, so the class joins the engine collection, whose tests do not
 * run in parallel, and disposes its sandbox after each test.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Framework.Reachability;

[Collection(EngineCollection.NAME)]
public sealed class DeviceStateTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void OnlyRealNetworkChangesRaiseTheEvent()
    {
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        var handler = ReachabilityHandler.Instance;
        var changes = new List<NetworkStatus>();
        handler.NetworkReachabilityStatusChanged += changes.Add;
        Assert.Equal(NetworkStatus.ReachableViaWiFi, handler.NetworkStatus);

        JavaHost.Settings.networkForcedOff = true;
        QzNetworkReachabilityHost.Refresh();
        // The second refresh and the later SetNetworkStatus repeat a status already held, so the
        // list must still contain a single NotReachable.
        QzNetworkReachabilityHost.Refresh();
        BridgeSandbox.WaitForJava();
        handler.SetNetworkStatus(NetworkStatus.NotReachable);

        Assert.Equal(new[] { NetworkStatus.NotReachable }, changes);
        Assert.Equal(NetworkStatus.NotReachable, handler.NetworkStatus);
    }

    [Fact]
    public void SubscribingAgainAfterEveryHandlerLeftHooksTheActivityOnlyOnce()
    {
        Action<bool> first = _ => { };
        QzApplicationStateRegister.OnApplicationEnteredBackground += first;
        // Empties the event again before the real subscription. If each first subscription hooked
        // the activity anew, one pause would deliver true twice.
        QzApplicationStateRegister.OnApplicationEnteredBackground -= first;
        var events = new List<bool>();
        QzApplicationStateRegister.OnApplicationEnteredBackground += background =>
        {
            // The list is locked because the callback may arrive on a different thread from the
            // test.
            lock (events)
            {
                events.Add(background);
            }
        };
        EngineLoop.Step(0.01f);

        EngineLoop.Pause(true);
        BridgeSandbox.WaitForJava();

        Assert.Equal(new[] { true }, events);
    }

    [Fact]
    public void ASingleAllowedOrientationNeedsNoLock()
    {
        Screen.autorotateToPortrait = true;
        Screen.autorotateToLandscapeLeft = false;

        new AndroidAutoRotationLockService().InitializeService(Services.Container, () => { }, (_, _) => { });

        // With portrait on and landscape left off there is nothing to restrict, so no lock object
        // is created.
        Assert.Null(EngineObject.FindObjectOfType<AndroidAutoRotationLock>());
    }

    [Fact]
    public void TheLockFollowsTheSystemSettingAtEachFocusGain()
    {
        Screen.autorotateToPortrait = true;
        Screen.autorotateToLandscapeLeft = true;
        // With the system setting at 0, initialization itself must switch both orientations off,
        // before any focus event.
        JavaHost.Settings.accelerometerRotation = 0;
        var completed = false;

        new AndroidAutoRotationLockService().InitializeService(Services.Container, () => completed = true, (_, _) => { });

        Assert.True(completed);
        Assert.False(Screen.autorotateToPortrait);
        Assert.False(Screen.autorotateToLandscapeLeft);

        JavaHost.Settings.accelerometerRotation = 1;
        EngineLoop.Focus(false);
        // The setting is already 1 here, but losing focus must not apply it; only the following
        // focus gain does.
        Assert.False(Screen.autorotateToPortrait);
        EngineLoop.Focus(true);

        Assert.True(Screen.autorotateToPortrait);
        Assert.True(Screen.autorotateToLandscapeLeft);
        // The test never allowed this orientation, so lifting the lock must not turn it on.
        Assert.False(Screen.autorotateToLandscapeRight);
    }
}
