/*
 * Checks that the privacy manager neither trusts nor waits forever for a server that redirects,
 * streams without end or stays silent. Two clocks are in play: requests time out on the fake
 * network clock, while the game's own delays pass as frames are stepped, so a test can move one
 * and hold the other. Server plays the configured address and _elsewhere a second host that must
 * receive no request. Fault picks the misbehaviour, and the collected log shows when a request has
 * ended.
 */
using System;
using System.Linq;
using Http;
using Microsoft.Extensions.Time.Testing;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Tests.General;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Privacy;

/// <summary>The privacy server on a bad network: redirected elsewhere, answering without end, or not at all.</summary>
[Collection(Tesselune.Tests.EngineCollection.NAME)]
public sealed class PrivacyBadNetworkTests : IDisposable
{
    private readonly PrivacyFixture _fixture = new PrivacyFixture(online: true);
    /// <summary>
    /// It listens under another host name, so a redirect to it leaves the configured server.
    /// </summary>
    private readonly LoopbackServer _elsewhere = new LoopbackServer("localhost");
    private readonly FakeTimeProvider _network = new FakeTimeProvider();
    /// <summary>
    /// A concurrent queue, because lines may be logged on another thread while a test is searching
    /// them.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _log = new();

    public PrivacyBadNetworkTests()
    {
        Tesselune.Platform.Java.JavaHost.Settings.eeaLocationDelaySeconds = 0f;
        // Only the time-outs of requests follow this clock; it stands still until a test advances
        // it, so a hanging request cannot end by itself.
        HttpClock.Network = _network;
        EngineLog.MessageLogged += OnLogged;
    }

    private LoopbackServer Server => _fixture.Server;

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLogged;
        // The system clock has to return, or requests in later tests would wait on a clock that
        // nobody moves.
        HttpClock.Network = TimeProvider.System;
        _elsewhere.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void AnAgreementThatNeverGetsAnAnswerIsGivenUpAtItsTimeOutAndSentAgain()
    {
        // Replies are used in the order queued: the first send hangs, the second succeeds.
        Server.Script.Enqueue(LoopbackServer.Reply.Hang());
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{\"id\":\"user_7\",\"status\":\"ACTIVE\"}"));
        _fixture.Start();
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.POSITIVE);
        Assert.True(BridgeSandbox.StepUntil(() => Server.Requests == 1));

        // While the first send hangs nothing else is sent, however long the game runs.
        PrivacyFixture.Step(30f);
        Assert.Equal(1, Server.Requests);

        // Moving the network clock by the whole time-out ends the hanging request without ten
        // seconds of real waiting.
        _network.Advance(QzPrivacyManager.RequestTimeout);
        Assert.True(BridgeSandbox.StepUntil(() => _log.Any(line => line.Contains("no answer within 10 s", StringComparison.Ordinal))));
        // The wait before sending again runs on game time, from the failure on: 9 s is not enough,
        // 10.5 s is.
        PrivacyFixture.Step(9f);
        Assert.Equal(1, Server.Requests);
        PrivacyFixture.Step(1.5f);

        Assert.True(BridgeSandbox.StepUntil(() => QzPrivacyManager.UserId == "user_7"));
        Assert.Equal(2, Server.Requests);
        Assert.All(Server.History, r => Assert.Equal(("POST", "/api/user"), (r.Method, r.PathAndQuery)));
    }

    [Theory]
    [InlineData("redirect elsewhere")]
    [InlineData("endless body")]
    [InlineData("hang")]
    public void AStatusAnswerFromElsewhereWithoutEndOrNeverLeavesTheUserAlone(string fault)
    {
        // The stored user must exist before Start, since it is what makes the manager ask for a
        // status instead of showing the popups.
        Registered();
        // If the redirect were followed, this answer would mark the user's data as deleted, which
        // the assertions below would notice.
        _elsewhere.Body = "{\"targeting\":false,\"userStatus\":\"DELETED\"}";
        Server.Script.Enqueue(Fault(fault, "/api/user/user_42"));
        _fixture.Start();

        // Start-up goes on after its half second, whatever the status request does.
        Assert.True(BridgeSandbox.StepUntil(() => _fixture.Reports.Count == 1));
        // The other two faults end the request by themselves; a hanging one ends only when the
        // network clock reaches the time-out.
        if (fault == "hang")
        {
            Assert.DoesNotContain(_log, line => line.Contains("Network exception", StringComparison.Ordinal));
            _network.Advance(QzPrivacyManager.RequestTimeout);
        }

        // The request has ended: it does not stay open for the rest of the run.
        Assert.True(BridgeSandbox.StepUntil(() => _log.Count(line => line.Contains("Network exception", StringComparison.Ordinal)) == 1));
        PrivacyFixture.Step(1f);
        Assert.Equal((false, true), (QzPrivacyManager.WasPersonalDataDeleted, QzPrivacyManager.IsUserConsentAvailable));
        Assert.Equal(0, _elsewhere.Requests);
        // The server counts what it has sent, which can exceed what the client read because of
        // buffering, so 16 MiB (16 << 20 bytes) is allowed above the answer limit.
        Assert.True(Server.BodyBytesSent < QzPrivacyManager.MaxAnswerBytes + (16L << 20), "sent " + Server.BodyBytesSent);
        Assert.DoesNotContain(_fixture.Window.Shown, p => p.Title == QzPrivacyManager.DeletedDataSystemPopupHeader);
    }

    [Theory]
    [InlineData("redirect elsewhere")]
    [InlineData("endless body")]
    public void AnAgreementAnsweredFromElsewhereOrWithoutEndIsSentAgain(string fault)
    {
        // A followed redirect would store this id, so the assertions on UserId would fail.
        _elsewhere.Body = "{\"id\":\"intruder\"}";
        Server.Script.Enqueue(Fault(fault, "/api/user"));
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{\"id\":\"user_7\"}"));
        _fixture.Start();
        _fixture.Press(_fixture.NextPopup(), ActivityPopup.POSITIVE);

        Assert.True(BridgeSandbox.StepUntil(() => Server.Requests == 1));
        // One second lets a wrongly accepted answer take effect, yet is too short for the resend.
        PrivacyFixture.Step(1f);
        Assert.Equal(string.Empty, QzPrivacyManager.UserId);
        // Together with the second above this makes 11 s of game time, enough for the agreement to
        // be sent again.
        PrivacyFixture.Step(10f);

        Assert.True(BridgeSandbox.StepUntil(() => QzPrivacyManager.UserId == "user_7"));
        Assert.Equal((2, 0), (Server.Requests, _elsewhere.Requests));
    }

    /// <summary>
    /// Status 307 keeps the method and body, so a client that followed it would post the agreement
    /// to the other host. The same path is used there, so only the host differs.
    /// </summary>
    private LoopbackServer.Reply Fault(string fault, string path) => fault switch
    {
        "redirect elsewhere" => LoopbackServer.Reply.Redirect(_elsewhere.BaseUrl + path, 307),
        "endless body" => LoopbackServer.Reply.EndlessBody(),
        _ => LoopbackServer.Reply.Hang(),
    };

    private static void Registered()
    {
        QzPrivacyManager.UserId = "user_42";
        QzPrivacyManager.WasPrivacyPopupsShown = true;
        QzPrivacyManager.WasIdfaSavedOnServer = true;
        QzPrivacyManager.IsUserConsentAvailable = true;
    }

    private void OnLogged(LogLevel level, string line) => _log.Enqueue(line);
}
