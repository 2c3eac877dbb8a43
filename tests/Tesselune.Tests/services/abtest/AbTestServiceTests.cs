/*
 * Drives the A/B service from start to finish against a scripted loopback server: filling the test
 * data objects, skipping bad values, timing out, forcing a group, resetting and restarting. A test
 * queues its replies, then Start builds a service around the shared data objects and moves the
 * manual clock until the completion callback has run. The service writes into those same objects,
 * so tests read results straight from the fields. Restart drops what is only in memory, which lets
 * a second service show what was really stored.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using AbTest;
using AbTest.Demo.V2;
using Modules.AbTest;
using Modules.General;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;
using Tesselune.Tests.General;
using Tesselune.Tests.Http;
using Xunit;

namespace Tesselune.Tests.AbTesting;

public sealed class AbTestServiceTests : AbTestFixture
{
    /// <summary>
    /// The only group, G, takes 100 percent of devices, so the draw has one possible outcome. Its
    /// delay of 45 competes with 30 in the configuration, and the first key starts in lower case
    /// although the property it fills does not.
    /// </summary>
    private const string Manifest = "{\"config\":{\"Version\":\"5\",\"Data\":{"
        + "\"minLevelForBannerShowing\":7,\"DelayBetweenInterstitials\":30,\"SamplingDropEvents\":[\"only\"],\"isNeedShowInactivityInterstitial\":true,"
        + "\"Tint\":{\"r\":0.5,\"g\":0.25,\"b\":1,\"a\":1}}},"
        + "\"ab_test\":{\"percent\":100,\"data\":{\"G\":{\"distributionPercent\":100,\"DelayBetweenInterstitials\":45}}}}";

    /// <summary>
    /// Created anew for every test along with the class, so they begin at their built-in values,
    /// which many assertions rely on.
    /// </summary>
    private readonly GameTestData _game = new GameTestData();
    private readonly SamplingAbTestData _sampling = new SamplingAbTestData();
    private readonly TintData _tint = new TintData();

    [Fact]
    public void StartingFillsTheObjectsInPlaceGroupOverConfiguration()
    {
        // The reply has to be queued before Start, which returns only once the service has
        // completed.
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest));

        var service = Start();

        Assert.True(service.IsReady);
        Assert.Equal("G", service.CurrentGroupName);
        Assert.Same(_game, service.GetTestData<GameTestData>());
        Assert.Equal(7, _game.MinLevelForBannerShowing);
        // The group's 45 wins over the configuration's 30.
        Assert.Equal(45, _game.DelayBetweenInterstitials);
        Assert.True(_game.AllowsInactivityInterstitial);
        // This key is absent from the manifest, so the built-in 4 stays; the drop percentage of 95
        // below stays for the same reason.
        Assert.Equal(4, _game.MinLevelForInterstitialShowing);
        // The list from the manifest replaces the built-in one instead of being added to it.
        Assert.Equal(new[] { "only" }, _sampling.SamplingDropEvents);
        Assert.Equal(95, _sampling.SamplingDropPercent);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), _tint.Tint);
        Assert.Equal("5", service.RemoteManifestModel!.RemoteConfig!.Version);
    }

    [Fact]
    public void ABadValueIsSkippedAndTheRestStillApplies()
    {
        // Only the delay of 30 is usable. The other four are a word for a number, a null, an
        // object for a list and a text that is no version, and each must leave its field alone and
        // log one line.
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{\"config\":{\"Version\":\"1\",\"Data\":{"
            + "\"MinLevelForBannerShowing\":\"many\",\"DelayBetweenInterstitials\":30,\"SamplingDropPercent\":null,\"SamplingDropEvents\":{\"x\":1},\"AttPopupTargetIosVersion\":\"not a version\"}}}"));
        var popup = new AbTestPopupData();

        var service = Start(popup);

        Assert.True(service.IsReady);
        Assert.Equal(30, _game.DelayBetweenInterstitials);
        Assert.Equal(2, _game.MinLevelForBannerShowing);
        Assert.Equal(95, _sampling.SamplingDropPercent);
        Assert.Contains("max_video_show", _sampling.SamplingDropEvents);
        Assert.Equal("14.5", popup.AttPopupTargetIosVersion);
        Assert.Equal(4, LogLines.Count(line => line.Contains("is skipped", StringComparison.Ordinal)));
    }

    // A number its field cannot hold is skipped with one line, fresh from the server and again when the stored
    // manifest fills the objects at the next start; a number the field holds applies.
    [Theory]
    [InlineData("Delay", "1e400", "60")]
    [InlineData("Delay", "-1e400", "60")]
    [InlineData("Delay", "1e39", "60")]
    [InlineData("Delay", "\"NaN\"", "60")]
    [InlineData("Delay", "\"-Infinity\"", "60")]
    [InlineData("Delay", "true", "60")]
    [InlineData("Delay", "-1e30", "-1E+30")]
    [InlineData("Delay", "\"45.5\"", "45.5")]
    [InlineData("Share", "1e400", "0.5")]
    [InlineData("Share", "1e300", "1E+300")]
    [InlineData("Level", "3.7", "2")]
    [InlineData("Level", "1e10", "2")]
    [InlineData("Level", "99999999999999999999", "2")]
    [InlineData("Level", "7.0", "7")]
    [InlineData("Weights", "{\"a\":1e400}", "a=1")]
    [InlineData("Weights", "{\"a\":3}", "a=3")]
    public void ANumberItsFieldCannotHoldLeavesTheFieldAsItWas(string key, string value, string expected)
    {
        // The value is pasted in as raw JSON, so a number such as 1e400 reaches the reader exactly
        // as written. For a float, 1e39 is already too large, while 1e300 fits the double; for the
        // int, 7.0 is accepted as whole and 3.7 is not.
        var body = "{\"config\":{\"Version\":\"1\",\"Data\":{\"" + key + "\":" + value + "}}}";
        Server.Script.Enqueue(new LoopbackServer.Reply(200, body, "\"t\""));
        // The second start gets a 304 without a body, so its values can only come from the
        // manifest stored by the first.
        Server.Script.Enqueue(new LoopbackServer.Reply(304));
        // An expected text equal to the default means the value was refused: "60" for Delay
        // expects one skip line, "-1E+30" expects none. A case whose good value equals the default
        // would therefore be counted wrongly.
        var skipped = expected == new NumberData().Show(key) ? 1 : 0;

        foreach (var start in new[] { "fresh", "stored" })
        {
            // Cleared for each round, so that the count below covers this start alone; the lock is
            // there because log lines can come from other threads.
            lock (LogLines)
            {
                LogLines.Clear();
            }

            // A new object each round, so a value from the first start cannot pass for one read
            // from storage.
            var numbers = new NumberData();
            Start(numbers);

            // The round's name is part of both tuples only so that a failure shows which start
            // went wrong.
            Assert.Equal((start, expected), (start, numbers.Show(key)));
            Assert.Equal(skipped, LogLines.Count(line => line.Contains("is skipped", StringComparison.Ordinal)));
            Restart();
        }
    }

    [Fact]
    public void WithoutAnAnswerTheObjectsKeepTheirDefaultsAndTheServiceIsReady()
    {
        // The server holds its reply until this task completes, which makes the time-out the only
        // way for the start to finish.
        var hold = new TaskCompletionSource();
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest, Hold: hold.Task));
        var service = new AbTestService();
        var done = false;

        service.Initialize(Settings(), () => done = true);
        // The clock stops at 2.9 seconds and then moves on to 3.05, so the default time-out is
        // caught between the two.
        Time.Advance(TimeSpan.FromSeconds(2.9));
        Assert.False(done);
        Assert.Equal(AbTestServiceStatus.Starting, service.Status);
        Assert.Equal("The service is not ready.", Assert.Throws<InvalidOperationException>(() => service.GetTestData<GameTestData>()).Message);
        Time.Advance(TimeSpan.FromMilliseconds(150));
        Assert.True(ManualTime.WaitUntil(() => Volatile.Read(ref done)));
        // Releases the held reply, so the server is not left waiting on it when the fixture is
        // disposed.
        hold.SetResult();

        Assert.True(service.IsReady);
        Assert.Equal(60, service.GetTestData<GameTestData>()!.DelayBetweenInterstitials);
        Assert.Equal("hardcoded", service.CurrentGroupName);
    }

    [Fact]
    public void ATimeOutOfZeroWaitsForTheAnswer()
    {
        var hold = new TaskCompletionSource();
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest, Hold: hold.Task));
        var settings = Settings();
        // Zero means no time limit, not an immediate time-out: 30 seconds later the service is
        // still waiting, and the late answer is applied in full.
        settings.ManifestRequestingTimeout = 0;
        var service = new AbTestService();
        // No completion callback is given, so the test polls IsReady instead.
        service.Initialize(settings, null);

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.False(service.IsReady);
        hold.SetResult();
        Time.DriveUntil(() => service.IsReady);

        Assert.Equal(45, _game.DelayBetweenInterstitials);
    }

    [Fact]
    public void TheQueueStartFailsWithoutSettingsAndASecondStartIsRefused()
    {
        var statuses = new List<InitializationStatus>();
        var service = new AbTestService();
        // The container holds no settings, so only the failure callback runs and the status stays
        // at None.
        service.InitializeService(new ServiceContainer(), () => statuses.Add(InitializationStatus.Success), (_, status) => statuses.Add(status));
        Assert.Equal(new[] { InitializationStatus.Failed }, statuses);
        Assert.Equal(AbTestServiceStatus.None, service.Status);

        var raised = 0;
        // Kept in a variable so that the same delegate can be removed in the finally block; the
        // event is static and would otherwise keep counting starts in later tests.
        Action count = () => raised++;
        AbTestService.OnAbTestServiceInitialized += count;
        try
        {
            Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest));
            var ready = Start();
            var called = false;
            ready.Initialize(Settings(), () => called = true);

            // The clock is not driven after the second call, so a refused start has to call back
            // before it returns. It raises the static event as well, which makes two with the real
            // start.
            Assert.True(called);
            Assert.Equal(2, raised);
            Assert.Contains(LogLines, line => line.Contains("Service is already running or starting.", StringComparison.Ordinal));
        }
        finally
        {
            AbTestService.OnAbTestServiceInitialized -= count;
        }
    }

    [Fact]
    public void AForcedGroupAppliesAtOnceAndSurvivesARestart()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest, "\"t\""));
        var service = Start();
        var model = new AbTestManifestModel { RemoteConfigModel = new RemoteConfigModel { Version = "5", Data = new JObject() } };

        service.SetManifest(model, "Forced", JObject.Parse("{\"DelayBetweenInterstitials\":99}"), "t");
        Assert.Equal(99, _game.DelayBetweenInterstitials);
        // The forced values apply at once, but the running service keeps its old group name;
        // "Forced" appears only after the restart.
        Assert.Equal("G", service.CurrentGroupName);

        Restart();
        Server.Script.Enqueue(new LoopbackServer.Reply(304));
        // A fresh object starts at the default delay of 60, so 99 can only have come from storage.
        var game = new GameTestData();
        var restarted = Start(game);

        Assert.Equal("Forced", restarted.CurrentGroupName);
        Assert.Equal(99, game.DelayBetweenInterstitials);
    }

    [Fact]
    public void ResettingForgetsOnlyTheAbAndSamplingKeys()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest));
        var service = Start();
        // The start has stored its own data already; the switch and the sampling record are added
        // so that all four keys exist before the reset, next to two unrelated ones that must
        // survive.
        service.ShouldUseTestUrl = true;
        DataStateService.Instance.Set(SamplingService.StorageKey, new SamplingServiceStorage(), true);
        CustomPlayerPrefs.SetBool("privacy_consent_given", true);
        CustomPlayerPrefs.SetInt("matches_count", 12);

        service.ResetAbTestData();
        // Reloading from the preference file shows that the keys are gone from storage and not
        // just from memory.
        Restart();

        foreach (var key in new[] { AbTestService.AbServiceDataStorage, ApiClient.AbTestManifestStorage, AbTestService.TestUrlToggleState, SamplingService.StorageKey })
        {
            Assert.False(PreferenceStore.HasKey(key), key);
        }

        Assert.True(CustomPlayerPrefs.GetBool("privacy_consent_given"));
        Assert.Equal(12, CustomPlayerPrefs.GetInt("matches_count"));
    }

    [Fact]
    public void TheTestAddressSwitchCountsFromTheNextStart()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, Manifest));
        var service = Start();
        service.ShouldUseTestUrl = true;
        // Changing the switch sends no request by itself.
        Assert.Single(Server.History);

        Restart();
        Start(new GameTestData());

        Assert.Equal(new[] { "/android/game.json", "/test/android/game.json" }, Server.History.Select(r => r.PathAndQuery));
        Assert.True(AbTestService.SharedInstance.ShouldUseTestUrl);
    }

    /// <summary>
    /// The extra objects follow the three shared ones, and may repeat a type that is already there.
    /// </summary>
    private AbTestServiceSettings Settings(params IAbTestData[] extra)
    {
        return new AbTestServiceSettings
        {
            Endpoint = Server.BaseUrl,
            ProjectName = "game",
            EventLogger = Analytics,
            TestData = new IAbTestData[] { _game, _sampling, _tint }.Concat(extra).ToArray(),
        };
    }

    private AbTestService Start(params IAbTestData[] extra)
    {
        var service = new AbTestService();
        var done = false;
        service.Initialize(Settings(extra), () => done = true);
        // Moves the manual clock until the callback has run; the flag is read as volatile because
        // the callback may come from another thread.
        Time.DriveUntil(() => Volatile.Read(ref done));
        return service;
    }

    /// <summary>
    /// Holds one field for each kind of number the cases try. The defaults must match the expected
    /// texts of the refused cases, since the test tells a skip by comparing with a new instance.
    /// </summary>
    private sealed class NumberData : IAbTestData
    {
        public float Delay = 60f;
        public double Share = 0.5;
        public int Level = 2;
        public Dictionary<string, float> Weights = new() { ["a"] = 1f };

        /// <summary>
        /// Formats with the invariant culture, so the expected texts hold on any machine. Any key
        /// other than the first three shows the dictionary, for example "a=1".
        /// </summary>
        public string Show(string key) => key switch
        {
            "Delay" => Delay.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Share" => Share.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Level" => Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => string.Join(",", Weights.Select(pair => pair.Key + "=" + pair.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        };
    }

    private sealed class TintData : IAbTestData
    {
        /// <summary>
        /// Starts white, so the red of 0.5 and green of 0.25 in the manifest are visible changes.
        /// </summary>
        public Color Tint = new Color(1f, 1f, 1f, 1f);
    }
}
