/*
 * Drives WebApiClient against a loopback HTTP server and checks which group, configuration
 * version, stored state and analytics events come out. A test queues its replies in Server.Script
 * before the request that consumes them, calls Request, then compares the returned manifest with
 * Server.History, Analytics.Events and LogLines. The same _data object goes into each request, so
 * a second request in one test plays the next start of the same installation. The last test leaves
 * the network out and measures the group draw of AbTestDataModel directly.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using AbTest;
using Modules.General;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.Tests.General;
using Tesselune.Tests.Http;
using Xunit;

namespace Tesselune.Tests.AbTesting;

public sealed class WebApiClientTests : AbTestFixture
{
    /// <summary>
    /// With percent 100 and weights 50 + 50 each player lands in A or B, but which one is random.
    /// Tests therefore derive the expected level from the drawn name: 7 for A, 9 for B. The level 1
    /// under config belongs to no group.
    /// </summary>
    private const string TwoGroups = "{\"config\":{\"Version\":\"5\",\"Data\":{\"level\":1}},\"ab_test\":{\"percent\":100,\"data\":{\"A\":{\"distributionPercent\":50,\"level\":7},\"B\":{\"distributionPercent\":50,\"level\":9}}}}";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so stored state passes between the
    /// requests of one test but not between tests. A test that needs a blank installation midway
    /// assigns a new object.
    /// </summary>
    private AbTestServiceData _data = new AbTestServiceData();

    /// <summary>
    /// The test switch inserts "test/" between the endpoint and the platform. In the last case the
    /// space and the exclamation mark each become an underscore, so "! " before the 2 gives two of
    /// them: My_Game__2.
    /// </summary>
    [Theory]
    [InlineData("tesselune", false, "/v2/android/tesselune.json")]
    [InlineData("tesselune", true, "/v2/test/android/tesselune.json")]
    [InlineData("My Game! 2", false, "/v2/android/My_Game__2.json")]
    public void TheManifestIsAskedForByPlatformAndSanitisedProjectName(string project, bool testUrl, string path)
    {
        AbTestService.SharedInstance.ShouldUseTestUrl = testUrl;
        var settings = new AbTestServiceSettings { Endpoint = Server.BaseUrl + "/v2/", ProjectName = project };

        Request((ApiClient)settings.CreateApiClient());

        Assert.Equal(path, Server.History.Single().PathAndQuery);
        // The name check refuses "My Game!", yet the request above still goes out for such a name
        // in its sanitised form, so the two rules are separate.
        Assert.False(AbTestServiceUtils.IsValidProjectName("My Game!"));
        Assert.True(AbTestServiceUtils.IsValidProjectName("my-game_2"));
    }

    [Fact]
    public void AFirstAnswerDrawsAGroupThatKeepsItsValuesOfTheDayOfJoining()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups, "\"tag1\""));

        var manifest = Request();

        Assert.Contains(manifest.AbTestGroupName, new[] { "A", "B" });
        Assert.Equal(new[] { "ab_test_join af_param_test= af_param_group=" + manifest.AbTestGroupName + " af_param_hc=0 af_error_description=" }, Analytics.Events);
        // No tag is stored on a first start, and the header is still sent, holding just a pair of
        // quotes.
        Assert.Equal("\"\"", Server.History[0].Headers["If-None-Match"]);
        var stored = _data.ManifestData!.ToObject<AbTestManifest>()!;
        Assert.Equal(manifest.AbTestGroupName, stored.AbTestGroupName);
        // The tag is stored without its quotes, and the client adds them again when it sends
        // If-None-Match, as the second request shows.
        Assert.Equal("tag1", stored.ETag);
        Assert.Equal(manifest.AbTestGroupName == "A" ? 7 : 9, stored.AbTestData!.Value<int>("level"));
        // The server's whole model, with all groups, is kept in DataStateService, apart from the
        // player's own manifest in _data.
        Assert.NotNull(DataStateService.Instance.Get<AbTestManifestModel>(ApiClient.AbTestManifestStorage)?.AbTestDataModel);

        // The next start sends the tag back and, once the group's values change on the server, keeps the old ones.
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups.Replace("\"level\":7", "\"level\":8").Replace("\"level\":9", "\"level\":10").Replace("\"5\"", "\"6\""), "\"tag2\""));
        var again = Request();

        Assert.Equal("\"tag1\"", Server.History[1].Headers["If-None-Match"]);
        Assert.Equal(manifest.AbTestGroupName, again.AbTestGroupName);
        Assert.Equal(manifest.AbTestGroupName == "A" ? 7 : 9, again.AbTestData!.Value<int>("level"));
        // Only the group's values are frozen. The configuration version still follows the server
        // from 5 to 6, and that move is reported as config_change.
        Assert.Equal("6", again.RemoteConfigVersion);
        Assert.Equal("config_change version=6_default", Analytics.Events.Last());
    }

    /// <summary>
    /// Three ways to end without a group: a share of 0 percent, a single group of weight 0, and no
    /// groups at all. The manifest says "hardcoded" each time, but the event names "5_default" when
    /// the answer carries configuration version 5. Since an answer did arrive, af_param_hc stays 0.
    /// </summary>
    [Theory]
    [InlineData("{\"config\":{\"Version\":\"5\",\"Data\":{}},\"ab_test\":{\"percent\":0,\"data\":{\"A\":{\"distributionPercent\":100}}}}", "5_default")]
    [InlineData("{\"ab_test\":{\"percent\":100,\"data\":{\"A\":{\"distributionPercent\":0}}}}", "hardcoded")]
    [InlineData("{\"ab_test\":{\"percent\":100,\"data\":{}}}", "hardcoded")]
    public void WithoutAGroupTheJoinEventCarriesTheConfigurationAlias(string body, string group)
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, body));

        var manifest = Request();

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Assert.Equal(new[] { "ab_test_join af_param_test= af_param_group=" + group + " af_param_hc=0 af_error_description=" }, Analytics.Events);
    }

    /// <summary>
    /// Both cases run into the same closed port. The reachability at that moment picks the
    /// description, so a failed connection on a reachable network is reported as a timeout.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable, "Failed to receive remote manifest due to lack of internet connection.")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "Failed to receive remote manifest due to timeout.")]
    public void AFirstStartWithoutAnswerStaysHardcodedForGood(NetworkReachability reachability, string description)
    {
        Application.SetInternetReachability(reachability);
        Request(new WebApiClient(Analytics, EngineHttpClientTests.ClosedPortUrl(), "p"));

        Assert.Equal(new[] { "ab_test_join af_param_test= af_param_group=hardcoded af_param_hc=1 af_error_description=" + description }, Analytics.Events);

        // TwoGroups would give any newcomer a group, but the failed first start already stored the
        // player as hardcoded. A later success brings the configuration version and no new draw.
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups));
        var later = Request();

        Assert.Equal("hardcoded", later.AbTestGroupName);
        Assert.Null(later.AbTestData);
        Assert.Equal("5", later.RemoteConfigVersion);
        Assert.Equal("config_change version=5_default", Analytics.Events.Last());
    }

    [Fact]
    public void WithoutAServerAddressNothingIsSentAndTheBuiltInValuesApply()
    {
        var manifest = Request((ApiClient)new AbTestServiceSettings { EventLogger = Analytics }.CreateApiClient());

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Assert.Empty(Server.History);
        // The absent log line shows that no connection was even tried, although the event below
        // uses the same timeout text as a failed one.
        Assert.DoesNotContain(LogLines, line => line.Contains("Network exception", StringComparison.Ordinal));
        Assert.EndsWith("af_param_hc=1 af_error_description=Failed to receive remote manifest due to timeout.", Analytics.Events.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void ADroppedGroupSendsItsMemberBackToHardcoded()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups));
        var joined = Request();
        // The draw is random, so the next answer is built around whichever group the player did
        // not get.
        var other = joined.AbTestGroupName == "A" ? "B" : "A";
        // The remaining group has weight 100 and would catch any new draw. Ending as hardcoded
        // therefore proves that a dropped member is not drawn again.
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{\"config\":{\"Version\":\"6\",\"Data\":{}},\"ab_test\":{\"percent\":100,\"data\":{\"" + other + "\":{\"distributionPercent\":100}}}}"));

        var later = Request();

        Assert.Equal("hardcoded", later.AbTestGroupName);
        Assert.Null(later.AbTestData);
        Assert.Equal("6", later.RemoteConfigVersion);
        // Skip(1) passes over the join event of the first request. The exit must be reported
        // before the configuration change.
        Assert.Equal(new[] { "ab_test_exit", "config_change version=6_default" }, Analytics.Events.Skip(1));
    }

    [Fact]
    public void NotModifiedKeepsTheStoredManifestAsASuccess()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups, "\"tag1\""));
        var joined = Request();
        // Emptied so that the check below sees only what the second request reports, which must be
        // nothing.
        Analytics.Events.Clear();
        var client = new WebApiClient(Analytics, Server.BaseUrl, "p");
        Server.Script.Enqueue(new LoopbackServer.Reply(304));

        var later = Request(client);

        Assert.Equal(joined.AbTestGroupName, later.AbTestGroupName);
        Assert.Empty(Analytics.Events);
        // A 304 has no body, so these two groups can only come from the model stored by the first
        // answer.
        Assert.Equal(2, client.RemoteManifestModel!.AbTestDataModel!.Data!.Count);

        // Without a local manifest a 304 is still no failure.
        _data = new AbTestServiceData();
        // Blank data make this a first start again, so a join event is due. Its af_param_hc=0 and
        // empty description set it apart from a failed request.
        Server.Script.Enqueue(new LoopbackServer.Reply(304));
        Request();
        Assert.Equal("ab_test_join af_param_test= af_param_group=hardcoded af_param_hc=0 af_error_description=", Analytics.Events.Single());
    }

    /// <summary>
    /// The two bodies are reported differently. Text that is not JSON gives af_param_hc=0 and no
    /// description, while valid JSON with a word where percent needs a number gives af_param_hc=1
    /// and the parse error.
    /// </summary>
    [Theory]
    [InlineData("this is no json", "ab_test_join af_param_test= af_param_group=hardcoded af_param_hc=0 af_error_description=")]
    [InlineData("{\"ab_test\":{\"percent\":\"many\"}}", "ab_test_join af_param_test= af_param_group=hardcoded af_param_hc=1 af_error_description=Failed to parse AB Test manifest.")]
    public void AnAnswerThatGivesNoManifestKeepsTheStoredOne(string body, string joinEvent)
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, body));
        Request();
        Assert.Equal(joinEvent, Analytics.Events.Single());

        // The first half left the player stored as hardcoded, which would rule out joining a
        // group, so the second half needs blank data.
        _data = new AbTestServiceData();
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups));
        var joined = Request();
        Server.Script.Enqueue(new LoopbackServer.Reply(200, body));
        var later = Request();

        Assert.Equal(joined.AbTestGroupName, later.AbTestGroupName);
        // The bad body must not overwrite the stored server model either: both groups are still
        // there.
        Assert.Equal(2, DataStateService.Instance.Get<AbTestManifestModel>(ApiClient.AbTestManifestStorage)!.AbTestDataModel!.Data!.Count);
    }

    /// <summary>
    /// Stored data count only under version "2.0". Another version or none makes the client drop
    /// them, so the group "Old" disappears and the version is rewritten.
    /// </summary>
    [Theory]
    [InlineData("1.0")]
    [InlineData(null)]
    public void StoredDataOfAnOlderFormatAreDropped(string? version)
    {
        _data.ManifestVersion = version;
        _data.ManifestData = JObject.FromObject(new AbTestManifest { AbTestGroupName = "Old" });
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{}"));

        var manifest = Request();

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        Assert.Equal("2.0", _data.ManifestVersion);
        Assert.True(_data.IsModified);
        Assert.Single(Analytics.Events);
    }

    [Fact]
    public void AnUnreadableStoredManifestIsReplacedWithoutAJoinEvent()
    {
        // The current version lets the data pass the format check, so the failure comes later,
        // when an object stands where the group name must be a string.
        _data.ManifestVersion = "2.0";
        _data.ManifestData = JObject.Parse("{\"AbTestGroupName\":{\"not\":\"a name\"}}");
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups));

        var manifest = Request();

        Assert.Equal("hardcoded", manifest.AbTestGroupName);
        // Unlike data of an older format, an unreadable manifest does not make the player a
        // newcomer. No join event is sent and no group is drawn, though TwoGroups would surely
        // give one.
        Assert.Equal(new[] { "config_change version=5_default" }, Analytics.Events);
        Assert.Contains(LogLines, line => line.Contains("Failed to parse AB Test manifest. Return default manifest.", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTimeOutCoversBothSendsAndThePauseBetween()
    {
        var hold = new TaskCompletionSource();
        Server.Script.Enqueue(new LoopbackServer.Reply(500));
        Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups, Hold: hold.Task));
        // The limit runs on the manual clock, so it expires only when the test advances time.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(3), Time.Clock);

        var request = new WebApiClient(Analytics, Server.BaseUrl, "p").RequestAbTestManifestAsync(_data, timeout.Token);
        // 2.9 seconds let the pause after the 500 pass, so the second send goes out while the
        // limit of 3 is still open. The next 150 milliseconds bring the total to 3.05 and end the
        // request.
        Time.Advance(TimeSpan.FromSeconds(2.9));
        Assert.True(ManualTime.WaitUntil(() => Server.History.Count == 2));
        Assert.False(request.IsCompleted);
        Time.Advance(TimeSpan.FromMilliseconds(150));
        Assert.True(ManualTime.WaitUntil(() => request.IsCompleted));
        // Released only after the request has ended, so the late answer cannot be the source of
        // the result.
        hold.SetResult();

        Assert.Equal("hardcoded", Time.Run(request).AbTestGroupName);
        Assert.EndsWith("af_error_description=Failed to receive remote manifest due to timeout.", Analytics.Events.Single(), StringComparison.Ordinal);
        Assert.Contains(LogLines, line => line.Contains("Failed to request AB Test manifest due to timeout. Return default manifest.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("redirect elsewhere")]
    [InlineData("endless body")]
    [InlineData("hang")]
    [InlineData("two lengths")]
    public void ABadNetworkKeepsTheStoredManifest(string fault)
    {
        using var elsewhere = new LoopbackServer("localhost");
        // A well-formed manifest with version 99. Had the client followed the redirect, the
        // version check below would show it.
        elsewhere.Body = "{\"config\":{\"Version\":\"99\",\"Data\":{\"level\":666}}}";
        using var raw = new RawHttpServer();
        var length = elsewhere.Body.Length;
        // Two Content-Length headers that differ by one leave the end of the body ambiguous, and
        // the client must refuse such an answer.
        raw.Answer = RawHttpServer.Compose(200, elsewhere.Body, "Content-Length: " + length, "Content-Length: " + (length + 1));
        var network = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        // The network clock is static, so the finally block has to put the system clock back or
        // later tests would run on this frozen one.
        global::Http.HttpClock.Network = network;
        try
        {
            Server.Script.Enqueue(new LoopbackServer.Reply(200, TwoGroups, "\"tag1\""));
            var joined = Request();
            // The "two lengths" case also falls into the last arm, but its request goes to the raw
            // server and never takes this reply.
            Server.Script.Enqueue(fault switch
            {
                "redirect elsewhere" => LoopbackServer.Reply.Redirect(elsewhere.BaseUrl + "/v2/android/p.json"),
                "endless body" => LoopbackServer.Reply.EndlessBody(),
                _ => LoopbackServer.Reply.Hang(),
            });

            var address = fault == "two lengths" ? raw.BaseUrl : Server.BaseUrl;
            var request = new WebApiClient(Analytics, address, "p").RequestAbTestManifestAsync(_data, CancellationToken.None);
            // One request for the join plus the faulty one. Adding both servers lets one condition
            // fit all four cases.
            Assert.True(ManualTime.WaitUntil(() => Server.Requests + raw.Requests == 2));
            if (fault == "hang")
            {
                // The caller's token never cancels, so only the client's own limit can end a
                // hanging request. It must still be pending before the clock moves by
                // ManifestTimeout.
                Assert.False(ManualTime.WaitUntil(() => request.IsCompleted, TimeSpan.FromMilliseconds(200)));
                network.Advance(WebApiClient.ManifestTimeout);
            }

            var later = (AbTestManifest)Time.Run(request);

            Assert.Equal((joined.AbTestGroupName, "5", "tag1"), (later.AbTestGroupName, later.RemoteConfigVersion, later.ETag));
            Assert.Equal(0, elsewhere.Requests);
            // An endless body has to be cut off near the size limit. The slack of 16L << 20 is 16
            // MiB.
            Assert.True(Server.BodyBytesSent < WebApiClient.MaxManifestBytes + (16L << 20), "sent " + Server.BodyBytesSent);
            Assert.Single(LogLines, line => line.Contains("Network exception", StringComparison.Ordinal));
            Assert.Single(Analytics.Events);
        }
        finally
        {
            global::Http.HttpClock.Network = TimeProvider.System;
        }
    }

    /// <summary>
    /// The share is applied first, then the weights: 50 percent with weights 50 and 50 gives 250
    /// each in 1000 draws and 500 without a group. Weights are not scaled up, so 30 + 30 leaves 400
    /// without one. A group with no weight is never drawn, just like one of weight 0.
    /// </summary>
    [Theory]
    [InlineData("{\"A\":{\"distributionPercent\":30},\"B\":{\"distributionPercent\":30}}", 100, "A=300 B=300 none=400")]
    [InlineData("{\"A\":{\"distributionPercent\":50},\"B\":{\"distributionPercent\":50}}", 50, "A=250 B=250 none=500")]
    [InlineData("{\"Big\":{\"distributionPercent\":90},\"Zero\":{\"distributionPercent\":0},\"Small\":{\"distributionPercent\":10},\"Bare\":{}}", 100, "Big=900 Small=100")]
    [InlineData("{\"A\":{\"distributionPercent\":100}}", 0, "none=1000")]
    public void TheGroupDrawFollowsTheShareAndTheWeights(string groups, int percent, string expected)
    {
        var model = new AbTestDataModel { Percent = percent, Data = JObject.Parse(groups) };
        // A fixed seed makes the draws repeatable, so the tolerance of 60 cannot fail by chance
        // from run to run.
        EngineRandom.InitState(7);

        var counts = Enumerable.Range(0, 1000).Select(_ => model.GetRandomTestData().Key ?? "none").GroupBy(name => name).ToDictionary(g => g.Key, g => g.Count());

        foreach (var part in expected.Split(' '))
        {
            var (name, count) = (part.Split('=')[0], int.Parse(part.Split('=')[1]));
            Assert.InRange(counts.GetValueOrDefault(name), count - 60, count + 60);
        }

        // A name drawn a few times would slip through the tolerance, so the number of distinct
        // names must match too. This is what catches Zero and Bare.
        Assert.Equal(expected.Split(' ').Length, counts.Count);
    }

    /// <summary>
    /// Builds a new client unless one is passed in, so nothing carries over in the client between
    /// two starts. Time.Run brings the task to its end on the manual clock, and the token never
    /// cancels.
    /// </summary>
    private AbTestManifest Request(ApiClient? client = null)
    {
        client ??= new WebApiClient(Analytics, Server.BaseUrl, "p");
        return (AbTestManifest)Time.Run(client.RequestAbTestManifestAsync(_data, CancellationToken.None));
    }
}
