using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Modules.AbTest;
using Modules.General;
using Modules.General.InitializationQueue;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace AbTest;

/// <summary>
/// Fills the game's and the modules' test-data objects in place from the remote manifest at start-up, within its
/// time-out, and answers them by type from then on.
/// </summary>
[InitQueueService(-202, typeof(IAbTestService))]
public class AbTestService : IAbTestService, IInitializableService
{
    public const string AbServiceDataStorage = "ab_service_data_storage";
    public const string TestUrlToggleState = "test_url_toggle_state";

    private static AbTestService? instance;

    private Action? onCompleteCallback;
    private AbTestManifestModel? remoteManifestModel;
    private IApiClient? apiClient;
    private Dictionary<Type, IAbTestData?> testsData = new Dictionary<Type, IAbTestData?>();

    static AbTestService()
    {
        ResetRegistry.Register(nameof(AbTestService), static () =>
        {
            OnAbTestServiceInitialized = null;
            instance = null;
        });
    }

    /// <summary>Raised after every start attempt, also a failed one.</summary>
    public static event Action? OnAbTestServiceInitialized;

    [Obsolete("Consider using ServiceContainer binding")]
    public static AbTestService Instance => SharedInstance;

    public AbTestServiceStatus Status { get; private set; }

    public virtual bool IsReady => Status == AbTestServiceStatus.Ready;

    public virtual Dictionary<Type, IAbTestData?> TestsData
    {
        get => testsData;
        set => testsData = value ?? new Dictionary<Type, IAbTestData?>();
    }

    /// <summary>Read at the next start: the manifest then comes from the server's test folder.</summary>
    public virtual bool ShouldUseTestUrl
    {
        get => Storage.Get(TestUrlToggleState, false);
        set => Storage.Set(TestUrlToggleState, value, true);
    }

    public virtual IAbTestManifestModel? RemoteManifestModel => remoteManifestModel;

    public virtual string? CurrentGroupName => apiClient?.LocalManifestGroup;

    // The module's own reader of the stored switch; the value lives in storage, so any object answers the same.
    internal static AbTestService SharedInstance => instance ??= new AbTestService();

    private static IDataStateService Storage => DataStateService.Instance;

    public virtual string GetDefaultGroupName() => AbTestManifest.DefaultGroupName;

    public virtual T? GetTestData<T>()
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

    public virtual IAbTestServiceData LoadServiceData()
    {
        return Storage.GetReadable<AbTestServiceData>(AbServiceDataStorage) ?? new AbTestServiceData();
    }

    /// <summary>Forces a group: its values apply at once and are kept until the next merge.</summary>
    public virtual void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag)
    {
        var manifest = new AbTestManifest
        {
            AbTestGroupName = groupName,
            RemoteConfigData = model.RemoteConfig?.Data,
            RemoteConfigVersion = model.RemoteConfig?.Version,
            AbTestData = groupData,
            ETag = eTag,
        };
        var serviceData = LoadServiceData();
        serviceData.ManifestVersion = AbTestManifest.FormatVersion;
        serviceData.ManifestData = JObject.FromObject(manifest, AbTestServiceUtils.CreateDefaultJsonSerializer());
        Save(serviceData);
        manifest.PopulateTestsData(testsData);
    }

    /// <summary>Forgets the stored manifest, group, test-address switch and sampling draws; other preferences stay.</summary>
    public virtual void ResetAbTestData()
    {
        Storage.Remove(AbServiceDataStorage);
        Storage.Remove(ApiClient.AbTestManifestStorage);
        Storage.Remove(TestUrlToggleState);
        Storage.Remove(SamplingService.StorageKey);
        PreferenceStore.Save();
    }

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        var settings = container.GetService<IAbTestServiceSettings>();
        if (settings == null)
        {
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        this.onCompleteCallback = onCompleteCallback;
        Initialize(settings, () => this.onCompleteCallback?.Invoke());
    }

    /// <summary>Starts with the given settings; the callback runs on the caller's context once the start has ended in any way.</summary>
    public void Initialize(IAbTestServiceSettings settings, Action? callback)
    {
        _ = RunAsync();

        async Task RunAsync()
        {
            try
            {
                await InitializeAsync(settings);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }

            callback?.Invoke();
            OnAbTestServiceInitialized?.Invoke();
        }
    }

    /// <summary>Appends the objects, merged into one JSON object, to the file; for inspecting what a run got.</summary>
    public static void DumpTestsData(string path, IEnumerable<IAbTestData> testsData)
    {
        var serializer = AbTestServiceUtils.CreateDefaultJsonSerializer(AbTestServiceUtils.CreateAdvancedJsonSerializerSettings());
        var merged = new JObject();
        foreach (var data in testsData)
        {
            merged.Merge(JObject.FromObject(data, serializer), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Union });
        }

        using var file = StoredFile.OpenAppend(path);
        file.Write(System.Text.Encoding.UTF8.GetBytes(merged.ToString(Formatting.None)));
    }

    private static void Save(IAbTestServiceData serviceData)
    {
        Storage.Set(AbServiceDataStorage, serviceData, true);
    }

    private async Task InitializeAsync(IAbTestServiceSettings settings)
    {
        if (Status != AbTestServiceStatus.None)
        {
            throw new InvalidOperationException("Service is already running or starting.");
        }

        Status = AbTestServiceStatus.Starting;
        testsData = settings.TestsData;
        apiClient = settings.CreateApiClient();
        var serviceData = LoadServiceData();

        IAbTestManifest? manifest = null;
        using (var timeout = CreateTimeout(settings.ManifestRequestingTimeout))
        {
            try
            {
                manifest = await apiClient.RequestAbTestManifestAsync(serviceData, timeout.Token);
                if (apiClient is ApiClient client)
                {
                    remoteManifestModel = client.RemoteManifestModel;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        // Readers wait for this service during start-up: whatever goes wrong from here, it becomes ready.
        try
        {
            manifest?.PopulateTestsData(testsData);
            if (serviceData.IsModified)
            {
                Save(serviceData);
            }
        }
        finally
        {
            Status = AbTestServiceStatus.Ready;
        }
    }

    private static CancellationTokenSource CreateTimeout(int seconds)
    {
        return seconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(seconds), WallClock.Current) : new CancellationTokenSource();
    }
}
