using System;
using System.Collections.Generic;
using System.Linq;
using Modules.AbTest;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;

namespace AbTest;

/// <summary>The game's settings of the A/B service: server, project, time-out and the test-data objects to fill.</summary>
public class AbTestServiceSettings : IAbTestServiceSettings
{
    /// <summary>
    /// No server unless one is given (the game takes it from <see cref="AbTestServerSettings"/>): no request leaves
    /// the device and every start keeps the stored or built-in values. A server is its https address ending in "/v2".
    /// </summary>
    public const string DefaultEndpoint = "";

    private readonly string? testManifestAssetPath;
    private readonly Dictionary<Type, IAbTestData?> testsData = new Dictionary<Type, IAbTestData?>();
    private IEventLogger? eventLogger;

    public AbTestServiceSettings()
    {
        AddRequiredTestData();
    }

    public AbTestServiceSettings(string testManifestAssetPath)
    {
        this.testManifestAssetPath = testManifestAssetPath;
        AddRequiredTestData();
    }

    public string Endpoint { get; set; } = DefaultEndpoint;

    public string ProjectName { get; set; } = string.Empty;

    public virtual int ManifestRequestingTimeout { get; set; } = 3;

    /// <summary>Each object is kept under its own run-time type, replacing an object of that type.</summary>
    public IAbTestData[] TestData
    {
        get => testsData.Values.Where(data => data != null).ToArray()!;
        set
        {
            foreach (var data in value)
            {
                testsData[data.GetType()] = data;
            }
        }
    }

    public virtual Dictionary<Type, IAbTestData?> TestsData => testsData;

    /// <summary>Where the membership events go; the analytics manager when left empty.</summary>
    internal IEventLogger? EventLogger
    {
        get => eventLogger;
        set => eventLogger = value;
    }

    /// <summary>The client for this run; membership events go to the analytics manager.</summary>
    public virtual IApiClient CreateApiClient()
    {
        eventLogger ??= Services.AnalyticsManager;
        if (eventLogger == null)
        {
            EngineLog.Warning("A/B test service requires analytics service. Please set it up before build release.");
        }

        if (!string.IsNullOrEmpty(testManifestAssetPath))
        {
            return new TestApiClient(eventLogger, testManifestAssetPath);
        }

        var projectName = string.IsNullOrEmpty(ProjectName) ? ProjectName : AbTestServiceUtils.FormatProjectName(ProjectName);
        return new WebApiClient(eventLogger, Endpoint, projectName);
    }

    private void AddRequiredTestData()
    {
        foreach (var type in RequiredAbDataStorage.Instance.GetAllTestDataTypes())
        {
            if (type == null || !typeof(IAbTestData).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null)
            {
                EngineLog.Error("A required A/B data class is missing or has no parameterless constructor; it is left out.");
                continue;
            }

            testsData[type] = (IAbTestData)Activator.CreateInstance(type)!;
        }
    }
}
