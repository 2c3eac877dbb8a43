/*
 * Exercises the privacy manager's network side: the agreement post, the user status query, the
 * terms token, and the analytics and advertising id posts. A loopback server supplies scripted or
 * fixed replies and keeps each request in its History, while the fixture starts the manager,
 * presses popup buttons and collects start-up reports. Game time moves only when a test steps
 * frames, but the replies travel in real time, so waits go through StepUntil or StepScaled. The
 * manager's state is static and preference-like, so a test writes it before calling Start and
 * reads it back afterwards.
 */
using System;
using System.Linq;
using System.Text;
using Modules.General;
using Modules.General.Utilities;
using Modules.Privacy;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.General;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Privacy;

/// <summary>
/// The privacy values, the Java host settings and the engine loop are static. Sharing one xUnit
/// collection keeps these tests from running in parallel with others that touch the same state.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class PrivacyServerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the fixture is already set up when
    /// the constructor changes the location delay.
    /// </summary>
    private readonly PrivacyFixture _fixture = new PrivacyFixture(online: true);

    public PrivacyServerTests()
    {
        // The desktop EEA query answers "inside" after a short real delay.
        Tesselune.Platform.Java.JavaHost.Settings.eeaLocationDelaySeconds = 0f;
    }

    private LoopbackServer Server => _fixture.Server;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The consent popup is switched on here, so two popups have to be accepted before the
    /// agreement is posted.
    /// </summary>
    [Fact]
    public void TheAgreementIsPostedWithBasicAuthResentEveryTenSecondsOneAtATimeAndItsIdKept()
    {
        // Lines are gathered from whichever thread logs them, hence a concurrent queue.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void OnLogged(LogLevel level, string line) => log.Enqueue(line);
        EngineLog.MessageLogged += OnLogged;
        _fixture.Settings.shouldSkipGdprConsentPopup = false;
        // Two refusals and then an acceptance: the first two replies must each cause one resend
        // and the third must end the series, which makes exactly three requests.
        Server.Script.Enqueue(new LoopbackServer.Reply(500));
        Server.Script.Enqueue(new LoopbackServer.Reply(503));
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{\"id\":\"user_42\",\"status\":\"ACTIVE\"}"));
        _fixture.Start();
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.POSITIVE);
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.POSITIVE);

        Assert.True(BridgeSandbox.StepUntil(() => Server.History.Count == 1));
        // Five seconds is half the resend interval, so a second request at this point would mean
        // the interval is not kept.
        PrivacyFixture.Step(5f);
        Assert.Single(Server.History);
        // Five seconds have passed, so the resends fall due at about 10 and 20 seconds. A budget
        // of 25 more leaves room for both.
        Assert.True(StepScaled(() => Server.History.Count == 3, 25f));
        // A request enters History before its answer has been handled, so the stored id needs a
        // wait of its own.
        Assert.True(BridgeSandbox.StepUntil(() => QzPrivacyManager.UserId.Length > 0));
        // Fifteen seconds is longer than one interval; a resend after the accepted answer would
        // show up as a fourth request.
        PrivacyFixture.Step(15f);

        var sent = Server.History;
        Assert.Equal(3, sent.Count);
        Assert.All(sent, r => Assert.Equal(("POST", "/api/user"), (r.Method, r.PathAndQuery)));
        var key = Application.isDebugBuild ? "dev-key" : "prod-key";
        // Basic authentication is the Base64 form of "user:password", here the application id and
        // the key that matches the build type.
        var auth = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("com.vornkit.tesselune:" + key));
        Assert.Contains(sent[0].Headers, h => h.Key == "Authorization" && h.Value == auth);
        Assert.Contains(sent[0].Headers, h => h.Key == "Content-Type" && h.Value.StartsWith("application/json", StringComparison.Ordinal));
        var body = JObject.Parse(sent[0].Body);
        // The comparison is by sequence, so it fixes the order of the fields as well as their
        // names.
        Assert.Equal(new[] { "appId", "idfa", "idfv", "osType", "targeting", "deviceId" }, body.Properties().Select(p => p.Name));
        Assert.Equal(("com.vornkit.tesselune", "ANDROID", true), ((string?)body["appId"], (string?)body["osType"], (bool)body["targeting"]!));
        Assert.Equal(("user_42", true, true), (QzPrivacyManager.UserId, QzPrivacyManager.WasIdfaSavedOnServer, QzPrivacyManager.WasDeviceIdSavedOnServer));
        EngineLog.MessageLogged -= OnLogged;
        // Substring(6) drops "Basic " with its space, so the encoded credential is also found if
        // it was logged without the scheme. Neither it nor the plain key may appear in a log line.
        Assert.DoesNotContain(log, line => line.Contains(key, StringComparison.Ordinal) || line.Contains(auth.Substring(6), StringComparison.Ordinal));
    }

    [Fact]
    public void OutsideTheAreaNothingIsAskedOrSentAndANetworkReturnSendsARecordedChoice()
    {
        Tesselune.Platform.Java.JavaHost.Settings.eeaLocationInEea = false;
        _fixture.Start();
        Assert.True(BridgeSandbox.StepUntil(() => _fixture.Reports.Count == 1));
        // Waiting one more second after the report gives a late popup or request the chance to
        // appear before their absence is checked.
        PrivacyFixture.Step(1f);
        Assert.Empty(_fixture.Window.Shown);
        Assert.Empty(Server.History);

        // No popup was shown, so a recorded choice is set by hand. The status then goes to
        // NotReachable first, so that the step to WiFi is a return of the network, which is what
        // triggers the post.
        QzPrivacyManager.WasPrivacyPopupsShown = true;
        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.NotReachable);
        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.ReachableViaWiFi);
        Assert.True(BridgeSandbox.StepUntil(() => Server.History.Count == 1));
        Assert.Equal("/api/user", Server.History[0].PathAndQuery);
    }

    /// <summary>
    /// Each row breaks the id in another way: characters outside the accepted form, text that is
    /// not JSON, an overflowing number, a value that is not a string, a key given twice (also when
    /// only its case differs), or a second document after the first.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"../admin\"}")]
    [InlineData("{\"id\":\"a b\"}")]
    [InlineData("not json")]
    [InlineData("{\"id\":1e400}")]
    [InlineData("{\"id\":42}")]
    [InlineData("{\"id\":true}")]
    [InlineData("{\"id\":\"user_1\",\"id\":\"user_2\"}")]
    [InlineData("{\"id\":\"user_1\",\"ID\":\"user_2\"}")]
    [InlineData("{\"id\":\"user_1\"} {\"id\":\"user_2\"}")]
    public void AnAgreementAnswerWithoutAWellFormedUserIdStoresNothing(string answer)
    {
        Server.Body = answer;
        _fixture.Start();
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.POSITIVE);

        Assert.True(BridgeSandbox.StepUntil(() => Server.History.Count == 1));
        // The request has arrived but its answer may not have been handled yet. Without this
        // second the check for empty values could pass too early.
        PrivacyFixture.Step(1f);
        Assert.Equal((string.Empty, false), (QzPrivacyManager.UserId, QzPrivacyManager.WasIdfaSavedOnServer));
    }

    /// <summary>
    /// Registered() stores consent as true, so a row that ends with false took its consent from the
    /// answer, and the malformed rows that end with true left the stored value alone. For example,
    /// targeting false with status "active" gives (false, false), since case does not matter, while
    /// targeting false with status 5 is ignored and gives (false, true). A named status without
    /// targeting counts as no consent. An invisible character makes "ACTIVE" a different name, so
    /// that row marks the data as deleted.
    /// </summary>
    [Theory]
    [InlineData("{\"targeting\":true,\"userStatus\":\"ACTIVE\"}", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"ACTIVE\"}", false, false)]
    [InlineData("{\"targeting\":true,\"userStatus\":\"DELETED\"}", true, true)]
    [InlineData("{\"targeting\":true,\"userStatus\":\"REMOVED\"}", true, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"active\"}", false, false)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"\"}", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":null}", false, true)]
    [InlineData("{\"targeting\":false}", false, true)]
    [InlineData("<html>oops</html>", false, true)]
    [InlineData("true", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":5}", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":true}", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":[\"DELETED\"]}", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"ACTIVE\",\"userStatus\":\"DELETED\"}", false, true)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"ACTIVE\",\"UserStatus\":\"DELETED\"}", false, true)]
    [InlineData("{\"targeting\":false,\"targeting\":false,\"userStatus\":\"DELETED\"}", false, true)]
    [InlineData("{\"targeting\":0,\"userStatus\":\"ACTIVE\"}", false, true)]
    [InlineData("{\"targeting\":\"false\",\"userStatus\":\"ACTIVE\"}", false, true)]
    [InlineData("{\"userStatus\":\"ACTIVE\"}", false, false)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"ACTIVE\\u0000\"}", true, false)]
    [InlineData("{\"targeting\":false,\"userStatus\":\"\\u200bACTIVE\"}", true, false)]
    public void OnlyANamedStatusOtherThanActiveMarksTheDataDeletedAndAStatusAnswerBringsTheServerConsent(string answer, bool deleted, bool consent)
    {
        Registered();
        Server.Body = answer;
        _fixture.Start();
        AnswerBeforeTheLimit();

        Assert.Equal("/api/user/user_42", Server.History.First(r => r.Method == "GET").PathAndQuery);
        Assert.Equal((deleted, consent), (QzPrivacyManager.WasPersonalDataDeleted, QzPrivacyManager.IsUserConsentAvailable));
        // A deleted user holds start-up back, so no report arrives; every other answer, even an
        // unreadable one, lets the app start once.
        Assert.Equal(deleted ? 0 : 1, _fixture.Reports.Count);
    }

    [Fact]
    public void ADeletedUserKeepsOnlyThePrivacyValuesSeesAPopupWithoutButtonsAndStartUpStaysHeld()
    {
        Registered();
        // A value that does not belong to privacy, stored to show that the deletion wipes the
        // preferences.
        PreferenceStore.SetString("matches_count", "12");
        QzPrivacyManager.TermsOfUsePopupShowCount = 3;
        Server.Body = "{\"targeting\":true,\"userStatus\":\"DELETED\"}";
        var detected = 0;
        QzPrivacyManager.OnPersonalDataDeletingDetect += () => detected++;
        _fixture.Start();
        AnswerBeforeTheLimit();

        var popup = _fixture.NextPopup();
        PrivacyFixture.Step(2f);

        // A popup without buttons has null in each label slot, so the player has no way to dismiss
        // it and go on.
        Assert.Equal(("Data removal", false), (popup.Title, popup.Labels.Any(l => l != null)));
        Assert.Equal(1, detected);
        Assert.Empty(_fixture.Reports);
        Assert.False(PreferenceStore.HasKey("matches_count"));
        // The show count is wiped along with the game's values, from 3 back to 0. The user id, the
        // deletion mark and the popups-shown mark survive, and the next start relies on the
        // deletion.
        Assert.Equal(0, QzPrivacyManager.TermsOfUsePopupShowCount);
        Assert.Equal(("user_42", true, true), (QzPrivacyManager.UserId, QzPrivacyManager.WasPersonalDataDeleted, QzPrivacyManager.WasPrivacyPopupsShown));

        // The next start goes straight to the same popup.
        _fixture.Reports.Clear();
        _fixture.Start();
        Assert.Equal("Data removal", _fixture.NextPopup().Title);
        PrivacyFixture.Step(1f);
        Assert.Empty(_fixture.Reports);
    }

    /// <summary>
    /// Without a user id the plain link is given at once and no token is asked for. With a valid id
    /// the token from the answer is appended, and an error status gives failure with a null link.
    /// An id with path characters fails before a request is made.
    /// </summary>
    [Theory]
    [InlineData("", 200, true, "https://terms.example/terms_and_policy")]
    [InlineData("user_42", 200, true, "https://terms.example/terms_and_policy?token=tok123")]
    [InlineData("user_42", 404, false, null)]
    [InlineData("../user_42", 200, false, null)]
    public void TheTermsLinkCarriesATokenForAKnownUser(string userId, int status, bool ok, string? expected)
    {
        QzPrivacyManager.UserId = userId;
        Server.Status = status;
        Server.Body = "tok123";
        var manager = new QzPrivacyManager();
        (bool Ok, string? Uri)? answer = null;

        manager.GetTermsAndPolicyURI((success, uri) => answer = (success, uri));
        // The answer stays null until the callback runs, so a failure, which arrives as (false,
        // null), is still told apart from no answer at all.
        Assert.True(BridgeSandbox.StepUntil(() => answer != null));

        // Debug builds add a second query parameter, and only behind a token; the link without a
        // token has no "?" to continue from.
        var withDebug = ok && userId.Length > 0 && Application.isDebugBuild ? expected + "&dev=true" : expected;
        Assert.Equal((ok, withDebug), answer!.Value);
        if (userId == "../user_42")
        {
            Assert.Empty(Server.History);
        }
        else if (userId.Length > 0)
        {
            var request = Assert.Single(Server.History);
            Assert.Equal("/api/user/token/user_42", request.PathAndQuery);
            Assert.DoesNotContain(request.Headers, h => h.Key == "Content-Type");
        }
    }

    [Fact]
    public void ANewAnalyticsIdIsPostedForAKnownUserAndKeptOnceAccepted()
    {
        Registered();
        // The first post is refused, so the id must not be saved until the resend is accepted.
        Server.Script.Enqueue(new LoopbackServer.Reply(500));
        var manager = new QzPrivacyManager();

        manager.SetFirebaseId("fb-1");
        // Repeating the same id while its post is pending must not add a request of its own: the
        // total stays at two, the refused post and its resend.
        manager.SetFirebaseId("fb-1");
        Assert.True(StepScaled(() => QzPrivacyManager.SavedFirebaseId == "fb-1", 15f));

        var posts = Server.History;
        Assert.Equal(2, posts.Count);
        Assert.All(posts, r => Assert.Equal("/api/user/firebase", r.PathAndQuery));
        Assert.Equal("{\"firebaseId\":\"fb-1\",\"userId\":\"user_42\"}", posts[0].Body);
    }

    [Fact]
    public void AnAdvertisingIdThatChangedByAResumeIsPostedOnceAndKeptOnceAccepted()
    {
        Registered();
        // The saved id equals the one the identifier gives, so the first start has nothing to
        // post.
        QzPrivacyManager.SavedIdfa = "idfa-1";
        Server.Body = "{\"targeting\":true,\"userStatus\":\"ACTIVE\"}";
        var identifier = new FixedAdvertisingIdentifier { Id = "idfa-1" };
        var descriptor = new Tesselune.Framework.Container.ServiceDescriptor(identifier, new[] { new Tesselune.Framework.Container.ServiceBinding(typeof(IAdvertisingIdentifier), Tesselune.Framework.Container.ServiceBindingOptions.None) });
        // The container is shared by the whole process. The cached modules are reset after adding
        // the service so that lookups reach this identifier, and the finally block undoes both
        // steps for the tests that follow.
        Services.Container.AddService(descriptor);
        Services.ResetCachedModules();
        try
        {
            _fixture.Start();
            AnswerBeforeTheLimit();
            PrivacyFixture.Step(1f);
            Assert.DoesNotContain(Server.History, r => r.PathAndQuery == "/api/user/idfa");

            // The id changes while the app runs, and the pause and resume that follow make the
            // manager compare it with the saved one again.
            identifier.Id = "idfa-2";
            EngineLoop.Pause(true);
            BridgeSandbox.WaitForJava();
            EngineLoop.Pause(false);
            Assert.True(BridgeSandbox.StepUntil(() => QzPrivacyManager.SavedIdfa == "idfa-2"));
            // The extra second would bring out a repeated post; Assert.Single then proves there
            // was one.
            PrivacyFixture.Step(1f);

            var post = Assert.Single(Server.History, r => r.PathAndQuery == "/api/user/idfa");
            Assert.Equal("POST", post.Method);
            var body = JObject.Parse(post.Body);
            Assert.Equal(new[] { "appId", "idfa", "userId", "deviceId" }, body.Properties().Select(p => p.Name));
            Assert.Equal(("idfa-2", "user_42"), ((string?)body["idfa"], (string?)body["userId"]));
        }
        finally
        {
            Services.Container.RemoveService(descriptor);
            Services.ResetCachedModules();
        }
    }

    // Frames of a millisecond: the loopback answer comes long before half a second of game time has passed.
    private void AnswerBeforeTheLimit()
    {
        // A deleted user gets a popup and no report, the others a report and no popup, so either
        // one ends the wait.
        Assert.True(BridgeSandbox.StepUntil(() => _fixture.Reports.Count > 0 || _fixture.Window.Shown.Count > 0, 5, 0.001f));
    }

    /// <summary>
    /// Writes the state of a returning user whose agreement the server already holds, so that Start
    /// queries the user's status instead of asking again. Call it before Start.
    /// </summary>
    private static void Registered()
    {
        QzPrivacyManager.UserId = "user_42";
        QzPrivacyManager.WasPrivacyPopupsShown = true;
        QzPrivacyManager.WasIdfaSavedOnServer = true;
        QzPrivacyManager.IsUserConsentAvailable = true;
    }

    // Scaled time moves only with frames; a little real time lets the loopback answers arrive.
    private static bool StepScaled(Func<bool> condition, float seconds)
    {
        // Twenty-five seconds make 100 frames of 0.25 s, each with a 2 ms sleep, so about 0.2 s of
        // real time at least. The condition is tested before each step, so one that already holds
        // moves no time.
        for (var t = 0f; t < seconds; t += 0.25f)
        {
            if (condition())
            {
                return true;
            }

            EngineLoop.Step(0.25f);
            System.Threading.Thread.Sleep(2);
        }

        // An answer to a request sent in the last frames may still be on its way, so the condition
        // gets one last wait.
        return BridgeSandbox.StepUntil(condition, 2);
    }

    /// <summary>
    /// Hands out whatever Id holds at the moment of the call, at once and on the caller's thread.
    /// The delay and the reset flag have no effect, so a test controls the id just by setting it.
    /// </summary>
    private sealed class FixedAdvertisingIdentifier : IAdvertisingIdentifier
    {
        public string Id { get; set; } = string.Empty;

        public void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false) => callback?.Invoke(Id);

        public System.Threading.Tasks.Task<string> GetAdvertisingIdentifierAsync(int delay = 250, bool shouldResetCachedId = false) => System.Threading.Tasks.Task.FromResult(Id);
    }
}
