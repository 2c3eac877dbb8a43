/*
 * Wraps a test in a clean set of engine, Java host and bridge statics. The constructor resets
 * them, records the main thread and steps one frame; Dispose waits for the Java thread, resets
 * them again and gives up the engine last. In between, StepUntil drives frames from the test's
 * thread, and WaitForJava lets queued Java work finish. As the state is static, sandboxes must not
 * overlap.
 */
using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Modules.General;
using Modules.General.Android;
using Modules.General.Utilities;
using Modules.Gpgs;
using Tesselune.Engine;
using Tesselune.Platform.Device;
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;
using Tesselune.Platform.Social;
using Tesselune.Tests.Framework;

namespace Tesselune.Tests.General.Android;

/// <summary>A clean engine with the dispatcher's main thread recorded and the Java host and the bridge's statics forgotten.</summary>
public sealed class BridgeSandbox : IDisposable
{
    private readonly EngineSandbox _engine = new EngineSandbox();

    public BridgeSandbox()
    {
        ResetStatics();
        JavaHost.Settings = new JavaHostSettings();
        JavaHost.UncaughtException += OnUncaught;
        // Called on the test's own thread, so callbacks meant for the main thread run when the
        // test steps frames.
        ThreadDispatcher.Initialize();
        EngineLoop.Step(0.01f);
    }

    public EngineSandbox Engine => _engine;

    /// <summary>Failures of callbacks on the Java thread, which would otherwise pass unseen.</summary>
    public ConcurrentQueue<Exception> JavaFailures { get; } = new ConcurrentQueue<Exception>();

    /// <summary>Steps frames until the condition holds; false after the time-out.</summary>
    public static bool StepUntil(Func<bool> condition, double seconds = 5, float frame = 1f / 60f)
    {
        var clock = Stopwatch.StartNew();
        // Checked before the first step, so a condition that already holds costs no frame.
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            EngineLoop.Step(frame);
            // Lets other threads work between frames. Engine time moves by the frame length, not
            // by the clock: 2.5 seconds at 0.1 a frame take 25 steps, while the time-out counts
            // real seconds.
            Thread.Sleep(1);
        }

        return true;
    }

    public static void WaitForJava() => JavaHost.WaitForJavaThread(TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        // Comes first, so that late callbacks neither write to statics already reset nor fail
        // after the handler is detached.
        WaitForJava();
        JavaHost.UncaughtException -= OnUncaught;
        ResetStatics();
        _engine.Dispose();
    }

    private static void ResetStatics()
    {
        QzActivity.Reset();
        QzApplicationStateRegister.Reset();
        ReachabilityHandler.Reset();
        QzSystemPopupManager.Reset();
        QzAndroidJavaSingletone<ReachabilityAndroid>.Reset();
        QzAndroidJavaSingletone<Modules.General.Utilities.Utilities>.Reset();
        QzAndroidJavaSingletone<SocialGpgs.QzSocialGPGS>.Reset();
        DeviceInfo.Reset();
        BuildInfo.Reset();
        GpgsManager.Reset();
        ActivityWindow.Presenter = null;
        AdvertisingIdRequest.Handler = null;
        DeviceIdentity.Override = null;
        Social.Active = null;
        Application.OpenUrlHandler = null;
        JavaHost.ClearCalls();
    }

    private void OnUncaught(Exception exception) => JavaFailures.Enqueue(exception);
}
