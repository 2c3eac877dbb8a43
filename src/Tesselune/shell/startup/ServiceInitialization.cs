using System;
using System.Collections.Generic;
using AbTest;
using Modules.AbTest;
using Modules.Adjust;
using Modules.Advertising;
using Modules.Analytics;
using Modules.AppsFlyer;
using Modules.Firebase;
using Modules.General;
using Modules.General.InAppUpdate;
using Modules.General.InitializationQueue;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Tesselune.Shell.Startup;

/// <summary>
/// Builds the module services' settings records, registers them in the services container and runs the start-up
/// initialization queue; raises <see cref="OnServicesInitialized"/> once the whole queue has completed.
/// </summary>
public class ServiceInitialization
{
    public const string LOG_TAG = "ServiceInitialization";

    /// <summary>The game's project name on the A/B server, unless its settings asset names another.</summary>
    public const string AB_PROJECT_NAME = "tesselune";

    private static readonly string[] s_sampledModules =
    {
        "Modules.Adjust.AdjustAnalyticsServiceImplementor",
        "Modules.AppsFlyer.AppsFlyerAnalyticsServiceImplementor",
    };

    private readonly CustomAdvertisingTestData advertisingAbTestData = new();
    private readonly RemoteAvailabilityAbTestData remoteAvailabilityAbTestData = new();
    private readonly InAppUpdateAbTestData inAppUpdateAbTestData = new();
    private readonly IServiceContainer? _container;
    private readonly InitializationQueue? _queue;
    private ModulesSamplingAbTestData? modulesSamplingAbTestData;

    public ServiceInitialization()
    {
    }

    /// <summary>Works on the given container and queue instead of the application's own.</summary>
    internal ServiceInitialization(IServiceContainer container, InitializationQueue queue)
    {
        _container = container;
        _queue = queue;
    }

    public event Action? OnServicesInitialized;

    /// <summary>The A/B data objects in the order the A/B service is given them; shared with the ad manager.</summary>
    public IAbTestData[] AbTestData => new IAbTestData[] { advertisingAbTestData, remoteAvailabilityAbTestData, inAppUpdateAbTestData, modulesSamplingAbTestData ?? new ModulesSamplingAbTestData() };

    public CustomAdvertisingTestData AdvertisingAbTestData => advertisingAbTestData;

    private IServiceContainer Container => _container ?? Services.Container;

    public void Initialize()
    {
        // No analytics service drops any event unless the A/B server says otherwise.
        modulesSamplingAbTestData = new ModulesSamplingAbTestData();
        foreach (var module in s_sampledModules)
        {
            modulesSamplingAbTestData.SamplingTestDataPerModule[module] = new SamplingAbTestData { SamplingDropPercent = 0, SamplingDropEvents = new List<string>() };
        }

        var server = AbTestServerSettings.Instance;
        var abTestSettings = new AbTestServiceSettings
        {
            Endpoint = server.endpoint ?? string.Empty,
            ProjectName = string.IsNullOrEmpty(server.projectName) ? AB_PROJECT_NAME : server.projectName,
            TestData = AbTestData,
        };
        Container.CreateService(abTestSettings).BindTo<IAbTestServiceSettings>().AsSingleton();

        var settings = new AdvertisingManagerSettings
        {
            AdServices = CreateAdServices(),
            AdvertisingInfo = new AdvertisingNecessaryGameData(),
            AbTestData = new IAdvertisingAbTestData[] { advertisingAbTestData },
            AdAvailabilityParameters = new List<AdAvailabilityParameter>
            {
                new(AdModule.Banner, AdsHelper.DEFAULT_PLACEMENT, static _ => AdsHelper.IsBannerAvailable),
            },
        };
        Container.CreateService(settings).BindTo<IAdvertisingManagerSettings>().AsSingleton();
        Container.CreateService(CreateAnalyticsSettings()).BindTo<IAnalyticsManagerSettings>().AsSingleton();
        EngineLog.Info(LOG_TAG, "Service settings registered.");

        if (!InitializationQueueConfiguration.DoesInstanceExist)
        {
            EngineLog.Warning(LOG_TAG, "No start-up configuration: the services are not started.");
            return;
        }

        var queue = _queue ?? InitializationQueue.Instance;
        queue.SetOnComplete(OnInitQueueComplete).SetOnError(Initialization_OnError);
        EngineLog.Info(LOG_TAG, "Starting the initialization queue.");
        queue.Apply(InitializationQueueConfiguration.Instance);
    }

    /// <summary>Lets the advertising facts listen to the game, once the queue has completed.</summary>
    public void RefreshAdvertisingNecessaryInfo()
    {
        if (Container.GetService<IAdvertisingManagerSettings>()?.AdvertisingInfo is AdvertisingNecessaryGameData data)
        {
            data.InitListeners();
        }
    }

    // The mediation SDK first; the simulated network, which draws its ads in the window, after it.
    private static IAdvertisingService[] CreateAdServices() => new IAdvertisingService[]
    {
        new MaxAdvertisingServiceImplementor(QzMaxSettings.Instance),
        new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance),
    };

    // Adjust, then the attribution service, then Firebase: the order the back ends start and receive events in.
    private static AnalyticsManagerSettings CreateAnalyticsSettings()
    {
        return new AnalyticsManagerSettings
        {
            Services = new IAnalyticsService[]
            {
                new AdjustAnalyticsServiceImplementor(QzAdjustSettings.Instance),
                new AppsFlyerAnalyticsServiceImplementor(QzAppsFlyerSettings.GetAppsFlyerSettings()),
                new FirebaseAnalyticsServiceImplementor(QzFirebaseSettings.Instance),
            },
        };
    }

    private void OnInitQueueComplete()
    {
        CustomDebug.Log("ServiceInitialization: Init Queue Complete!");
        EngineLog.Info(LOG_TAG, "ServiceInitialization: Init Queue Complete!");
        RefreshAdvertisingNecessaryInfo();
        OnServicesInitialized?.Invoke();
    }

    private void Initialization_OnError(object service, InitializationStatus status)
    {
        CustomDebug.LogError(string.Format("Error has occured while initialization: {0}", status));
        EngineLog.Error(LOG_TAG, string.Format("Error has occured while initialization: {0}", status));
    }
}
