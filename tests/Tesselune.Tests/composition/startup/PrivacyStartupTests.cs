/*
 * Drives the game's start-up against a loopback HTTP server to check how the privacy steps gate
 * it: the terms dialog, the consent question, the removal dialog of a deleted user, and the
 * traffic with the privacy server and analytics. The constructor points the shared settings at the
 * server and calls Boot, which builds a new container and queue. A test then reads Game for its
 * effect of starting the game, and steps frames until a dialog or the splash scene turns up. Boot
 * may run again before that read to choose another network, or after EngineLoop.Reset to imitate a
 * new process.
 */
using System;
using System.IO;
using System.Linq;
using Modules.General;
using Modules.General.InitializationQueue;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Platform.Analytics;
using Tesselune.Platform.Java.Host;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Startup;
using Tesselune.Tests.General;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.Startup;

public sealed class PrivacyStartupTests : ShellTestBase
{
    /// <summary>
    /// Replaced by each Boot, so a test reads the services of the latest boot.
    /// </summary>
    private ServiceContainer _container = new();
    private readonly LoopbackServer _server = new();
    private readonly QzPrivacySettings _settings = QzPrivacySettings.Instance;
    /// <summary>
    /// Development address, production address, skip flag: Dispose assigns them back by position,
    /// and the two strings could be swapped without a compile error.
    /// </summary>
    private readonly (string, string, bool) _saved;

    public PrivacyStartupTests()
    {
        // Read before the next line overwrites them. The settings object is a shared instance, so
        // changes left in it would reach other tests.
        _saved = (_settings.developmentServerUri, _settings.productionServerUri, _settings.shouldSkipGdprConsentPopup);
        _settings.developmentServerUri = _settings.productionServerUri = _server.BaseUrl + "/api";
        Boot();
    }

    public override void Dispose()
    {
        // The Java side is let finish while the server and the test's addresses are still in
        // place.
        BridgeSandbox.WaitForJava();
        (_settings.developmentServerUri, _settings.productionServerUri, _settings.shouldSkipGdprConsentPopup) = _saved;
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFirstStartHoldsStartUpBehindTheTermsDialogATapOnAcceptLetsItGoOnAndTheNextStartAsksNothing()
    {
        _ = Game;
        var terms = NextPopup();
        // Thirty more frames give start-up the chance to run past the dialog; right after the
        // dialog appears, the absence checks below would prove little.
        Frames(30);
        Assert.Equal(("Important", "ACCEPT"), (terms.Caption!.Text, terms.Buttons[^1].Button.Text!.Text));
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Splash", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, l => l.Contains("Init Queue Complete!"));

        TapOn(terms, ActivityPopup.POSITIVE);

        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Contains("Splash_01")));
        Assert.True(QzPrivacyManager.WasPrivacyPopupsShown);
        // Accepting the terms marks the pop-ups as shown but does not count as consent.
        Assert.False(QzPrivacyManager.IsUserConsentAvailable);
        Assert.NotNull(_container.GetService<IPrivacyManager>());

