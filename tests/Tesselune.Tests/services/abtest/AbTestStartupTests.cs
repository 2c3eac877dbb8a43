/*
 * Checks the A/B service as part of the game's startup: run by the initialization queue without a
 * network, registered by the game's own service setup, and used by the demo controller. The queue
 * test steps the manual clock and the engine loop together, because completion depends on both.
 * Tests that change the shared server settings object put its old values back in a finally block,
 * as it outlives the test.
 */
using System;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using AbTest;
using Modules.AbTest;
using Modules.General;
using Modules.General.InAppUpdate;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Shell.Startup;
using Tesselune.Tests.General;
using Xunit;

namespace Tesselune.Tests.AbTesting;

public sealed class AbTestStartupTests : AbTestFixture
{
    [Fact]
    public void WithoutNetworkTheStartWaitsForTheAbTimeOutAndGoesOnWithTheDefaults()
    {
        // A server that never answers is the worst a missing network can do.
        var never = new TaskCompletionSource();
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{}", Hold: never.Task));
        Application.SetInternetReachability(NetworkReachability.NotReachable);
        var container = new ServiceContainer();
        var availability = new RemoteAvailabilityAbTestData { IsApplicationEnabled = true };
        var update = new InAppUpdateAbTestData();
        // The service finds its settings through this interface in the container and would fail to
        // start without them. No time-out is set, so the default applies.
        container.CreateService(new AbTestServiceSettings { Endpoint = Server.BaseUrl, ProjectName = "game", EventLogger = Analytics, TestData = new IAbTestData[] { availability, update } })
            .BindTo<IAbTestServiceSettings>().AsSingleton();
        var completed = false;
        var queue = new InitializationQueue(container)
            .AddService<AbTestService>()
            .AddService<RemoteAvailabilityService>()
            .SetOnComplete(() => completed = true);

        queue.Apply();
        // Advances in steps of 50 milliseconds, running the engine each time, until 2.9 seconds
        // have passed. The short sleep gives background threads real time to react to the moved
        // clock.
        while (Time.Elapsed < TimeSpan.FromSeconds(2.9))
        {
            Thread.Sleep(1);
            Time.Clock.Advance(TimeSpan.FromMilliseconds(50));
            EngineLoop.Step(0.05f);
        }

        Assert.False(completed);
        Time.Clock.Advance(TimeSpan.FromMilliseconds(150));
        // From here only the engine is stepped and the clock stands at 3.05 seconds, inside the
        // range checked below. The limit of five seconds is real time and only stops a hang.
        var done = SpinWait.SpinUntil(() => { EngineLoop.Step(0.01f); return completed; }, TimeSpan.FromSeconds(5));
        never.SetResult();

        Assert.True(done);
        Assert.InRange(Time.Elapsed.TotalSeconds, 3, 3.1);
        var abTests = container.GetService<IAbTestService>()!;
        Assert.Same(update, abTests.GetTestData<InAppUpdateAbTestData>());
        Assert.Equal("hardcoded", abTests.CurrentGroupName);
        // Exactly one event may be sent, and it must name the missing connection as the cause
        // although the start ended by time-out.
        Assert.EndsWith("af_error_description=Failed to receive remote manifest due to lack of internet connection.", Analytics.Events.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheGameRegistersItsAbSettingsAndQueuesTheService()
    {
        var container = new ServiceContainer();
        // The queue gets a container of its own, and is never applied, so this test sees what
        // Initialize registers without starting any service.
        var startup = new ServiceInitialization(container, new InitializationQueue(new ServiceContainer()));

        startup.Initialize();

        var settings = Assert.IsType<AbTestServiceSettings>(container.GetService<IAbTestServiceSettings>());
        Assert.Equal(ServiceInitialization.AB_PROJECT_NAME, settings.ProjectName);
        Assert.Equal(3, settings.ManifestRequestingTimeout);
        // Compares the types in order; the line below then checks that the very same object was
        // registered, found by its type.
        Assert.Equal(startup.AbTestData.Select(d => d.GetType()), settings.TestData.Select(d => d.GetType()));
        Assert.Same(startup.AdvertisingAbTestData, settings.TestsData[startup.AdvertisingAbTestData.GetType()]);
        // The queue configuration names its services by text, so the name is resolved to a type
        // before comparing.
        Assert.Contains(InitializationQueueConfiguration.Instance.ServiceBindings, binding => Type.GetType(binding.serviceClass!) == typeof(AbTestService));
    }

    [Fact]
    public void TheDemoControllerAsksForTheTestProjectAndLogsTheValuesItsSampleObjectGot()
    {
        Server.Script.Enqueue(new LoopbackServer.Reply(200, "{\"config\":{\"Version\":\"1\",\"Data\":{\"MinLevelForBannerShowing\":7}}}"));
        var server = AbTestServerSettings.Instance;
        var shipped = server.endpoint;
        server.endpoint = Server.BaseUrl + "/v2";
        // Other threads log too, so the lines are gathered in a queue that takes them from any thread.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Note(LogLevel level, string message) => lines.Enqueue(message);
        // Subscribed before the component is added, so that nothing it logs from the first moment
        // on is missed.
        EngineLog.MessageLogged += Note;
        try
        {
            var demo = new SceneObject("Demo").AddComponent<AbTest.Demo.DemoController>();
            // Uses real time and steps the engine on every try, since the demo makes progress only
            // while the loop runs.
            Assert.True(SpinWait.SpinUntil(() => { EngineLoop.Step(0.01f); return demo.IsDone; }, TimeSpan.FromSeconds(5)));

            Assert.Equal("/v2/android/test.json", Server.LastPathAndQuery);
            Assert.Equal(7, demo.TestData.MinLevelForBannerShowing);
            Assert.Contains(lines, l => l.Contains("MinLevelForBannerShowing = 7", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.MessageLogged -= Note;
            server.endpoint = shipped;
        }
    }

    /// <summary>
    /// The endpoint is taken over as it is, while an empty project name falls back to the game's
    /// built-in one.
    /// </summary>
    [Theory]
    [InlineData("https://ab.example.org/v2", "other-game", "other-game")]
    [InlineData("https://ab.example.org/v2", "", ServiceInitialization.AB_PROJECT_NAME)]
    public void TheGameAsksTheAbServerAndProjectItsSettingsAssetNames(string endpoint, string projectName, string asked)
    {
        var server = AbTestServerSettings.Instance;
        // Both values are saved as a pair before the change, so the finally block can restore them
        // together.
        var shipped = (server.endpoint, server.projectName);
        (server.endpoint, server.projectName) = (endpoint, projectName);
        try
        {
            var container = new ServiceContainer();
            new ServiceInitialization(container, new InitializationQueue(new ServiceContainer())).Initialize();

            var settings = Assert.IsType<AbTestServiceSettings>(container.GetService<IAbTestServiceSettings>());
            Assert.Equal((endpoint, asked), (settings.Endpoint, settings.ProjectName));
        }
        finally
        {
            (server.endpoint, server.projectName) = shipped;
        }
    }
}
