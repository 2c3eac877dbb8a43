/*
 * Exercises storage from the folder paths up to the saving of models: the scope folders, the
 * default host that saves on pause, the singleton model, the factory's defaults and the hub's
 * handling of failures. Tests that need a host build it through OnMainThread, and the pause tests
 * then drive it with EngineLoop.Pause. The hub test needs no host and mixes an in-memory source
 * with sources whose Save throws. SingletonModel.Instance is static state, so the tests that use
 * it close the model before they end.
 */
using System;
using System.IO;
using System.Linq;
using Modules.Strata;
using Modules.Strata.Serialization;
using Modules.Strata.Storage;
using Tesselune.Engine;
using Tesselune.Platform.Java;
using Xunit;
using Scope = Modules.Strata.Storage.StorageScope;

namespace Tesselune.Tests.Apphost.Storage;

public sealed class StorageServiceTests : AppHostTestBase
{
    [Fact]
    public void TheJavaSideGivesTheFoldersOnceEach()
    {
        // The journal of Java calls is static, so it is emptied first to leave only the calls made
        // below.
        JavaHost.ClearCalls();
        var service = new StorageServiceAndroid();

        var roaming = service.GetScopeLocation(Scope.Roaming);
        var local = service.GetScopeLocation(Scope.Local);
        var cache = service.GetScopeLocation(Scope.Cache);
        // Roaming is asked for a second time, and Local shares its root, yet the list below allows
        // a single getInternalStoragePath call: the service has to keep the root it was given.
        service.GetScopeLocation(Scope.Roaming);

        Assert.Equal(Path.Combine(Application.persistentDataPath, "Roaming"), roaming);
        Assert.Equal(Path.Combine(Application.persistentDataPath, "Local"), local);
        Assert.Equal(Application.temporaryCachePath, cache);
        Assert.Equal(new[] { "getInternalStoragePath", "getCacheStoragePath" }, JavaHost.Calls.Where(c => c.ClassName == StorageServiceAndroid.JAVA_CLASS).Select(c => c.MethodName));
        Assert.Equal("Unable to determine a root path for storage scope '$Undefined'", Assert.Throws<NotImplementedException>(() => service.GetScopeLocation(Scope.Undefined)).Message);
        Assert.Equal(Application.temporaryCachePath, new StorageServiceGeneric().GetScopeLocation(Scope.Cache));
    }

    [Fact]
    public void TheDefaultHostSavesEveryDataSourceWhenTheApplicationPauses()
    {
        var builder = AppHost.CreateDefault();
        IDataSourceHub? hub = null;
        // The hub is captured during configuration, to prove later that the finished service
        // exposes this same object.
        builder.ConfigureStorageService(config => hub = config.DataSources);
        var run = OnMainThread(builder.BuildAndRunAsync);
        Assert.True(run.IsCompletedSuccessfully, run.Exception?.ToString());
        var host = AppHost.Instance!;
        Assert.IsType<StorageServiceAndroid>(host.StorageService);
        Assert.Same(hub, host.StorageService.DataSources);
        Assert.True(host.AppLifecycleDispatcher.TryGetDescriptor((IAppLifecycleHandler)host.StorageService, out var descriptor));
        Assert.Equal((AppHostLayer.PostInternal, -1000), (descriptor!.Layer, descriptor.Order));

        var model = SingletonModel.Instance;
        model.Value = 42;
        // Nothing saves the model explicitly. The pause alone has to write the file, which is then
        // read back from disk.
        EngineLoop.Pause(true);

        var stored = Path.Combine(Application.persistentDataPath, "Roaming", "SingletonModel.dat");
        Assert.True(File.Exists(stored));
        Assert.Equal(42, ((SingletonModel)new BsonSerializer().Deserialize(File.OpenRead(stored), typeof(SingletonModel))!).Value);
        model.Close();
        Assert.False(hub!.Contains(nameof(SingletonModel)));
    }

    [Fact]
    public void TheSingletonLoadsOnceAndAgainAfterItsClose()
    {
        OnMainThread(AppHost.CreateDefault().BuildAndRunAsync);

        var first = SingletonModel.Instance;
        Assert.Same(first, SingletonModel.Instance);
        first.Value = 7;
        // Close has to write the 7 itself, because the next access to Instance builds a new object
        // that gets its value from storage.
        first.Close();
        var second = SingletonModel.Instance;

        Assert.NotSame(first, second);
        // Loads is not serialized, so both instances count from zero and end at 1. A stored
        // counter would bring the second to 2.
        Assert.Equal((7, 1, 1), (second.Value, first.Loads, second.Loads));
        second.Close();
    }

