/*
 * Puts an in-memory tree in front of the preference store. Get answers from the tree, and on a
 * miss reads the store or takes the default and keeps the result in the tree. Set writes the store
 * first and then the tree, whose listeners run last, and Remove clears both. The type argument
 * chooses the stored form: int, float, string, bool and DateTime have their own, and other types
 * become JSON text. Reads and writes of a path must therefore use the same type argument.
 */
using System;
using Modules.General.InitializationQueue;
using Newtonsoft.Json;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.General;

/// <summary>The module service that owns one data state and keeps it in step with the preference store.</summary>
[InitQueueService(-667, typeof(IDataStateService))]
public class DataStateService : IInitializableService, IDataStateService
{
    private static IDataStateService? instance;

    private readonly DataState state = new DataState();

    /// <summary>
    /// Tries the cached service, then the container, and at last makes one and registers it, so a
    /// caller that comes before the service is set up still gets one.
    /// </summary>
    public static IDataStateService Instance
    {
        get
        {
            if (instance != null)
            {
                return instance;
            }

            instance = Services.GetService<IDataStateService>();
            if (instance != null)
            {
                return instance;
            }

            var service = new DataStateService();
            instance = service;
            Services.Container.CreateService<IDataStateService>()
                .BindTo<IDataStateService>()
                .SetImplementationInstance(service)
                .AsSingleton();
            return service;
        }
    }

    /// <summary>Puts a fresh service in place of the cached one (a clean start in tests).</summary>
    internal static void UseInstance(IDataStateService? service) => instance = service;

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // The static slot is taken when the container resolves no service yet; completion is
        // reported either way.
        if (container.GetService<IDataStateService>() == null)
        {
            instance = this;
        }

        onCompleteCallback?.Invoke();
    }

    /// <summary>
    /// A default enters memory too, though not the store: with nothing stored, Get("a.b", 5) keeps
    /// 5, and a later Get("a.b", 7) returns 5.
    /// </summary>
    public virtual T? Get<T>(string path, T? defaultValue = default)
    {
        if (state.TryGet<T>(path, out var value))
        {
            return value;
        }

        var read = ReadFromPrefs(path, defaultValue);
        if (IsPlainType(typeof(T)))
        {
            state.Set(path, read);
        }
        else
        {
            Set(path, read, false);
        }

        // Read again from the tree, because a listener run by the set above may have stored
        // another value.
        return state.Get<T>(path);
    }

    public virtual bool TryGet<T>(string path, out T? value) => state.TryGet(path, out value);

    /// <summary>
    /// With writeToPrefs false the tree alone changes, and the store keeps its earlier value.
    /// </summary>
    public virtual void Set<T>(string path, T value, bool writeToPrefs = true)
    {
        if (writeToPrefs)
        {
            // A value of another type than the one in memory fails here, before the store is touched,
            // so that the store and the tree never disagree.
            state.TryGet<T>(path, out _);
            WriteToPrefs(path, value);
        }

        state.Set(path, value);
    }

    /// <summary>
    /// Runs no listener; the next Get of the path goes to the store again and falls back to the
    /// default given there.
    /// </summary>
    public virtual void Remove(string path)
    {
        PreferenceStore.DeleteKey(path);
        state.Remove(path);
    }

    public virtual void AddListener(string valueName, Action<object?, object?> callback) => state.AddListener(valueName, callback);

    public virtual void RemoveListener(string valueName) => state.RemoveListener(valueName);

    private static bool IsPlainType(Type type)
    {
        return type == typeof(int) || type == typeof(float) || type == typeof(string) || type == typeof(bool) || type == typeof(DateTime);
    }

    private static void WriteToPrefs<T>(string path, T value)
    {
        // T decides the form, not the runtime type: an int passed as int? or object skips the
        // first case and is stored as JSON.
        switch (value)
        {
            case int number when typeof(T) == typeof(int):
                PreferenceStore.SetInt(path, number);
                break;
            case float number when typeof(T) == typeof(float):
                PreferenceStore.SetFloat(path, number);
                break;
            case var _ when typeof(T) == typeof(string):
                // A null string reaches the store as an empty one, while the tree keeps null.
                PreferenceStore.SetString(path, (string?)(object?)value ?? string.Empty);
                break;
            case bool flag when typeof(T) == typeof(bool):
                PreferenceStore.SetInt(path, flag ? CustomPlayerPrefs.BOOL_TRUE_INT_VALUE : CustomPlayerPrefs.BOOL_FALSE_INT_VALUE);
                break;
            case DateTime date when typeof(T) == typeof(DateTime):
                CustomPlayerPrefs.SetDateTime(path, date);
                break;
            default:
                PreferenceStore.SetString(path, JsonConvert.SerializeObject(value));
                break;
        }
    }

    private static T? ReadFromPrefs<T>(string path, T? defaultValue)
    {
        var type = typeof(T);
        if (type == typeof(int))
        {
            // The detour through object lets the compiler accept the casts; they hold because T is
            // int here.
            return (T)(object)PreferenceStore.GetInt(path, (int)(object)defaultValue!);
        }

        if (type == typeof(float))
        {
            return (T)(object)PreferenceStore.GetFloat(path, (float)(object)defaultValue!);
        }

        if (type == typeof(string))
        {
            return (T?)(object?)PreferenceStore.GetString(path, ((string?)(object?)defaultValue)!);
        }

        if (type == typeof(bool))
        {
            var fallback = (bool)(object)defaultValue! ? CustomPlayerPrefs.BOOL_TRUE_INT_VALUE : CustomPlayerPrefs.BOOL_FALSE_INT_VALUE;
            // Any number but the one for true reads as false.
            return (T)(object)(PreferenceStore.GetInt(path, fallback) == CustomPlayerPrefs.BOOL_TRUE_INT_VALUE);
        }

        var text = PreferenceStore.GetString(path, string.Empty);
        // A missing key and an empty text both give the default, so neither reaches the decoders
        // below.
        if (string.IsNullOrEmpty(text))
        {
            return defaultValue;
        }

        if (type == typeof(DateTime))
        {
            return (T)(object)CustomPlayerPrefs.DecodeDateTime(text);
        }

        // The serializer would take NaN, a name given twice or any nesting for sound values.
        if (StoredJson.Problem(text) is { } problem)
        {
            throw new JsonReaderException(problem);
        }

        return JsonConvert.DeserializeObject<T>(text);
    }
}
