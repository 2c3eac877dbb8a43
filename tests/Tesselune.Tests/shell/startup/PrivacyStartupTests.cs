/*
 * Starts the whole game with the privacy module active and checks that popups hold start-up back.
 * The constructor registers the core template, swaps in services built on the test's own
 * container, records popups through a presenter and points the privacy settings at a loopback
 * server. Each test prepares the stored privacy state, reads Game to start, then steps frames
 * until a popup shows. Reaching the Splash scene is the sign that start-up went on.
 */
using System;
using System.IO;
using System.Linq;
using Modules.General;
using Modules.General.InitializationQueue;
using Modules.Privacy;
using Strata.IO.StorageFiles;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Platform.Java.Host;
using Tesselune.Shell;
using Tesselune.Shell.Startup;
using Tesselune.Tests.General;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.Startup;

public sealed class PrivacyStartupTests : ShellTestBase
{
    private readonly ServiceContainer _container = new();
    private readonly RecordingPresenter _window = new();
    private readonly LoopbackServer _server = new();
    private readonly QzPrivacySettings _settings = QzPrivacySettings.Instance;
    private readonly (string, string) _savedServer;

    public PrivacyStartupTests()
    {
        CoreTemplate.Register(true);
        // The template must be registered first, because the delegate changed here is loaded from
        // it.
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization = new ServiceInitialization(_container, new InitializationQueue(_container));
        RegisterRoot<ProbeScreen>("Splash");
        ProbeScreen.AutoFinish = true;
        ActivityWindow.Presenter = _window;
        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.NotReachable);
        // The settings object is a shared instance, so its addresses are kept here and put back in
        // Dispose.
        _savedServer = (_settings.developmentServerUri, _settings.productionServerUri);
        // Both addresses are replaced, so it does not matter which of the two is used.
        _settings.developmentServerUri = _settings.productionServerUri = _server.BaseUrl + "/api";
    }

    public override void Dispose()
    {
        (_settings.developmentServerUri, _settings.productionServerUri) = _savedServer;
        ActivityWindow.Presenter = null;
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_first_start_holds_start_up_behind_the_terms_popup_until_it_is_accepted()
    {
        // Reading the property is what starts the game, so everything start-up depends on must be
        // set before this.
        _ = Game;
        Assert.True(BridgeSandbox.StepUntil(() => _window.Shown.Any(p => !p.IsClosed)));
        // Thirty more frames give start-up time to slip past the open popup if it were not held.
        Frames(30);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Splash", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, l => l.Contains("Init Queue Complete!"));

        _window.Shown.Single().Press(ActivityPopup.POSITIVE);
        // The press is handled on the Java side, so that work must finish before frames are
        // stepped again.
        BridgeSandbox.WaitForJava();

        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Contains("Splash_01")));
        Assert.True(QzPrivacyManager.WasPrivacyPopupsShown);
        Assert.NotNull(_container.GetService<IPrivacyManager>());
    }

    [Fact]
    public void A_user_the_server_reports_deleted_stays_behind_the_removal_popup_with_no_profile_left_on_disk()
    {
        _server.Body = "{\"targeting\":true,\"userStatus\":\"DELETED\"}";
        QzPrivacyManager.UserId = "user_42";
        // Marks the terms as already accepted, so that the removal popup is what start-up meets.
        QzPrivacyManager.WasPrivacyPopupsShown = true;
        QzPrivacyManager.WasIdfaSavedOnServer = true;
        Player.Instance.Gems = 999;
        Player.Instance.Save();
        // Proves that a profile is on disk before the start; without this the empty check at the
        // end could pass for nothing.
        Assert.NotEmpty(ProfileFiles());

        _ = Game;

        // Short frames, so the status answer arrives well within the half second of game time start-up waits for it.
        Assert.True(BridgeSandbox.StepUntil(() => _window.Shown.Any(p => p.Title == "Data removal"), frame: 0.001f));
        Frames(60);

        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Splash", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, l => l.Contains("Init Queue Complete!"));
        Assert.Empty(ProfileFiles());
        Assert.True(QzPrivacyManager.WasPersonalDataDeleted);
        // One request in all, made of the base path /api and the user's id.
        Assert.Equal("/api/user/user_42", Assert.Single(_server.History).PathAndQuery);
    }

    /// <summary>
    /// Listing a folder that does not exist would throw, so that case counts as no files.
    /// </summary>
    private static string[] ProfileFiles() => Directory.Exists(Application.persistentDataPath)
        ? Directory.GetFiles(Application.persistentDataPath, "Player*", SearchOption.AllDirectories)
        : Array.Empty<string>();
}
