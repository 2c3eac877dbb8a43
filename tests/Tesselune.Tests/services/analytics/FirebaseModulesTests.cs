/*
 * Covers the Firebase adapter, the static FirebaseManager and the crash reporting dummy against a
 * fake SDK that journals its calls. The adapter tests look at the reported start status and at the
 * calls that reached the SDK; the others call the manager or the dummy directly. The constructor
 * subscribes to the report and sets the device id before any start. The SDK's state is static and
 * shared by the tests, which therefore run in one collection.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Firebase;
using Tesselune.Framework.Initialization;
using Tesselune.Platform.Analytics;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class FirebaseModulesTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();
    /// <summary>
    /// With async work off, an event is in the journal when the send returns, so the tests can read
    /// it without waiting.
    /// </summary>
    private readonly FirebaseAnalyticsServiceImplementor _backEnd = new FirebaseAnalyticsServiceImplementor(new QzFirebaseSettings()) { IsAsyncWorkAvailable = false };
    private readonly List<InitializationStatus> _reports = new List<InitializationStatus>();

    public FirebaseModulesTests()
    {
        _backEnd.OnServiceInitialized += (_, status) => _reports.Add(status);
        _backEnd.SetDeviceId("device-1");
    }

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// In the last row consent is never set, which fails the start even though the dependencies are
    /// available.
    /// </summary>
    [Theory]
    [InlineData(true, FirebaseDependencyStatus.Available, InitializationStatus.Success)]
    [InlineData(true, FirebaseDependencyStatus.UnavailableMissing, InitializationStatus.Failed)]
    [InlineData(false, FirebaseDependencyStatus.Available, InitializationStatus.Failed)]
    public void TheBackEndSucceedsOnlyWithConsentGivenAndTheDependenciesAvailable(bool consentGiven, FirebaseDependencyStatus dependencies, InitializationStatus expected)
    {
        FirebaseSdk.DependencyStatus = dependencies;
        if (consentGiven)
        {
            _backEnd.SetUserConsent(true);
        }

        _backEnd.Initialize();

        // The report does not have to arrive inside Initialize, so the engine loop is stepped
        // until it does.
        Assert.True(BridgeSandbox.StepUntil(() => _reports.Count > 0));
        Assert.Equal(new[] { expected }, _reports);
        // The device id was set before the start; it must reach the SDK only if the start
        // succeeds.
        Assert.Equal(expected == InitializationStatus.Success, FirebaseSdk.Journal.Calls.Any(call => call.Method == "SetUserId" && (string?)call.Args[0] == "device-1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ConsentSwitchesCollectionToTheGivenValue(bool consent)
    {
        FirebaseManager.SetUserConsent(consent);

        Assert.Equal(consent, FirebaseSdk.IsCollectionEnabled);
    }

    [Fact]
    public void EventParametersKeepTheirOrderAndTakeTheSdkKinds()
    {
        // Covers one value of each kind: null becomes the text "null", the int 3 a long, the float
        // 2.5 a double, and true the text "True".
        FirebaseManager.LogEvent("mixed", new Dictionary<string, object?> { ["a"] = null, ["b"] = 3, ["c"] = 2.5f, ["d"] = true });
        _backEnd.SendImpressionEvent("af_max_ilrd_revenue", "{}", "unit", 0.5f, "S");

        var parameters = FirebaseSdk.Journal.Calls.Where(call => call.Method == "LogEvent").Select(call => (IReadOnlyList<KeyValuePair<string, object?>>)call.Args[1]!).ToArray();
        Assert.Equal(new object?[] { "null", 3L, 2.5d, "True" }, parameters[0].Select(pair => pair.Value));
        // The revenue arrives as value with the currency USD, and the raw impression JSON is not
        // passed on.
        Assert.Equal(new object?[] { "unit_id=unit", "session_id=S", "value=0.5", "currency=USD" }, parameters[1].Select(pair => pair.Key + "=" + pair.Value));
    }

    [Fact]
    public void WithoutSettingsOnlyTheUserIdReachesTheSdkAndTheDummiesAnswerNeutrally()
    {
        FirebaseManager.SetUserConsent(true);
        // Null settings leave event logging and user properties switched off, while consent and
        // the user id still go through.
        FirebaseManager.Initialize(null);
        FirebaseManager.LogEvent("dropped", null);
        FirebaseManager.SetUserProperty("dropped", "x");
        FirebaseManager.SetUserId("id");
        // Starts with a value the dummy does not return, so an empty string afterwards proves that
        // the callback ran.
        var instanceId = "unset";
        FirebaseManager.FetchInstanceId(id => instanceId = id);
        bool? signedIn = null;
        FirebaseManager.SignIn("token", ok => signedIn = ok);

        // The dependency check is filtered out, so the result does not depend on whether it was
        // made.
        Assert.Equal(new[] { "SetAnalyticsCollectionEnabled", "SetUserId" }, FirebaseSdk.Journal.Calls.Select(call => call.Method).Where(name => name != "CheckAndFixDependenciesAsync"));
        // Reading signedIn here needs the callback to have run before SignIn returned; otherwise
        // Value throws.
        Assert.Equal((string.Empty, false, 0), (instanceId, signedIn!.Value, FirebaseManager.GetRemoteSettingsInt("k")));
    }

    [Fact]
    public void TheCrashReportingDummyRaisesALoggedExceptionAgainAsANewOneAndDropsTheRest()
    {
        var dummy = new FirebaseCrashlyticsDummy();
        var logged = new ArgumentException("boom");
        // Counted before the first dummy call, so the last assertion shows that none of the four
        // calls reached the SDK.
        var calls = FirebaseSdk.Journal.Calls.Count();

        var raised = Assert.ThrowsAny<Exception>(() => dummy.LogException(logged));

        Assert.Equal("boom", raised.Message);
        // The message is kept but the object is a new one, so a handler cannot rely on getting the
        // logged instance back.
        Assert.NotSame(logged, raised);
        dummy.SetUserMetadata("key", "value");
        dummy.SetUserId("user");
        dummy.Log("line");
        Assert.Equal(calls, FirebaseSdk.Journal.Calls.Count());
    }
}