    [Fact]
    public void TheFactoryGivesABsonFileInTheRoamingFolderByDefault()
    {
        var factory = new DataSourceFactory();

        var file = Assert.IsType<FileSystemDataSource<CounterModel>>(factory.CreateDefaultDataSource<CounterModel>());
        var keyValue = Assert.IsType<KeyValueDataSource<CounterModel>>(factory.CreateDefaultKeyValueDataSource<CounterModel>("key"));

        // The identifier comes from the model's type name in both sources; the "key" argument does
        // not replace it.
        Assert.Equal(("CounterModel", "CounterModel.dat", Scope.Roaming), (file.Identifier, file.Path, file.Scope));
        Assert.Equal((DataSourceBackupMode.KeepPreviousCopy, typeof(BsonSerializer)), (file.BackupMode, file.Serializer.GetType()));
        Assert.Equal(("CounterModel", typeof(PlayerPrefsStorage), typeof(JsonTextSerializer)), (keyValue.Identifier, keyValue.Storage.GetType(), keyValue.Serializer.GetType()));
        Assert.False(factory.AllowFallbackToPlayerPrefs);
    }

    [Fact]
    public void TheHubHoldsOneSourcePerIdentifierAndSavesAllDespiteFailures()
    {
        var hub = new DataSourceHub();
        var store = new InMemoryKeyValueStorage();
        var good = Source("good", store);
        // The good source sits between two failing ones, so a failure comes before it whether the
        // hub walks forwards or backwards. A save that stopped at the first exception would leave
        // the store empty.
        hub.Add(new ThrowingSource("bad1"));
        hub.Add(good);
        hub.Add(new ThrowingSource("bad2"));
        foreach (var source in hub)
        {
            source.Load();
        }

        // A second source with a known identifier is refused, and the count of 3 further down
        // shows that it was not added.
        Assert.Throws<ArgumentException>(() => hub.Add(Source("good", store)));
        var failure = Assert.Throws<AggregateException>(hub.SaveAll);

        Assert.StartsWith("One or more exceptions occurred in method 'SaveAll'.", failure.Message);
        Assert.Equal(2, failure.InnerExceptions.Count);
        Assert.True(store.ContainsKey("good"));
        Assert.Equal(3, hub.Count);
        Assert.StartsWith("Unable to reinterpret a data source of type", Assert.Throws<InvalidCastException>(() => hub.GetDataSource<SingletonModel>("good")).Message);
        Assert.Same(good, hub.GetDataSource<CounterModel>("good"));
    }

    [Fact]
    public void APauseWithAFailingSourceIsLoggedAndReachesTheOtherHandlers()
    {
        var builder = AppHost.CreateDefault().ConfigureStorageService(config => config.DataSources.Add(new ThrowingSource("bad")));
        var later = new Host.RecordingHandler(Calls, "application");
        OnMainThread(() => builder.BuildAndRunAsync(later));

        // SaveAll throws while this pause is dispatched. The exception must end in the log and not
        // leave this call, or the later handler would not record its pause.
        EngineLoop.Pause(true);

        Assert.Contains("pause application", Calls);
        Assert.Contains(LogLines, line => line.StartsWith("One or more exceptions occurred in method 'SaveAll'.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The identifier doubles as the storage key, which lets a test look up a saved source in the
    /// store by its name.
    /// </summary>
    private static KeyValueDataSource<CounterModel> Source(string identifier, IKeyValueStorage store) =>
        new(identifier, identifier, store, new JsonTextSerializer());

    // A source whose last move fails, which reaches the hub as the file source's does.
    private sealed class ThrowingSource : IDataSource
    {
        public ThrowingSource(string identifier)
        {
            Identifier = identifier;
        }

        public string Identifier { get; }

        public DataModel? DataModel => null;

        public Type DataModelType => typeof(CounterModel);

        public bool IsLoaded => true;

        public bool IsExists => true;

        public void Load()
        {
        }

        public bool Save() => throw new IOException("the device is full");

        public void Delete()
        {
        }

        public void Close(bool save)
        {
        }
    }
}
