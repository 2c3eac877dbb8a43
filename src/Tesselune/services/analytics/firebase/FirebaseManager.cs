/*
 * Keeps one module for each feature interface and forwards static calls to it. SetUserConsent has
 * to precede Initialize, which sorts the modules by priority and passes them to StartGroup.
 * StartGroup starts one group of equal priority, waits for all of it, then posts itself to the
 * main thread for the next group, until it sets IsReady and raises OnInitialize. Reset drops
 * subscribers and consent and restores the default modules.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Modules.General;
using Tesselune.Engine;

namespace Modules.Firebase;

/// <summary>
/// The static facade over the Firebase feature modules: which module serves a feature is fixed here; modules
/// start in priority groups, then <see cref="OnInitialize"/> is raised on the main thread.
/// </summary>
[Modules.Privacy.ConsentApiClass]
public static class FirebaseManager
{
    private static readonly object SchedulerTarget = new object();
    /// <summary>
    /// Keyed by the feature's interface type, which is what GetModule looks up; a module stored
    /// under its concrete class would not be found.
    /// </summary>
    private static readonly Dictionary<Type, IFirebaseModule> FirebaseModules = new Dictionary<Type, IFirebaseModule>();
    private static bool isConsentSpecified;

    static FirebaseManager()
    {
        // Filled in the static constructor, so a module is in place for calls made before
        // Initialize, such as SetUserConsent.
        FillModules();
        EngineLoop.Resetting += Reset;
    }

    public static event Action? OnInitialize;

    /// <summary>False when the SDK could not be made ready (its dependencies or a start without consent).</summary>
    public static bool IsReady { get; private set; }

    public static bool IsLoggedIn => GetModule<IFirebaseAuthentication>()?.IsLoggedIn ?? false;

    public static T? GetModule<T>()
        where T : class, IFirebaseModule
    {
        // A feature without a module gives null, which the forwarding methods below turn into a
        // skipped call or a default value.
        return FirebaseModules.TryGetValue(typeof(T), out var module) ? module as T : null;
    }

    /// <summary>Puts another module in a feature's place until the next reset (tests).</summary>
    internal static void UseModule<T>(T module)
        where T : class, IFirebaseModule
    {
        FirebaseModules[typeof(T)] = module;
    }

    public static void SetUserConsent(bool isConsentAvailable)
    {
        // The analytics implementation passes the answer to the SDK and stores nothing, so
        // Initialize can replace the module later without repeating the consent.
        GetModule<IFirebaseAnalytics>()?.SetUserConsent(isConsentAvailable);
        isConsentSpecified = true;
    }

    public static void Initialize(QzFirebaseSettings? settings)
    {
        if (!isConsentSpecified)
        {
            // Started without an answer, nothing is collected; waiting parties still hear the end of start-up.
            EngineLog.Error("You should call SetUserConsent method before Initialize!");
            // This path raises the event before Initialize returns, unlike a normal start, so
            // listeners have to be subscribed beforehand.
            IsReady = false;
            OnInitialize?.Invoke();
            return;
        }

        // Without settings, analytics is reduced to consent and the user id: events, properties
        // and screen names are dropped from here on.
        if (settings == null)
        {
            FirebaseModules[typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsAttribution();
        }

        // StartGroup finds groups by comparing neighbours, so it needs this order. ToList takes a
        // snapshot: a module replaced after this point is not started by this run.
        var modules = FirebaseModules.Values.OrderByDescending(module => module.InitializationPriority).ToList();
        StartGroup(modules, 0, settings);
    }

    public static void LogEvent(string eventName, IDictionary<string, object?>? parameters) => GetModule<IFirebaseAnalytics>()?.LogEvent(eventName, parameters);

    public static void SetUserProperty(string name, string? value) => GetModule<IFirebaseAnalytics>()?.SetUserProperty(name, value);

    public static void SetScreenName(string screenName, string screenClass) => GetModule<IFirebaseAnalytics>()?.SetScreenName(screenName, screenClass);

    public static void SetUserId(string? userId) => GetModule<IFirebaseAnalytics>()?.SetUserId(userId);

    public static void SignIn(string token, Action<bool> callback) => GetModule<IFirebaseAuthentication>()?.SignIn(token, callback);

    /// <summary>
    /// The fallback of 0 applies only when no remote-configuration module is registered; the other
    /// getters likewise fall back to 0, false or an empty string.
    /// </summary>
    public static float GetRemoteSettingsFloat(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsFloat(key) ?? 0f;

    public static int GetRemoteSettingsInt(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsInt(key) ?? 0;

    public static bool GetRemoteSettingsBool(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsBool(key) ?? false;

    public static string GetRemoteSettingsString(string key) => GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsString(key) ?? string.Empty;

    public static void SetUserData(string data, Action<bool> callback) => GetModule<IFirebaseDatabase>()?.SetUserData(data, callback);

    public static void GetUserData(Action<string> callback) => GetModule<IFirebaseDatabase>()?.GetUserData(callback);

    public static void SetCrashlyticsUserMetadata(string dataKey, string dataValue) => GetModule<IFirebaseCrashlytics>()?.SetUserMetadata(dataKey, dataValue);

    public static void SetCrashlyticsUserId(string userId) => GetModule<IFirebaseCrashlytics>()?.SetUserId(userId);

    public static void LogException(Exception exception) => GetModule<IFirebaseCrashlytics>()?.LogException(exception);

    public static void Log(string msg) => GetModule<IFirebaseCrashlytics>()?.Log(msg);

    public static void FetchInstanceId(Action<string> callback)
    {
        var installations = GetModule<IFirebaseInstallations>();
        // An absent module still produces an answer, an empty id, so the caller is not left
        // waiting.
        if (installations == null)
        {
            callback?.Invoke(string.Empty);
            return;
        }

        installations.FetchInstanceId(callback);
    }

    /// <summary>
    /// Starts the group that begins at index and schedules the next one; modules must be sorted by
    /// priority. An index equal to the count, which an empty list gives at once, ends the start-up.
    /// </summary>
    private static void StartGroup(List<IFirebaseModule> modules, int index, QzFirebaseSettings? settings)
    {
        if (index >= modules.Count)
        {
            // Only the real dependency check can make this false: any other initialization module,
            // or none, counts as ready, while FirebaseInitializationImplementation has to have
            // found the dependencies available.
            IsReady = GetModule<IFirebaseInitialization>() is not FirebaseInitializationImplementation check || check.IsAvailable;
            OnInitialize?.Invoke();
            return;
        }

        // Finds the end of the run of equal priorities, exclusive. With priorities 100, 0, 0 the
        // first call covers index 0 and continues at 1, the second covers 1 and 2 and continues at
        // 3, and the third finds the list finished.
        var end = index + 1;
        while (end < modules.Count && modules[end].InitializationPriority == modules[end - 1].InitializationPriority)
        {
            end++;
        }

        var tasks = new List<Task>();
        for (var i = index; i < end; i++)
        {
            // The tasks are collected without awaiting, so modules of equal priority start side by
            // side and must not depend on one another's start.
            tasks.Add(StartModule(modules[i], settings));
        }

        // The next group waits for every task of this one, so a module whose task never completes
        // holds up OnInitialize. The continuation runs on the default scheduler and only posts,
        // which brings the next group's start and the final event to the main thread.
        Task.WhenAll(tasks).ContinueWith(_ => MainThread.Post(SchedulerTarget, () => StartGroup(modules, end, settings)), TaskScheduler.Default);
    }

    // A failed module does not stop the chain.
    private static async Task StartModule(IFirebaseModule module, QzFirebaseSettings? settings)
    {
        try
        {
            // Awaiting inside the try catches both an exception thrown directly by Initialize and
            // a failed task, so the returned task completes normally and the group's wait goes on.
            await module.Initialize(settings).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            EngineLog.Error("Firebase module " + module.GetType().Name + " failed to start: " + exception.Message);
        }
    }

    private static void FillModules()
    {
        // Clearing first also removes replacements made through UseModule, so a reset brings back
        // exactly the defaults below.
        FirebaseModules.Clear();
        FirebaseModules[typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsImplementation();
        FirebaseModules[typeof(IFirebaseAuthentication)] = new FirebaseAuthenticationDummy();
        FirebaseModules[typeof(IFirebaseCrashlytics)] = new FirebaseCrashlyticsImplementation();
        FirebaseModules[typeof(IFirebaseDatabase)] = new FirebaseDatabaseDummy();
        FirebaseModules[typeof(IFirebaseInitialization)] = new FirebaseInitializationImplementation();
        FirebaseModules[typeof(IFirebaseRemoteConfig)] = new FirebaseRemoteConfigDummy();
        FirebaseModules[typeof(IFirebaseInstallations)] = new FirebaseInstallationsDummy();
    }

    private static void Reset()
    {
        // Listeners are dropped too, so they have to subscribe again, and consent has to be given
        // again before the next Initialize.
        OnInitialize = null;
        isConsentSpecified = false;
        IsReady = false;
        FillModules();
    }
}
