/*
 * Checks the parts around the privacy manager: the settings and their id format, the EEA location
 * query, the tracking manager and the default popup texts. The sandbox provides the Java side and
 * records its calls, and a fake wall clock lets the location tests reach an answer or a time-out
 * without waiting. Advancing the clock does not deliver anything by itself; frames must run
 * afterwards for callbacks to arrive. The clock is a static replacement, so it is put back after
 * each test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Microsoft.Extensions.Time.Testing;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Platform.Java;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Privacy;

[Collection(EngineCollection.NAME)]
public sealed class PrivacySettingsTests : IDisposable
{
    private readonly BridgeSandbox _sandbox = new BridgeSandbox();
    /// <summary>
    /// Stands still until a test advances it, so a time-out cannot elapse because the machine is
    /// slow.
    /// </summary>
    private readonly FakeTimeProvider _clock = new FakeTimeProvider();

    public PrivacySettingsTests()
    {
        WallClock.Current = _clock;
    }

    public void Dispose()
    {
        // WallClock.Current outlives the test; left in place, the frozen clock would stop time for
        // the tests that follow.
        WallClock.Current = TimeProvider.System;
        _sandbox.Dispose();
    }

    /// <summary>
    /// The valid rows show that digits and underscores are accepted and that an empty id passes as
    /// not set. "com.game" has one segment after "com" and "com.a.b.c.d" has four, so both fail, as
    /// do another first segment and a capital letter.
    /// </summary>
    [Theory]
    [InlineData("com.vornkit.tesselune", true)]
    [InlineData("com.maker.game.lite", true)]
    [InlineData("com.a_1.b2", true)]
    [InlineData("", true)]
    [InlineData("com.game", false)]
    [InlineData("com.a.b.c.d", false)]
    [InlineData("org.maker.game", false)]
    [InlineData("com.Maker.game", false)]
    public void TheApplicationIdMustBeComWithTwoOrThreeSegments(string appId, bool valid)
    {
        var check = Record.Exception(() => QzPrivacySettings.VerifyAppId(appId));

        // Record.Exception gives null when nothing was thrown, so a null check means the id was
        // accepted.
        Assert.Equal(valid, check == null);
        if (!valid)
        {
            Assert.Equal("AppId in privacy plugin settings has incorrect format!", Assert.IsType<InvalidDataException>(check).Message);
        }
    }

    [Fact]
    public void WithoutAnAssetTheSettingsHoldTheirDefaults()
    {
        var settings = new QzPrivacySettings();

        Assert.Equal((string.Empty, string.Empty, string.Empty), (settings.appID, settings.developmentSecretKey, settings.productionSecretKey));
        Assert.Equal(10f, settings.secondsForSendDataOnServer);
        Assert.Equal(2f, settings.maxSecondsBeforeEeaLocationResponse);
        Assert.Equal(0.1f, QzPrivacySettings.AdditionalDelayBeforeFirstGDPRPopup);
        Assert.True(settings.shouldSkipGdprConsentPopup);
        Assert.Empty(settings.ConsentApiClasses);
        Assert.Equal(Application.isDebugBuild ? QzPrivacySettings.DevelopmentServerUri : QzPrivacySettings.ProductionServerUri, QzPrivacySettings.ServerUri);
    }

    [Fact]
    public void RequestsBeforeTheAnswerShareOneJavaCallAndItsAnswer()
    {
        JavaHost.Settings.eeaLocationInEea = false;
        var answers = new List<string>();
        QzEeaLocationManager.RequestIsEeaLocation(inEea => answers.Add("first " + inEea));
        QzEeaLocationManager.RequestIsEeaLocation(inEea => answers.Add("second " + inEea));
        // The second request came before the answer and must join the pending query rather than
        // start its own.
        Assert.Single(Calls());

        _clock.Advance(TimeSpan.FromSeconds(0.3));
        Assert.True(BridgeSandbox.StepUntil(() => answers.Count == 2));
        // Both callbacks get the same answer, in the order in which they were registered.
        Assert.Equal(new[] { "first False", "second False" }, answers);

        // The answer is not kept for later: a request made after it starts a second Java call.
        QzEeaLocationManager.RequestIsEeaLocation(inEea => answers.Add("third " + inEea));
        Assert.Equal(2, Calls().Length);
    }

    [Fact]
    public void AQueryThatNeverAnswersEndsAsInsideTheAreaAfterTheLocalTimeOut()
    {
        JavaHost.Settings.eeaLocationNeverAnswers = true;
        var answers = new List<bool>();
        QzEeaLocationManager.RequestIsEeaLocation(answers.Add);

        // At 2.5 s the query is still open. The next advance brings the total to 3.1 s, so the
        // local limit lies between the two.
        _clock.Advance(TimeSpan.FromSeconds(2.5));
        EngineLoop.RunFrames(3);
        Assert.Empty(answers);
        _clock.Advance(TimeSpan.FromSeconds(0.6));
        Assert.True(BridgeSandbox.StepUntil(() => answers.Count == 1));
        // A late answer of "outside" must neither call the callback again nor replace the "inside"
        // already given.
        QzEeaLocationManager.LocationReceived(false);
        EngineLoop.RunFrames(3);

        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void TrackingSettlesOnNotDeterminedAndCompletesOnTheMainThread()
    {
        var changes = new List<UserAuthorizationStatus>();
        var done = new List<UserAuthorizationStatus>();
        Action<UserAuthorizationStatus> onChange = changes.Add;
        Action<UserAuthorizationStatus> onDone = done.Add;
        // These events are static, so the finally block takes the handlers off again, even when an
        // assertion fails.
        AtTrackingManager.OnAuthorizationStatusChange += onChange;
        AtTrackingManager.OnAuthorizationRequestDone += onDone;
        try
        {
            var tracking = new AtTrackingManager();
            var completed = false;
            // The flag stores whether the callback ran on the main thread. A completion on another
            // thread leaves it false, and the wait below fails.
            tracking.InitializeService(new ServiceContainer(), () => completed = MainThreadContext.Instance.IsMainThread, (_, _) => { });
            Assert.True(BridgeSandbox.StepUntil(() => completed));

            // The reported status reaches the request-done event only: the manager's own status
            // stays NotDetermined, and no second change is announced.
            AtTrackingManager.OnGetConversionData(UserAuthorizationStatus.Authorized);

            Assert.Equal(UserAuthorizationStatus.NotDetermined, tracking.AuthorizationStatus);
            Assert.False(tracking.IsIDFAAvailable);
            Assert.Equal(new[] { UserAuthorizationStatus.NotDetermined }, changes);
            Assert.Equal(new[] { UserAuthorizationStatus.Authorized }, done);
        }
        finally
        {
            AtTrackingManager.OnAuthorizationStatusChange -= onChange;
            AtTrackingManager.OnAuthorizationRequestDone -= onDone;
        }
    }

    [Theory]
    [InlineData(SystemPopupType.First, "Important", "Terms of Use", "ACCEPT")]
    [InlineData(SystemPopupType.Second, "Important", "Deny", "ACCEPT")]
    public void TheDefaultPopupTextsAreTheEnglishOnes(SystemPopupType type, string header, string first, string second)
    {
        var texts = new DefaultPrivacyPopupContentTexts().OfType(type)!;

        Assert.Equal((header, first, second), (texts.Header, texts.FirstButtonText, texts.SecondButtonText));
        // The two spaces after "users." belong to the text and must be kept for this match.
        Assert.Contains(type == SystemPopupType.First ? "I agree with the Terms of Use" : "users.  Check out", texts.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the record anew at each call and picks out the location requests, so other Java calls
    /// do not disturb the counts.
    /// </summary>
    private static JavaCall[] Calls() => JavaHost.Calls.Where(call => call.MethodName == QzEeaLocationManager.METHOD_REQUEST_LOCATION).ToArray();
}