        // A new process on the same data: straight on to the splash.
        PreferenceStore.Save();
        // The save comes before the reset and the reload after it, so the second start works from
        // the stored preferences, among them the mark that the pop-ups were shown.
        EngineLoop.Reset();
        PreferenceStore.Reload();
        Boot();
        _ = Game;
        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Contains("Splash_01")));
        // Checked only once the splash is loaded, because a dialog holding start-up would have
        // kept that scene from appearing.
        Assert.Null(EngineObject.FindObjectOfType<SystemPopupDialog>());
    }

    [Theory]
    [InlineData(ActivityPopup.NEUTRAL, false)]
    [InlineData(ActivityPopup.POSITIVE, true)]
    public void WithTheConsentQuestionOnTheTappedAnswerIsRecordedAndStartUpGoesOn(int answer, bool consent)
    {
        // With the flag off, the consent question follows the terms dialog. It must be set before
        // Game is read.
        _settings.shouldSkipGdprConsentPopup = false;
        _ = Game;
        TapOn(NextPopup(), ActivityPopup.POSITIVE);

        var question = NextPopup();
        Assert.Equal(DefaultPrivacyPopupContentTexts.SecondSystemPopupMessageDefaultValue, question.Message!.Text);
        Assert.Equal(new[] { "Deny", "ACCEPT" }, question.Buttons.Select(b => b.Button.Text!.Text));
        TapOn(question, answer);

        Assert.True(BridgeSandbox.StepUntil(() => LoadedSceneNames().Contains("Splash_01")));
        // Either answer marks the pop-ups as shown; only the consent flag depends on which button
        // was tapped.
        Assert.Equal((true, consent), (QzPrivacyManager.WasPrivacyPopupsShown, QzPrivacyManager.IsUserConsentAvailable));
    }

    [Fact]
    public void AUserTheServerReportsDeletedStaysBehindTheRemovalDialogWithNoProfileLeftOnDisk()
    {
        _server.Body = "{\"targeting\":true,\"userStatus\":\"DELETED\"}";
        // A known user whose pop-ups were already shown takes start-up past the questions and on
        // to the status request.
        QzPrivacyManager.UserId = "user_42";
        QzPrivacyManager.WasPrivacyPopupsShown = true;
        QzPrivacyManager.WasIdfaSavedOnServer = true;
        Player.Instance.Gems = 999;
        Player.Instance.Save();
        // Proves that there is a profile on disk, without which the empty check at the end would
        // pass for nothing.
        Assert.NotEmpty(ProfileFiles());

        _ = Game;

        // Short frames, so the status answer arrives well within the half second of game time start-up waits for it.
        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectOfType<SystemPopupDialog>() is { Popup.Title: "Data removal" }, frame: 0.001f));
        // Waiting, the back key and more waiting are all tried against the dialog; none of them
        // may close it or let the queue finish.
        Frames(60);
        PressBack();
        Frames(60);

        var removal = EngineObject.FindObjectOfType<SystemPopupDialog>()!;
        Assert.Equal(QzPrivacyManager.DeletedDataSystemPopupMessage, removal.Message!.Text);
        Assert.Empty(removal.Buttons);
        Assert.DoesNotContain(LoadedSceneNames(), n => n.StartsWith("Splash", StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines, l => l.Contains("Init Queue Complete!"));
        Assert.Empty(ProfileFiles());
        Assert.True(QzPrivacyManager.WasPersonalDataDeleted);
        // Single also proves that this start sent one request in total. The path is the "/api" of
        // the configured address with the user's id at its end.
        Assert.Equal("/api/user/user_42", Assert.Single(_server.History).PathAndQuery);
    }

    [Fact]
    public void ThroughTheRealStartUpTheAnalyticsBackEndHearsThePopupCountersGetsItsIdSentAndReportsALaterDeletion()
    {
        // Captured by the route below and read at each request, so flipping it later changes the
        // server's answer without a new route.
        var deleted = false;
        _server.Route = path => path switch
        {
            "/api/user" => new LoopbackServer.Reply(200, "{\"id\":\"user_7\"}"),
            "/api/user/user_7" => new LoopbackServer.Reply(200, "{\"targeting\":false,\"userStatus\":\"" + (deleted ? "DELETED" : "ACTIVE") + "\"}"),
            _ => new LoopbackServer.Reply(200),
        };
        // Takes the place of the constructor's boot, which had no network. Nothing has started
        // yet, since Game is first read on the next line.
        Boot(NetworkStatus.ReachableViaWiFi);
        _ = Game;
        TapOn(NextPopup(), ActivityPopup.POSITIVE);

        // The counters go out once the back end has started, after the consent: sent, not merely cleared.
        Assert.True(BridgeSandbox.StepUntil(() => QzPrivacyManager.UserId == "user_7" && FirebaseEvents().Contains("terms_of_use_popup_accept")));
        // Other events may be in the journal, so only the pop-up ones are compared, in order and
        // with repeats counted.
        Assert.Equal(new[] { "terms_of_use_popup_show", "terms_of_use_popup_accept" }, FirebaseEvents().Where(e => e.Contains("popup", StringComparison.Ordinal)));
        Assert.Equal(0, QzPrivacyManager.TermsOfUsePopupShowCount);

        // The next start knows the user when the back end starts, so its instance id goes to the privacy server.
        PreferenceStore.Save();
        EngineLoop.Reset();
        PreferenceStore.Reload();
        // Put in place between the reset and the boot, so the start that follows gets a known id
        // from it.
        Modules.Firebase.FirebaseManager.UseModule<Modules.Firebase.IFirebaseInstallations>(new FixedInstallations("fb-7"));
        Boot(NetworkStatus.ReachableViaWiFi);
        _ = Game;
        Assert.True(BridgeSandbox.StepUntil(() => _server.History.Any(r => r.PathAndQuery == "/api/user/firebase")));
        // Compared as text, so the order of the JSON properties counts too, and Single fails if
        // the id was sent twice.
        Assert.Equal("{\"firebaseId\":\"fb-7\",\"userId\":\"user_7\"}", _server.History.Single(r => r.PathAndQuery == "/api/user/firebase").Body);
        // A wait of its own, because the id may be remembered some frames after the request
        // reaches the server.
        Assert.True(BridgeSandbox.StepUntil(() => QzPrivacyManager.SavedFirebaseId == "fb-7"));

        // The server deletes the user while the game runs: back from the background the game finds out.
        deleted = true;
        Player.Instance.Gems = 70;
        EngineLoop.Pause(true);
        BridgeSandbox.WaitForJava();
        // Going to the background saves the profile. The server already reports the deletion, yet
        // the files stay until the game resumes and asks.
        Assert.NotEmpty(ProfileFiles());
        EngineLoop.Pause(false);
        BridgeSandbox.WaitForJava();
        Assert.True(BridgeSandbox.StepUntil(() => EngineObject.FindObjectOfType<SystemPopupDialog>() is { Popup.Title: "Data removal" }));
        Assert.True(BridgeSandbox.StepUntil(() => FirebaseEvents().Contains(QzPrivacyManager.DeletedDataPopupShow)));
        Assert.Empty(ProfileFiles());

        // Quitting saves nothing of the player's again.
        EngineLoop.Pause(true);
        EngineLoop.Quit();
        Assert.Empty(ProfileFiles());
        Assert.True(QzPrivacyManager.WasPersonalDataDeleted);
    }

    /// <summary>
    /// Flushes the journal, waiting up to five seconds, before reading it, so that calls still on
    /// their way are counted. The first argument of a LogEvent call is the event's name.
    /// </summary>
    private static string[] FirebaseEvents()
    {
        FirebaseSdk.Journal.Flush(TimeSpan.FromSeconds(5));
        return FirebaseSdk.Journal.Calls.Where(c => c.Method == nameof(FirebaseSdk.LogEvent)).Select(c => (string)c.Args[0]!).ToArray();
    }

    /// <summary>
    /// A missing data directory counts as no files, where GetFiles would throw.
    /// </summary>
    private static string[] ProfileFiles() => Directory.Exists(Application.persistentDataPath)
        ? Directory.GetFiles(Application.persistentDataPath, "Player*", SearchOption.AllDirectories)
        : Array.Empty<string>();

    /// <summary>
    /// Steps until a dialog is open and its frame rests at the centre. An earlier dialog may still
    /// be in the scene while it closes, and a moving one would make TapOn miss, hence both
    /// conditions.
    /// </summary>
    private static SystemPopupDialog NextPopup()
    {
        SystemPopupDialog? shown = null;
        Assert.True(BridgeSandbox.StepUntil(() =>
        {
            shown = EngineObject.FindObjectsOfType<SystemPopupDialog>().FirstOrDefault(d => d.Popup is { IsClosed: false } && d.Frame!.localPosition == Vector3.zero);
            return shown != null;
        }));
        return shown!;
    }

    // A finger on the button, in the 720 x 1280 game area that shows the 1080 x 1920 canvas at two thirds.
    private static void TapOn(SystemPopupDialog dialog, int index)
    {
        var at = dialog.Buttons.Single(b => b.Index == index).Button.transform.localPosition;
        // The button's position counts from the screen centre, which holds once the dialog is at
        // rest. With 1280 / 1920 = 2/3, a button at (300, -150) is touched at (360 + 200, 640 -
        // 100) = (560, 540).
        var point = new Vector2(Screen.width / 2f, Screen.height / 2f) + (new Vector2(at.x, at.y) * (Screen.height / DesignSize.HEIGHT));
        InputFeed.Begin(0, point);
        // A frame between press and release lets the input be seen as two separate steps.
        Frames();
        InputFeed.End(0, point);
        Frames(2);
        BridgeSandbox.WaitForJava();
    }

    // The core with the application delegate on this test's queue, the game's popup dialogs and no network unless given.
    private void Boot(NetworkStatus network = NetworkStatus.NotReachable)
    {
        _container = new ServiceContainer();
        CoreTemplate.Register(true);
        // The template is registered before it is loaded by name, and its delegate receives a
        // queue built on this boot's container, the one the tests query.
        Resources.Load<AppDelegate>(Tesselune.Shell.Game.CORE_TEMPLATE)!.serviceInitialization = new ServiceInitialization(_container, new InitializationQueue(_container));
        RegisterRoot<ProbeScreen>("Splash");
        ProbeScreen.AutoFinish = true;
        SystemPopupPresenter.Install();
        ReachabilityHandler.Instance.SetNetworkStatus(network);
    }

    /// <summary>
    /// Completes its initialization at once and hands the id to the callback synchronously, so the
    /// id the server should receive is known beforehand.
    /// </summary>
    private sealed class FixedInstallations : Modules.Firebase.IFirebaseInstallations
    {
        private readonly string _id;

        public FixedInstallations(string id) => _id = id;

        public int InitializationPriority => 0;

        public System.Threading.Tasks.Task Initialize(Modules.Firebase.QzFirebaseSettings? settings) => System.Threading.Tasks.Task.CompletedTask;

        public void FetchInstanceId(Action<string> callback) => callback(_id);
    }
}
