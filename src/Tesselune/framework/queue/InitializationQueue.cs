using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Modules.General.Reflection;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.General.InitializationQueue;

/// <summary>Starts the module services at launch one at a time in their declared order, registering each when it finishes.</summary>
public class InitializationQueue
{
    private static InitializationQueue? instance;

    private readonly IServiceContainer defaultContainer;
    private readonly List<InitializableService> services = new List<InitializableService>();
    private readonly List<InitializableService> queue = new List<InitializableService>();
    private Action? onComplete;
    private Action<object, InitializationStatus>? onError;

    internal InitializationQueue(IServiceContainer container)
    {
        defaultContainer = container;
    }

    public event Action<object>? OnServicePreInit;

    public event Action? OnServicePostInit;

    public static InitializationQueue Instance => instance ??= new InitializationQueue(Services.Container);

    public int ServicesCount => services.Count;

    public static bool CheckSeviceSupportPlatform(SupportedPlarforms plarform)
    {
        return PlatformInfo.AndroidTarget switch
        {
            AndroidTarget.GooglePlay => (plarform & SupportedPlarforms.Google) != 0,
            AndroidTarget.Amazon => (plarform & SupportedPlarforms.Amazon) != 0,
            AndroidTarget.Huawei => (plarform & SupportedPlarforms.Huawei) != 0,
            _ => false,
        };
    }

    public static InitQueueServiceAttribute GetIQServiceAttribute(Type type)
    {
        return type.GetCustomAttribute<InitQueueServiceAttribute>(true)
            ?? throw new ArgumentException("Type " + type.Name + " must implement by InitQueueServiceAttribute attribute!");
    }

    public InitializationQueue SetOnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    public InitializationQueue SetOnError(Action<object, InitializationStatus>? callback)
    {
        onError = callback;
        return this;
    }

    public InitializationQueue AddService<T>() => Add(typeof(T), null, null);

    public InitializationQueue AddService<T>(SceneObject? serviceTemplate) => Add(typeof(T), serviceTemplate, null);

    public InitializationQueue AddService<T>(SettingsAsset? serviceAsset) => Add(typeof(T), null, serviceAsset);

    public void Apply(InitializationQueueConfiguration configuration)
    {
        foreach (var binding in configuration.ServiceBindings)
        {
            if (!CheckSeviceSupportPlatform(binding.supportedPlarforms))
            {
                continue;
            }

            var type = FindType(binding.serviceClass);
            if (type == null)
            {
                CustomDebug.LogError("Type " + binding.serviceClass + " doesn't exists. Check your Initialization Queue Configurator");
                continue;
            }

            Add(type, binding.serviceTemplate, binding.serviceAsset);
        }

        Apply();
    }

    public void Apply()
    {
        queue.Clear();
        foreach (var entry in services)
        {
            var registerable = Create(entry);
            if (registerable != null)
            {
                queue.Add(new InitializableService(entry.serviceType, entry.order, entry.bindTo, entry.serviceTemplate, entry.serviceAsset) { registerable = registerable });
            }
        }

        // A stable sort: equal order numbers keep the order of addition.
        var sorted = queue.OrderBy(entry => entry.order).ToList();
        queue.Clear();
        queue.AddRange(sorted);
        if (queue.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        StartNext();
    }

    // A name with a malformed assembly part matches no type; one naming the game's assembly is found in any layer.
    private static Type? FindType(string? serviceClass) => GameAssemblies.FindType(serviceClass);

    private static object? Create(InitializableService entry)
    {
        if (entry.serviceTemplate != null)
        {
            var copy = EngineObject.Instantiate(entry.serviceTemplate);
            if (copy == null)
            {
                return null;
            }

            var component = copy.GetComponent(entry.serviceType);
            if (component == null)
            {
                return null;
            }

            EngineObject.DontDestroyOnLoad(copy);
            return component;
        }

        if (entry.serviceAsset != null)
        {
            return entry.serviceAsset;
        }

        // A component exists only on a scene object: one made by its constructor alone would never be stepped.
        if (typeof(Component).IsAssignableFrom(entry.serviceType))
        {
            var host = new SceneObject(entry.serviceType.Name);
            EngineObject.DontDestroyOnLoad(host);
            return host.AddComponent(entry.serviceType);
        }

        return Activator.CreateInstance(entry.serviceType);
    }

    private InitializationQueue Add(Type type, SceneObject? serviceTemplate, SettingsAsset? serviceAsset)
    {
        var attribute = GetIQServiceAttribute(type);
        services.Add(new InitializableService(type, attribute.Order, attribute.BindTo, serviceTemplate, serviceAsset));
        return this;
    }

    private void StartNext()
    {
        var entry = queue[0];
        queue.RemoveAt(0);
        var service = entry.registerable!;
        OnServicePreInit?.Invoke(service);
        if (service is IInitializableService initializable)
        {
            initializable.InitializeService(defaultContainer, () => OnMainThread(() => Complete(entry)), (failed, status) => OnMainThread(() => Fail(entry, failed, status)));
        }
        else
        {
            Complete(entry);
        }
    }

    // Services report from any thread; every later start must still happen on the main thread.
    private void OnMainThread(Action continuation)
    {
        if (MainThread.IsCurrent)
        {
            continuation();
            return;
        }

        MainThread.Post(this, continuation);
    }

    private void Complete(InitializableService entry)
    {
        if (entry.bindTo != null)
        {
            defaultContainer.CreateService(entry.serviceType)
                .SetImplementationInstance(entry.registerable!)
                .BindTo(entry.bindTo, ServiceBindingOptions.None)
                .AsSingleton();
        }

        OnServicePostInit?.Invoke();
        if (queue.Count > 0)
        {
            StartNext();
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    private void Fail(InitializableService entry, IInitializableService failed, InitializationStatus status)
    {
        onError?.Invoke(failed, status);
        if (status == InitializationStatus.Warning)
        {
            Complete(entry);
        }
    }

    /// <summary>One queue entry: the service class, its order and contract, and the object made for it.</summary>
    private sealed class InitializableService
    {
        public readonly Type serviceType;
        public readonly int order;
        public readonly Type? bindTo;
        public readonly SceneObject? serviceTemplate;
        public readonly SettingsAsset? serviceAsset;
        public object? registerable;

        public InitializableService(Type serviceType, int order, Type? bindTo, SceneObject? serviceTemplate, SettingsAsset? serviceAsset)
        {
            this.serviceType = serviceType;
            this.order = order;
            this.bindTo = bindTo;
            this.serviceTemplate = serviceTemplate;
            this.serviceAsset = serviceAsset;
        }
    }
}
