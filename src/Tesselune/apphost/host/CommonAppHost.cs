using System;
using System.Threading;
using System.Threading.Tasks;
using Modules.Strata.Storage;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;

namespace Modules.Strata;

/// <summary>
/// The host: when run it becomes the active host, makes the scene object that reports pause, resume and quit,
/// starts its platform part, configures and runs its plug-ins layer by layer, then launches the lifecycle.
/// </summary>
public abstract partial class CommonAppHost : IAppHost
{
    public const string SCENE_OBJECT_NAME = "StrataAppHost";

    private readonly AppLifecycleDispatcher _appLifecycleDispatcher;
    private readonly AppHostPluginsHub _plugins;
    private Action? _appLaunch;
    private Action? _appResume;
    private Action? _appPause;
    private Action? _appQuit;
    private CommonAppHostBehaviour? _appHostBehaviour;
    private IStorageService? _storageService;
    private bool _isLaunched;
    private bool _isPaused = true;

    protected CommonAppHost(IServiceContainer serviceContainer, IEventAggregator eventAggregator, AppLifecycleDispatcher appLifecycleDispatcher, AppHostPluginsHub plugins)
    {
        ServiceContainer = serviceContainer;
        EventAggregator = eventAggregator;
        _appLifecycleDispatcher = appLifecycleDispatcher;
        _plugins = plugins;
        serviceContainer.CreateService().SetImplementationInstance(this).BindTo<IAppHost>(ServiceBindingOptions.Exclusive).AsSingleton();
    }

    // Subscribing swaps the whole callback list by compare-and-swap, so no lock is needed.
    public event Action AppLaunch
    {
        add => Swap(ref _appLaunch, value, true);
        remove => Swap(ref _appLaunch, value, false);
    }

    public event Action AppResume
    {
        add => Swap(ref _appResume, value, true);
        remove => Swap(ref _appResume, value, false);
    }

    public event Action AppPause
    {
        add => Swap(ref _appPause, value, true);
        remove => Swap(ref _appPause, value, false);
    }

    public event Action AppQuit
    {
        add => Swap(ref _appQuit, value, true);
        remove => Swap(ref _appQuit, value, false);
    }

    public virtual IServiceContainer ServiceContainer { get; }

    public virtual IEventAggregator EventAggregator { get; }

    public virtual IAppLifecycleDispatcher AppLifecycleDispatcher => _appLifecycleDispatcher;

    public virtual IStorageService StorageService => _storageService ??= ServiceContainer.GetRequiredService<IStorageService>();

    /// <summary>The scene object's component, once the run has made it.</summary>
    public CommonAppHostBehaviour? AppHostBehaviour => _appHostBehaviour;

    public bool IsLaunched => _isLaunched;

    public bool IsPaused => _isPaused;

    public virtual async Task RunAsync()
    {
        AppHost.AttachAppHost(this);
        var sceneObject = new SceneObject(SCENE_OBJECT_NAME);
        _appHostBehaviour = sceneObject.AddComponent<CommonAppHostBehaviour>();
        _appHostBehaviour.appHost = this;
        EngineObject.DontDestroyOnLoad(sceneObject);

        await RunAsyncImpl();

        // A change of the plug-in set under this walk fails it, like any failing step.
        foreach (var chunk in _plugins)
        {
            foreach (var plugin in chunk)
            {
                await plugin.ConfigureAsync(this);
            }

            foreach (var plugin in chunk)
            {
                await plugin.RunAsync(this);
            }
        }

        ProcessAppLaunch();
    }

    /// <summary>Does nothing; the scene object calls it each frame.</summary>
    public void ProcessUpdate()
    {
    }

    protected abstract Task RunAsyncImpl();

    protected virtual void OnAppLaunch() => _appLaunch?.Invoke();

    protected virtual void OnAppResume() => _appResume?.Invoke();

    protected virtual void OnAppPause() => _appPause?.Invoke();

    protected virtual void OnAppQuit() => _appQuit?.Invoke();

    private static void Swap(ref Action? field, Action value, bool add)
    {
        Action? seen;
        Action? replaced = Volatile.Read(ref field);
        do
        {
            seen = replaced;
            var next = add ? (Action?)Delegate.Combine(seen, value) : (Action?)Delegate.Remove(seen, value);
            replaced = Interlocked.CompareExchange(ref field, next, seen);
        }
        while (!ReferenceEquals(replaced, seen));
    }
}
