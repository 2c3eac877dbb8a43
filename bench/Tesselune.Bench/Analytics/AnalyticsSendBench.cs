/*
 * Times a single analytics event on its way from the manager to the Adjust, AppsFlyer and Firebase
 * back ends. Setup points the engine at a temporary folder, registers the sampling service, starts
 * the back ends and steps frames until the processor reports that it is ready; only then is the
 * manager built and registered. The benchmark then sends one fixed event with a shared parameter
 * dictionary, so building the parameters is not measured. Cleanup flushes the three journals
 * before it deletes the folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using BenchmarkDotNet.Attributes;
using Modules.AbTest;
using Modules.Adjust;
using Modules.Analytics;
using Modules.AppsFlyer;
using Modules.Firebase;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Platform.Analytics;

namespace Tesselune.Bench.Analytics;

/// <summary>
/// One event through the single entry to the three started back ends, with the sampling draw on each: the cost
/// on the calling (main) thread. The SDK calls and the JSON-lines files happen on workers.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsSendBench
{
    private readonly Dictionary<string, string> _parameters = new Dictionary<string, string>
    {
        ["level_number"] = "3",
        ["session_id"] = "63901234567890.00000000000000000",
        ["level_id"] = "owl",
    };

    private string _folder = string.Empty;
    private AnalyticsManager _manager = null!;

    [Params(true, false)]
    public bool WriteEventFiles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tesselune-bench-" + Guid.NewGuid().ToString("N"));
        Application.persistentDataPath = _folder;
        PreferenceStore.Reload();
        ThreadDispatcher.Initialize();
        EngineLoop.Step(0.01f);
        SdkJournal.WriteEventFiles = WriteEventFiles;

        // The token is listed under the same event name that the benchmark sends; rename one and
        // the other has to follow.
        var adjust = new QzAdjustSettings { eventTokenList = new[] { new EventTokenStruct { eventName = "level_start", eventToken = "lvlst1" } } };
        var processor = new AnalyticsProcessor();
        var started = false;
        // Subscribed before Initialize, so the signal is caught even if it is raised during that
        // call.
        processor.OnInitialized += _ => started = true;
        Register<IEventsSamplingService>(new Sampling());
        processor.Initialize(new IAnalyticsService[]
        {
            new AdjustAnalyticsServiceImplementor(adjust),
            new AppsFlyerAnalyticsServiceImplementor(new AppsFlyerSettings("app", "key", false)),
            new FirebaseAnalyticsServiceImplementor(new QzFirebaseSettings()),
        });
        // Gives start-up at most 600 frames, 10 seconds of engine time, and sleeps between them so
        // that worker threads get real time to finish.
        for (var frame = 0; frame < 600 && !started; frame++)
        {
            EngineLoop.Step(1f / 60f);
            System.Threading.Thread.Sleep(1);
        }

        if (!started)
        {
            throw new InvalidOperationException("The back ends did not start.");
        }

        _manager = new AnalyticsManager();
        Register<IAnalyticsManager>(_manager);
        Register<IAnalyticsProcessor>(processor);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AdjustSdk.Journal.Flush(TimeSpan.FromSeconds(30));
        AppsFlyerHost.Journal.Flush(TimeSpan.FromSeconds(30));
        FirebaseSdk.Journal.Flush(TimeSpan.FromSeconds(30));
        EngineLoop.Reset();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException and so is ignored here.
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public void SendOneEventToThreeBackEnds() => _manager.SendEvent("level_start", _parameters);

    /// <summary>
    /// The instance arrives as a plain object, so the compiler does not check that it implements
    /// TInterface; the caller must.
    /// </summary>
    private static void Register<TInterface>(object instance)
    {
        Services.Container.AddService(new ServiceDescriptor(instance, new[] { new ServiceBinding(typeof(TInterface), ServiceBindingOptions.None) }));
    }

    // Draws for one back end and keeps this event, as a sampled back end does.
    private sealed class Sampling : IEventsSamplingService
    {
        private readonly List<string> _blocked = new List<string> { "ad_show" };

        /// <summary>
        /// Blocking is on for the AppsFlyer back end alone, matched by full type name.
        /// </summary>
        public bool IsBlockingEventsEnabledForModule(string moduleName) => moduleName == typeof(AppsFlyerAnalyticsServiceImplementor).FullName;

        public List<string> FindBlockedEventsListForModule(string moduleName) => _blocked;
    }
}
