/*
 * Sets up what a privacy test needs and takes it down again: a Java bridge sandbox, a presenter
 * that records popups, a loopback server and settings that point to it. A test usually calls
 * Start, takes a popup with NextPopup, answers it with Press and moves game time with Step. The
 * settings object is shared by the whole process, so its values are saved in the constructor and
 * written back in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.General;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Privacy;

/// <summary>A clean bridge with recorded popups, the privacy settings pointed at a loopback server, and a started manager.</summary>
public sealed class PrivacyFixture : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    private readonly QzPrivacySettings _settings = QzPrivacySettings.Instance;
    private readonly (string, string, string, string, string, string, bool, List<string>) _saved;

    public PrivacyFixture(bool online = false)
    {
        var s = _settings;
        // The values are saved before the first change. The class list is saved by reference, so
        // below it is replaced by a new list; clearing it would empty the saved one too.
        _saved = (s.developmentServerUri, s.productionServerUri, s.appID, s.developmentSecretKey, s.productionSecretKey, s.termsOfUseUri, s.shouldSkipGdprConsentPopup, s.consentApiClasses);
        ActivityWindow.Presenter = Window;
        // Server is created by its property initialiser, which runs before this body, so its
        // address is already known. Both addresses lead to it, whichever build kind the manager
        // picks.
        _settings.developmentServerUri = Server.BaseUrl + "/api";
        _settings.productionServerUri = Server.BaseUrl + "/api";
        _settings.appID = "com.vornkit.tesselune";
        _settings.developmentSecretKey = "dev-key";
        _settings.productionSecretKey = "prod-key";
        _settings.termsOfUseUri = "https://terms.example/terms_and_policy";
        _settings.shouldSkipGdprConsentPopup = true;
        _settings.consentApiClasses = new List<string>();
        // The network counts as unreachable unless asked for, so by default a test starts offline.
        ReachabilityHandler.Instance.SetNetworkStatus(online ? NetworkStatus.ReachableViaWiFi : NetworkStatus.NotReachable);
    }

    public RecordingPresenter Window { get; } = new RecordingPresenter();

    public LoopbackServer Server { get; } = new LoopbackServer();

    public QzPrivacySettings Settings => _settings;

    public List<PrivacyPluginResponse> Reports { get; } = new List<PrivacyPluginResponse>();

    /// <summary>For each report, whether it came on the main thread.</summary>
    public List<bool> ReportedOnMainThread { get; } = new List<bool>();

    public QzPrivacyManager Start()
    {
        var manager = new QzPrivacyManager();
        manager.Initialize(response =>
        {
            // The thread is noted inside the callback, as only there is it the reporting one. It
            // is added before the report, so a test waiting for the report finds the flag at the
            // same index.
            ReportedOnMainThread.Add(MainThread.IsCurrent);
            Reports.Add(response);
        }, null, null);
        return manager;
    }

    public ActivityPopup NextPopup()
    {
        // Popups arrive through the bridge after some frames, so frames are stepped until one is
        // open; the assertion fails if none comes.
        Assert.True(BridgeSandbox.StepUntil(() => Window.Shown.Any(p => !p.IsClosed)));
        // If several are open, the one shown last is returned.
        return Window.Shown.Last(p => !p.IsClosed);
    }

    public void Press(ActivityPopup popup, int index)
    {
        popup.Press(index);
        // The press is handled on the Java side first; the frames after it let the game react, two
        // of them at the default length.
        BridgeSandbox.WaitForJava();
        Step(0.1f);
    }

    /// <summary>Steps frames of scaled time.</summary>
    public static void Step(float seconds, float frame = 0.05f)
    {
        // Time is rounded up to whole frames, and zero seconds steps none. The frame length must
        // be above zero, or the loop would not end.
        for (var t = 0f; t < seconds; t += frame)
        {
            EngineLoop.Step(frame);
        }
    }

    public void Dispose()
    {
        // Assigning the saved tuple restores the fields in the same order the constructor read
        // them, so a setting added there must be added here as well.
        var s = _settings;
        (s.developmentServerUri, s.productionServerUri, s.appID, s.developmentSecretKey, s.productionSecretKey, s.termsOfUseUri, s.shouldSkipGdprConsentPopup, s.consentApiClasses) = _saved;
        Server.Dispose();
        _sandbox.Dispose();
    }
}
