using System;
using System.Collections.Generic;
using Modules.AbTest;
using Modules.General.InitializationQueue;
using Newtonsoft.Json.Linq;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace AbTest;

/// <summary>The A/B test service: hands out the test-data records it holds once it is ready.</summary>
[InitQueueService(-202, typeof(IAbTestService))]
public class AbTestService : IAbTestService, IInitializableService
{
    public const string DefaultGroupName = "default";

    private Dictionary<Type, IAbTestData?> testsData = new Dictionary<Type, IAbTestData?>();

    public bool IsReady { get; private set; }

    public Dictionary<Type, IAbTestData?> TestsData
    {
        get => testsData;
        set => testsData = value ?? new Dictionary<Type, IAbTestData?>();
    }

    public bool ShouldUseTestUrl { get; set; }

    public IAbTestManifestModel? RemoteManifestModel { get; private set; }

    public string CurrentGroupName { get; private set; } = DefaultGroupName;

    /// <summary>Puts a record into the service, as the game's start-up does with its settings.</summary>
    public void AddTestData(IAbTestData data)
    {
        testsData[data.GetType()] = data;
    }

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        IsReady = true;
        onCompleteCallback?.Invoke();
    }

    public string GetDefaultGroupName() => DefaultGroupName;

    public T? GetTestData<T>()
        where T : class, IAbTestData
    {
        if (!IsReady)
        {
            throw new InvalidOperationException("The service is not ready.");
        }

        foreach (var pair in testsData)
        {
            if (typeof(T).IsAssignableFrom(pair.Key))
            {
                return pair.Value as T;
            }
        }

        throw new KeyNotFoundException(string.Format("Test data of type '{0}' does not exist in the collection.", typeof(T)));
    }

    // The server side of the tests is not part of this build: nothing is stored or fetched.
    public IAbTestServiceData? LoadServiceData() => null;

    public void SetManifest(IAbTestManifestModel model, string groupName, JObject groupData, string eTag)
    {
        RemoteManifestModel = model;
        CurrentGroupName = groupName;
    }

    public void ResetAbTestData()
    {
        RemoteManifestModel = null;
        CurrentGroupName = DefaultGroupName;
    }
}
