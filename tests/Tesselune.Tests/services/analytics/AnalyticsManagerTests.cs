/*
 * Checks how AnalyticsManager keeps calls made while no IAnalyticsProcessor is registered, stores
 * them in CustomPlayerPrefs and replays them later. Tests start a manager without a processor,
 * make calls, register a RecordingProcessor and then call again, because the replay is triggered
 * by the next call and not by the registration. The pending list is written on a frame, so
 * EngineLoop.Step has to run before the stored value can be read.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Modules.Adjust;
using Modules.Analytics;
using Modules.AppsFlyer;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.Analytics;

[Collection(EngineCollection.NAME)]
public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly AnalyticsSandbox _sandbox = new AnalyticsSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void PendingEventsSurviveARestartAndAreReplayedOnceInOrder()
    {
        var before = _sandbox.StartManager();
        before.SendEvent("first", new Dictionary<string, string> { ["k"] = "v" });
        before.SendEvent(typeof(AppsFlyerAnalyticsServiceImplementor), "second", null);
        // The step writes the pending list into the preferences and Save persists them. Both must
        // come before the restart, or the new manager would find nothing.
        EngineLoop.Step(0.016f);
        CustomPlayerPrefs.Save();
        _sandbox.Bridge.Engine.Restart();

        var processor = new RecordingProcessor();
        var after = new AnalyticsManager();
        _sandbox.Register<IAnalyticsProcessor>(processor);
        after.SendEvent("third", null);
        after.SendEvent("fourth", null);

        // The call for "third" sets off the replay, so the stored events come out ahead of it. The
        // call for "fourth" shows that they are not replayed again.
        Assert.Equal(new[] { "event all first", "event AppsFlyerAnalyticsServiceImplementor second", "event all third", "event all fourth" }, processor.Calls);
        Assert.Equal("v", processor.Parameters[0]!["k"]);
        Assert.False(CustomPlayerPrefs.HasKey(AnalyticsManager.AnalyticsEventCache));
    }

    [Fact]
    public void EachKindIsReplayedOnlyByACallOfItsOwnKind()
    {
        var manager = _sandbox.StartManager();
        manager.SetUserProperty("colour", "blue");
        manager.SendConversionEvent(typeof(AdjustAnalyticsServiceImplementor), "ad_impression", null);
        manager.SendImpressionEvent("af_max_ilrd_revenue", "{}", "unit", 0.5f, "s");
        var processor = new RecordingProcessor();
        _sandbox.Register<IAnalyticsProcessor>(processor);

        // An event releases only waiting events. The property, the conversion and the impression
        // stay pending until a call of their own kind arrives.
        manager.SendEvent("level_start", null);
        Assert.Equal(new[] { "event all level_start" }, processor.Calls);

        manager.SetUserProperty("size", "big");
        manager.SendConversionEvent("purchase", null);
        manager.SendImpressionEvent("af_max_ilrd_revenue", "{}", "unit", 0.7f, "s");

        Assert.Equal(
            new[]
            {
                "event all level_start", "property all colour", "property all size",
                "conversion AdjustAnalyticsServiceImplementor ad_impression", "conversion all purchase",
                "impression all af_max_ilrd_revenue", "impression all af_max_ilrd_revenue",
            },
            processor.Calls);
    }

    [Fact]
    public void StoredRecordsNameTheirBackEndByAFixedKeyAndUnknownKeysAreRefused()
    {
        var manager = _sandbox.StartManager();
        manager.SendEvent(typeof(AdjustAnalyticsServiceImplementor), "typed", null);
        // A type that is no known back end is refused when the event is sent, which is why Single
        // finds just the "adjust" record below.
        manager.SendEvent(typeof(string), "not a back end", null);
        EngineLoop.Step(0.016f);
        var stored = JArray.Parse(CustomPlayerPrefs.GetString(AnalyticsManager.AnalyticsEventCache));
        Assert.Equal("adjust", (string?)stored.Single()["type"]);

        // A stored type is matched against the fixed keys and not resolved as a .NET type name, so
        // this record is dropped. The next one has a null type, which is valid and means all back
        // ends.
        stored.Add(JObject.Parse("{\"type\":\"System.IO.File, System.Private.CoreLib\",\"eventName\":\"forged\"}"));
        stored.Add(JObject.Parse("{\"type\":null,\"eventName\":\"plain\"}"));
        CustomPlayerPrefs.SetString(AnalyticsManager.AnalyticsEventCache, stored.ToString());
        var processor = new RecordingProcessor();
        var restarted = new AnalyticsManager();
        _sandbox.Register<IAnalyticsProcessor>(processor);
        restarted.SendEvent("now", null);

        Assert.Equal(new[] { "event AdjustAnalyticsServiceImplementor typed", "event all plain", "event all now" }, processor.Calls);
        // The count is 1 because the record with the null type is not among the refused ones.
        Assert.Contains(_sandbox.Warnings, line => line.Contains("1 records with an unknown back end", StringComparison.Ordinal));
    }

    [Fact]
    public void APendingListIsBoundedAndWrittenOnceAFrameAfterTheCall()
    {
        var manager = _sandbox.StartManager();
        // Five events too many push out the five oldest, e0 to e4, so the stored list begins with
        // e5.
        var sent = AnalyticsManager.MaxPendingRecords + 5;
        for (var i = 0; i < sent; i++)
        {
            manager.SendEvent("e" + i, null);
        }

        // No call writes by itself. The list is stored once on the next frame, however many events
        // were added.
        Assert.False(CustomPlayerPrefs.HasKey(AnalyticsManager.AnalyticsEventCache));
        EngineLoop.Step(0.016f);

        var stored = JArray.Parse(CustomPlayerPrefs.GetString(AnalyticsManager.AnalyticsEventCache));
        Assert.Equal(AnalyticsManager.MaxPendingRecords, stored.Count);
        Assert.Equal("e5", (string?)stored[0]["eventName"]);
        // Five events overflow the list, but only one warning is logged.
        Assert.Single(_sandbox.Warnings, line => line.Contains("is full", StringComparison.Ordinal));
    }
}
