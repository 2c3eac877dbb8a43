/*
 * Runs a whole analytics start-up with the Adjust, AppsFlyer and Firebase adapters behind one
 * manager, then checks which events ended up in each SDK's journal file. One level event is sent
 * right after the queue is applied and another once it has completed, so both sides of start-up
 * are covered. WaitForEvents reads a journal back and sorts it for comparison. The AppsFlyer start
 * status is static state and has to be set before the queue is applied.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Modules.Adjust;
using Modules.Analytics;
using Modules.AppsFlyer;
using Modules.Firebase;
using Modules.General.InitializationQueue;
using Tesselune.Platform.Analytics;
using Tesselune.Tests.General.Android;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class AnalyticsStartUpTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Status 2 makes the AppsFlyer back end fail, yet the queue only reports Warning through its
    /// error callback and still completes, so the outcome list holds both words in that order.
    /// </summary>
    [Theory]
    [InlineData(AppsFlyerHost.STATUS_SUCCESS, "complete")]
    [InlineData(2, "Warning|complete")]
    public void LevelEventsSentAroundStartUpReachEveryStartedBackEndsFile(int appsFlyerStatus, string expectedOutcome)
    {
        AppsFlyerHost.StartStatus = appsFlyerStatus;
        // Only these two events have a token. The session_start event has none, so Adjust's file
        // ends up with two entries where Firebase's has three.
        var adjust = new QzAdjustSettings
        {
            eventTokenList = new[]
            {
                new EventTokenStruct { eventName = "level_start", eventToken = "lvlst1" },
                new EventTokenStruct { eventName = "level_finish", eventToken = "lvlfn1" },
            },
        };
        _sandbox.Register<IAnalyticsManagerSettings>(new AnalyticsManagerSettings
        {
            Services = new IAnalyticsService[]
            {
                new AdjustAnalyticsServiceImplementor(adjust),
                new AppsFlyerAnalyticsServiceImplementor(new AppsFlyerSettings("app", "key", false)),
                new FirebaseAnalyticsServiceImplementor(new QzFirebaseSettings()),
            },
        });
        var outcome = new List<string>();

        new InitializationQueue(_sandbox.Container)
            .SetOnComplete(() => outcome.Add("complete"))
            .SetOnError((_, status) => outcome.Add(status.ToString()))
            .AddService<AnalyticsManager>()
            .AddService<AnalyticsProcessor>()
            .Apply();
        // Sent before the test has waited for completion, so this event must survive until the
        // back ends have started.
        CommonEvents.SendLevelStart(3, "owl", null);
        Assert.True(BridgeSandbox.StepUntil(() => outcome.Contains("complete")));
        CommonEvents.SendLevelFinish(3, 42, CommonEvents.LevelResult.Complete, "owl", null);

        Assert.Equal(expectedOutcome.Split('|'), outcome);
        // The test never sends session_start itself; it comes out of the start-up.
        var expected = new[] { "level_start", "session_start", "level_finish" };
        Assert.Equal(expected, WaitForEvents(FirebaseSdk.Journal, 3));
        Assert.Equal(new[] { "lvlst1", "lvlfn1" }, WaitForEvents(AdjustSdk.Journal, 2));
        if (appsFlyerStatus == AppsFlyerHost.STATUS_SUCCESS)
        {
            Assert.Equal(expected, WaitForEvents(AppsFlyerHost.Journal, 3));
        }
        else
        {
            // A back end that failed to start must receive nothing, so its file is not even
            // created.
            Assert.False(File.Exists(AppsFlyerHost.Journal.FilePath));
        }
        Assert.False(CommonEvents.sessionId.Length == 0);
    }

    // Events reach an SDK from worker tasks, so their order there is not fixed; the file holds each once.
    private static string[] WaitForEvents(SdkJournal journal, int count)
    {
        // The result is not asserted here: too few lines show up as a mismatch in the caller's
        // comparison.
        BridgeSandbox.StepUntil(() => File.Exists(journal.FilePath) && File.ReadAllLines(journal.FilePath).Length >= count);
        journal.Flush(TimeSpan.FromSeconds(5));
        var names = File.ReadAllLines(journal.FilePath)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToArray();
        // Holds event names and Adjust tokens together, so one list sorts every journal. An
        // unlisted name gets index -1, sorts first and makes the comparison fail; duplicates are
        // kept and fail it too.
        var order = new[] { "level_start", "lvlst1", "session_start", "level_finish", "lvlfn1" };
        return names.OrderBy(name => Array.IndexOf(order, name)).ToArray();
    }
}
