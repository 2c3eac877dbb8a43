/*
 * Keeps the player's progress in a dictionary and moves it as one JSON text to and from a Java
 * class. Initialize must succeed first: until then, or without both permissions, Save,
 * LoadGameProgress and DeleteGameProgress return silently, while the setters and getters still
 * work in memory. Results of a save or load arrive through the two callbacks registered in
 * Initialize, which update the state and raise the events. The dictionary is read and written only
 * under progressLock, and calls to Java and to event handlers are made outside that lock.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.General;
using Modules.General.Android;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.General;
using Tesselune.Platform.Java;

namespace Modules.Gpgs;

/// <summary>Progress values under text keys, kept in memory and stored as one JSON text in the player's Play Games saved game.</summary>
public class SavedGamesGpgs : ISavedGamesGpgs
{
    public const string InitMethodName = "QzSavedGamesGPGSInit";
    public const string SetCallbacksMethodName = "QzSavedGamesGPGSSetCallbacks";
    public const string LoadGameProgressMethodName = "QzSavedGamesGPGSLoadGameProgress";
    public const string SaveGameProgressMethodName = "QzSavedGamesGPGSSaveGameProgress";
    public const string DeleteGameProgressMethodName = "QzSavedGamesGPGSDeleteGameProgress";
    public const string JavaClassName = "com.vornkit.QzSocialGPGS.QzSavedGamesGPGS";

    private readonly ISocialGpgs socialGpgs;

    // The Java thread replaces the values while the game reads and writes them.
    private readonly object progressLock = new object();
    private Dictionary<string, object?> gameProgress = new Dictionary<string, object?>();
    private IAndroidJavaClass? androidJavaClass;
    private bool isInitialized;
    private Action<bool>? onProgressLoad;
    private Action<bool>? onProgressSaved;

    public SavedGamesGpgs(ISocialGpgs socialGpgsImplementation)
    {
        socialGpgs = socialGpgsImplementation;
    }

    /// <summary>The Java class as the saved games reach it.</summary>
    public interface IAndroidJavaClass
    {
        void CallStatic(string methodName, object?[] args);
    }

    public event Action<bool> OnProgressLoad
    {
        add => AtomicHandlers.Add(ref onProgressLoad, value);
        remove => AtomicHandlers.Remove(ref onProgressLoad, value);
    }

    public event Action<bool> OnProgressSaved
    {
        add => AtomicHandlers.Add(ref onProgressSaved, value);
        remove => AtomicHandlers.Remove(ref onProgressSaved, value);
    }

    /// <summary>
    /// Needs both permissions besides a finished Initialize; isInitialized is tested first, so Java
    /// is not asked about permissions before that.
    /// </summary>
    public bool IsAuthenticated => isInitialized && socialGpgs.HasPermission(GooglePermission.DriveAppFolder) && socialGpgs.HasPermission(GooglePermission.GamesLite);

    public bool IsLoaded { get; private set; }

    private IAndroidJavaClass JavaClass => androidJavaClass ??= new ActualAndroidJavaClass(JavaClassName);

    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        // Runs on each attempt until one succeeds, so a start that needs sign-in makes this call
        // twice: once before Authenticate and again when its success calls Initialize.
        JavaClass.CallStatic(InitMethodName, Array.Empty<object?>());
        var user = socialGpgs.localUser;
        if (user != null && user.authenticated)
        {
            CustomDebug.Log("SavedGamesGpgs initialized.");
            // Set only for a signed-in player, so an attempt that finds no user or ends in a
            // failed sign-in can be repeated later.
            isInitialized = true;
            JavaClass.CallStatic(SetCallbacksMethodName, new object?[]
            {
                QzAndroidJavaCallback.ProxyCallback(new Action<bool>(OnGameProgressSaved), -1f),
                QzAndroidJavaCallback.ProxyCallback(new Action<string?>(OnJsonGameProgressLoaded), -1f),
            });
            return;
        }

        CustomDebug.Log("Try authenticate for initialize SavedGamesGpgs");
        // Success only re-enters Initialize, which checks the user again before it registers the
        // callbacks; a failed sign-in raises no event.
        user?.Authenticate(success =>
        {
            if (success)
            {
                Initialize();
            }
        });
    }

    public void SetBool(string key, bool value, bool shouldSaveImmediately) => SetValue(key, value, shouldSaveImmediately);

    public void SetFloat(string key, float value, bool shouldSaveImmediately) => SetValue(key, value, shouldSaveImmediately);

    public void SetDouble(string key, double value, bool shouldSaveImmediately) => SetValue(key, value, shouldSaveImmediately);

    public void SetInt(string key, int value, bool shouldSaveImmediately) => SetValue(key, value, shouldSaveImmediately);

    public void SetDateTime(string key, DateTime value, bool shouldSaveImmediately) => SetValue(key, value, shouldSaveImmediately);

    public void SetString(string key, string? value, bool shouldSaveImmediately) => SetValue(key, value, shouldSaveImmediately);

    public bool GetBool(string key, bool defaultValue) => GetValue(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => GetValue(key, defaultValue);

    public double GetDouble(string key, double defaultValue) => GetValue(key, defaultValue);

    public int GetInt(string key, int defaultValue) => GetValue(key, defaultValue);

    public DateTime GetDateTime(string key, DateTime defaultValue) => GetValue(key, defaultValue);

    public string? GetString(string key, string? defaultValue) => GetValue(key, defaultValue);

    public bool HasKey(string key)
    {
        lock (progressLock)
        {
            return gameProgress.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        bool removed;
        lock (progressLock)
        {
            // The flag carries the result out of the lock, so that Save runs only for a key that
            // existed and calls Java with the lock released.
            removed = gameProgress.Remove(key);
        }

        if (removed)
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        lock (progressLock)
        {
            if (gameProgress.Count == 0)
            {
                // Nothing to clear means nothing to save, so an empty store costs no Java call.
                return;
            }

            gameProgress.Clear();
        }

        Save();
    }

    public void Save()
    {
        if (!IsAuthenticated)
        {
            return;
        }

        string json;
        lock (progressLock)
        {
            // Serializing walks the dictionary, which must not change meanwhile; the text is then
            // a fixed snapshot that can be sent without the lock.
            json = JsonConvert.SerializeObject(gameProgress);
        }

        CustomDebug.Log("Save GameProgress " + json);
        JavaClass.CallStatic(SaveGameProgressMethodName, new object?[] { json });
    }

    public void LoadGameProgress()
    {
        if (!IsAuthenticated)
        {
            return;
        }

        CustomDebug.Log("Load GameProgress");
        JavaClass.CallStatic(LoadGameProgressMethodName, Array.Empty<object?>());
    }

    public void DeleteGameProgress()
    {
        if (!IsAuthenticated)
        {
            return;
        }

        CustomDebug.Log("Delete GameProgress");
        JavaClass.CallStatic(DeleteGameProgressMethodName, Array.Empty<object?>());
    }

    private void OnGameProgressSaved(bool success)
    {
        CustomDebug.Log("Gpgs: game progress saved " + (success ? "True" : "False"));
        if (!success)
        {
            // After a failed save the stored game is requested again, and its answer replaces the
            // values in memory, so values set since the last good save give way to the stored
            // ones.
            IsLoaded = false;
            LoadGameProgress();
        }

        onProgressSaved?.Invoke(success);
    }

    private void OnJsonGameProgressLoaded(string? json)
    {
        CustomDebug.Log("Gpgs: json game progress loaded " + json);
        IsLoaded = false;
        lock (progressLock)
        {
            // The old values go before the text is examined, so an empty text or one that is not a
            // JSON object leaves an empty store and reports false. For example, [1] parses to an
            // array, the cast to JObject gives null, and the handlers get false.
            gameProgress = new Dictionary<string, object?>();
        }

        var loaded = string.IsNullOrEmpty(json) ? null : JToken.Parse(json) as JObject;
        if (loaded == null)
        {
            onProgressLoad?.Invoke(false);
            return;
        }

        var values = loaded.ToObject<Dictionary<string, object?>>() ?? new Dictionary<string, object?>();
        lock (progressLock)
        {
            // The finished dictionary is swapped in whole, so a reader on another thread does not
            // meet a half-filled one.
            gameProgress = values;
        }

        onProgressLoad?.Invoke(true);
        IsLoaded = true;
    }

    /// <summary>
    /// Stores the value with its own type, which the JSON text does not keep: an int 5 comes back
    /// from a load as a long, and GetValue converts it.
    /// </summary>
    private void SetValue(string key, object? value, bool shouldSaveImmediately)
    {
        lock (progressLock)
        {
            gameProgress[key] = value;
        }

        if (shouldSaveImmediately)
        {
            Save();
        }
    }

    private T GetValue<T>(string key, T defaultValue)
    {
        object? stored;
        lock (progressLock)
        {
            if (!gameProgress.TryGetValue(key, out stored))
            {
                return defaultValue;
            }
        }

        // Texts are never converted: a number kept as text is no number.
        if (stored is string text)
        {
            return typeof(T) == typeof(string) ? (T)(object)text : defaultValue;
        }

        // A stored null counts as present for HasKey but yields the default here.
        if (stored == null)
        {
            return defaultValue;
        }

        // Converts the stored type to the one asked for: after a load 5 is a long that GetInt
        // turns into an int, and 2.5 is a double that GetFloat narrows. A value that cannot be
        // converted, such as a number too large for an int, throws instead of giving the default.
        return (T)Convert.ChangeType(stored, typeof(T), CultureInfo.CurrentCulture);
    }

    /// <summary>The engine's Java class handle behind the saved games.</summary>
    public class ActualAndroidJavaClass : IAndroidJavaClass
    {
        private readonly JavaClass javaClass;

        public ActualAndroidJavaClass(string className)
        {
            javaClass = new JavaClass(className);
        }

        public void CallStatic(string methodName, object?[] args) => javaClass.CallStatic(methodName, args);
    }

    /// <summary>A Java class that does nothing.</summary>
    public class DummyAndroidJavaClass : IAndroidJavaClass
    {
        public void CallStatic(string methodName, object?[] args)
        {
        }
    }
}
