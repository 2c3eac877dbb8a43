/*
 * Keeps privacy state in two places: answers, counters and server flags sit in CustomPlayerPrefs
 * behind static properties, while ids, callbacks and subscriptions belong to the instance made
 * last. Start-up enters through InitializeService, which calls Initialize; that subscribes to
 * tracking, network, foreground and analytics events, then fetches the ids, with CheckShowingPopup
 * as the continuation of the idfa fetch. From then on the event handlers drive the work, and the
 * network, foreground and analytics ones move it to the main thread first. Consent receivers and
 * the analytics class are found by name through reflection, so neither has to be present at
 * compile time.
 */
using System;
using System.Reflection;
using Modules.AbTest;
using Modules.General;
using Modules.General.InitializationQueue;
using Modules.General.Reflection;
using Modules.General.Utilities;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Privacy;

/// <summary>
/// The consent manager: on a first start inside the EEA it asks for the terms and the consent, stores the answer,
/// hands it to the consent receivers and only then lets start-up go on. It also keeps the privacy server informed
/// and stops start-up for good once the server reports the user's personal data deleted.
/// </summary>
[InitQueueService(-100, typeof(IPrivacyManager), typeof(IAdvertisingIdentifier))]
public partial class QzPrivacyManager : IPrivacyManager, IInitializableService
{
    public const string WAS_PERSONAL_DATA_DELETED_KEY = "was_personal_data_deleted";
    /// <summary>
    /// This name and the Firebase names below are looked up by reflection, so the compiler does not
    /// notice when one stops matching its target; the lookup then just yields null.
    /// </summary>
    public const string SetUserConsentMethodName = "SetUserConsent";
    public const string FirebaseClassNameIncludingAssembly = "Modules.Firebase.FirebaseManager, Modules.Firebase";
    public const string FirebaseFetchInstanceIdMethodName = "FetchInstanceId";
    public const string FirebaseLogSimpleEventMethodName = "LogEvent";
    public const string FirebaseInitializeEventName = "OnInitialize";
    public const string DefaultHeaderName = "Content-Type";
    public const string DefaultHeaderValue = "application/json";
    public const int SuccessResponseCode = 200;

    private const string LOG_TAG = "Privacy";
    /// <summary>
    /// The keys from here on name stored values. Changing one leaves the value saved under the old
    /// name unread, and its property falls back to its default.
    /// </summary>
    private const string UserIdKey = "user_id_gdpr";
    private const string WasPrivacyPopupsShownKey = "was_privacy_popups_shown";
    private const string IsUserConsentAvailableKey = "is_user_consent_available";
    private const string WasIdfaSavedOnServerKey = "was_idfa_saved_on_server";
    private const string WasDeviceIdSavedOnServerKey = "was_device_id_saved_on_server";
    private const string IsLastPositionInEuropeKey = "is_last_position_in_europe";
    private const string SavedIdfaKey = "saved_idfa";
    private const string SavedDeviceIdKey = "saved_device_id";
    private const string SavedFirebaseIdKey = "saved_firebase_id";

    /// <summary>
    /// The position is the index passed to Counter and SetCounter, so the order must match the
    /// count properties: index 5, for example, is "consent_popup_deny" and belongs to
    /// ConsentPopupDenyClickCount. Inserting a key in the middle would shift the counters after it.
    /// </summary>
    private static readonly string[] PopupCounterKeys =
    {
        "terms_of_use_popup_show", "terms_of_use_popup_accept", "terms_of_use_popup_details",
        "consent_popup_show", "consent_popup_accept", "consent_popup_deny",
    };

    private static QzPrivacyManager? instance;

    private bool isFirebaseAnalyticsInitialized;
    /// <summary>
    /// Null until Initialize stores the caller's callback, and it stays null when the caller passes
    /// none.
    /// </summary>
    private Action<PrivacyPluginResponse>? initCallback;
    private string idfa = string.Empty;
    private string deviceId = string.Empty;
    private string firebaseId = string.Empty;
    private string platformType = string.Empty;
    /// <summary>
    /// Null when no class has the Firebase name; the method, event and handler fields below then
    /// stay null too, and Subscribe leaves analytics out.
    /// </summary>
    private Type? firebaseClassType;
    private MethodInfo? firebaseLogEventMethodInfo;
    private Action? firebaseInitializeHandler;
    private EventInfo? firebaseInitializeEvent;
    private Action<string>? firebaseFetchIdCallback;
    private bool isAgreementSendScheduled;
    private bool isAddUserIdSendScheduled;
    private bool isAddFirebaseIdSendScheduled;
    /// <summary>
    /// While set, the next return to the foreground shows the first popup instead of running the id
    /// and status checks.
    /// </summary>
    private bool isNeedShowFirstSystemPopupOnGameFocus;
    private AbTestPopupData abTestPopupData = new AbTestPopupData();
    private SystemPopupType activeSystemPopup;
    /// <summary>
    /// Keeps Subscribe and Unsubscribe in pairs, so calling either twice has no further effect.
    /// </summary>
    private bool isSubscribed;

    static QzPrivacyManager()
    {
        // Static events and the instance outlive a single engine run, so a reset clears them by
        // hand; otherwise listeners of the previous run would still be called. Unsubscribe has to
        // come before the instance is dropped, because the handlers are reached through it. A new
        // static event needs its own line here.
        EngineLoop.Resetting += () =>
        {
            OnTermsOfUsePopupShow = null;
            OnTermsOfUsePopupAccept = null;
            OnTermsOfUsePopupDetails = null;
            OnConsentPopupShow = null;
            OnConsentPopupAccept = null;
            OnConsentPopupDeny = null;
            OnFirstGDPRPopupReadyToShow = null;
            OnPersonalDataDeletingDetect = null;
            instance?.Unsubscribe();
            instance = null;
            EngineAnalyticsEnabled = true;
        };
    }

    public QzPrivacyManager()
    {
        // A newer manager takes this slot from an earlier one, and the slot decides which manager
        // the reset handler unsubscribes.
        instance = this;
        firebaseClassType = FindClass(FirebaseClassNameIncludingAssembly);
        if (firebaseClassType != null)
        {
            // The lookup is by name alone, so the class must have a single public static method of
            // this name: GetMethod throws AmbiguousMatchException when several overloads match.
            firebaseLogEventMethodInfo = firebaseClassType.GetMethod(FirebaseLogSimpleEventMethodName, BindingFlags.Public | BindingFlags.Static);
            firebaseInitializeEvent = firebaseClassType.GetEvent(FirebaseInitializeEventName, BindingFlags.Public | BindingFlags.Static);
            // The delegate is kept so that the same one can be added and later removed through
            // reflection. The event must be of type Action, since AddEventHandler refuses a
            // delegate of another type.
            firebaseInitializeHandler = QzFirebaseManager_OnInitialize;
        }
    }

    public static event Action? OnTermsOfUsePopupShow;

    public static event Action? OnTermsOfUsePopupAccept;

    public static event Action? OnTermsOfUsePopupDetails;

    public static event Action? OnConsentPopupShow;

    public static event Action? OnConsentPopupAccept;

    public static event Action? OnConsentPopupDeny;

    /// <summary>Raised just before the terms popup is scheduled.</summary>
    public static event Action? OnFirstGDPRPopupReadyToShow;

    /// <summary>Raised when the user's personal data are found deleted on the privacy server.</summary>
    public static event Action? OnPersonalDataDeletingDetect;

    /// <summary>The manager made last, by the start-up queue or a test; none before.</summary>
    public static QzPrivacyManager? InstanceIfExist => instance;

    /// <summary>The engine's own analytics: off from load until the consent flow reports.</summary>
    public static bool EngineAnalyticsEnabled { get; private set; } = true;

    public static string UserId
    {
        get => CustomPlayerPrefs.GetString(UserIdKey, string.Empty);
        set => CustomPlayerPrefs.SetString(UserIdKey, value);
    }

    /// <summary>
    /// Also serves as the sign that a choice has been recorded: it opens the privacy button and
    /// lets OnNetworkStatusChanged send the agreement.
    /// </summary>
    public static bool WasPrivacyPopupsShown
    {
        get => CustomPlayerPrefs.GetBool(WasPrivacyPopupsShownKey, false);
        set => CustomPlayerPrefs.SetBool(WasPrivacyPopupsShownKey, value);
    }

    public static bool WasPersonalDataDeleted
    {
        get => CustomPlayerPrefs.GetBool(WAS_PERSONAL_DATA_DELETED_KEY, false);
        set => CustomPlayerPrefs.SetBool(WAS_PERSONAL_DATA_DELETED_KEY, value);
    }

    /// <summary>
    /// Reads true while nothing is stored, so the value alone does not tell a given consent from a
    /// missing answer; WasPrivacyPopupsShown has to be read with it.
    /// </summary>
    public static bool IsUserConsentAvailable
    {
        get => CustomPlayerPrefs.GetBool(IsUserConsentAvailableKey, true);
        set => CustomPlayerPrefs.SetBool(IsUserConsentAvailableKey, value);
    }

    public static bool WasIdfaSavedOnServer
    {
        get => CustomPlayerPrefs.GetBool(WasIdfaSavedOnServerKey, false);
        set => CustomPlayerPrefs.SetBool(WasIdfaSavedOnServerKey, value);
    }

    public static bool WasDeviceIdSavedOnServer
    {
        get => CustomPlayerPrefs.GetBool(WasDeviceIdSavedOnServerKey, false);
        set => CustomPlayerPrefs.SetBool(WasDeviceIdSavedOnServerKey, value);
    }

    /// <summary>
    /// With nothing stored the player counts as being in Europe, so an unknown position is treated
    /// like one inside.
    /// </summary>
    public static bool IsLastPositionInEurope
    {
        get => CustomPlayerPrefs.GetBool(IsLastPositionInEuropeKey, true);
        set => CustomPlayerPrefs.SetBool(IsLastPositionInEuropeKey, value);
    }

    public static string SavedIdfa
    {
        get => CustomPlayerPrefs.GetString(SavedIdfaKey, string.Empty);
        set => CustomPlayerPrefs.SetString(SavedIdfaKey, value);
    }

    public static string SavedDeviceId
    {
        get => CustomPlayerPrefs.GetString(SavedDeviceIdKey, string.Empty);
        set => CustomPlayerPrefs.SetString(SavedDeviceIdKey, value);
    }

    public static string SavedFirebaseId
    {
        get => CustomPlayerPrefs.GetString(SavedFirebaseIdKey, string.Empty);
        set => CustomPlayerPrefs.SetString(SavedFirebaseIdKey, value);
    }

    public static int TermsOfUsePopupShowCount { get => Counter(0); set => SetCounter(0, value); }

    public static int TermsOfUsePopupAcceptClickCount { get => Counter(1); set => SetCounter(1, value); }

    public static int TermsOfUsePopupDetailsClickCount { get => Counter(2); set => SetCounter(2, value); }

    public static int ConsentPopupShowCount { get => Counter(3); set => SetCounter(3, value); }

    public static int ConsentPopupAcceptClickCount { get => Counter(4); set => SetCounter(4, value); }

    public static int ConsentPopupDenyClickCount { get => Counter(5); set => SetCounter(5, value); }

    public virtual bool IsPrivacyButtonAvailable => WasPrivacyPopupsShown;

    /// <summary>
    /// Implemented explicitly because the static property already has this name and a static member
    /// cannot fulfil the interface; both read and write the same stored flag.
    /// </summary>
    bool IPrivacyManager.WasPersonalDataDeleted
    {
        get => WasPersonalDataDeleted;
        set => WasPersonalDataDeleted = value;
    }

    /// <summary>
    /// Null is ignored and keeps the current id, but an empty string is accepted, so the id can be
    /// cleared.
    /// </summary>
    public string Idfa
    {
        get => idfa;
        set
        {
            if (value != null)
            {
                idfa = value;
            }
        }
    }

    /// <summary>
    /// Unlike Idfa, this ignores an empty string as well as null: once an id is set, this setter
    /// can replace it but not clear it.
    /// </summary>
    public string DeviceId
    {
        get => deviceId;
        set
        {
            if (!string.IsNullOrEmpty(value))
            {
                deviceId = value;
            }
        }
    }

    /// <summary>
    /// Null until Initialize runs. Initialize overwrites it with the texts it is given, or with the
    /// defaults, so a value set earlier does not survive.
    /// </summary>
    public IPrivacyPopupContentTexts? PopupContentTexts { get; set; }

    /// <summary>The popup on screen or shown last.</summary>
    public SystemPopupType ActiveSystemPopup => activeSystemPopup;

    /// <summary>Hands the consent to every receiver the settings list; a name that finds no receiver is skipped.</summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        foreach (var name in QzPrivacySettings.Instance.ConsentApiClasses)
        {
            var type = FindConsentReceiver(name);
            if (type == null)
            {
                continue;
            }

            // Giving the parameter type selects the bool version even when the class has other
            // overloads. A static method inherited from a base class is not found, as
            // FlattenHierarchy is not among the flags.
            var method = type.GetMethod(SetUserConsentMethodName, BindingFlags.Public | BindingFlags.Static, new[] { typeof(bool) });
            if (method == null)
            {
                EngineLog.Error("Class " + type.Name + " does not implement static method SetUserConsent");
                continue;
            }

            try
            {
                method.Invoke(null, new object[] { isConsentAvailable });
            }
            catch (TargetInvocationException exception) when (exception.InnerException != null)
            {
                // Reflection wraps whatever the receiver throws; the inner exception is thrown
                // instead, so the caller sees the receiver's own error type. It also ends the
                // loop, so receivers later in the list are not reached.
                throw exception.InnerException;
            }
        }
    }

    public static void DisableEngineAnalyticsOnLoad() => EngineAnalyticsEnabled = false;

    /// <summary>Marks the data deleted and tells every listener, as the server's answer does.</summary>
    public static void RaisePersonalDataDeletingDetect()
    {
        // The flag is stored before the event is raised, so a listener that reads
        // WasPersonalDataDeleted already gets true, and the flag is kept even when nobody listens.
        WasPersonalDataDeleted = true;
        OnPersonalDataDeletingDetect?.Invoke();
    }

    /// <summary>
    /// An event can be invoked only from inside its class, so other code has to raise it through
    /// this method.
    /// </summary>
    public static void RaiseFirstGDPRPopupReadyToShow()
    {
        OnFirstGDPRPopupReadyToShow?.Invoke();
    }

    /// <summary>
    /// Adapts Initialize to the start-up queue: AppInitializationAvailable completes the service,
    /// and any other response is reported as Failed. No listener for the Firebase id is passed, and
    /// null texts lead to the default ones.
    /// </summary>
    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        var texts = container.GetService<IPrivacyPopupContentTexts>();
        Initialize(
            response =>
            {
                // The queue goes on from here; it must do so on the main thread whoever reports.
                Action report = response == PrivacyPluginResponse.AppInitializationAvailable
                    ? onCompleteCallback
                    : () => onErrorCallback(this, InitializationStatus.Failed);
                RunOnMainThread(report);
            },
            null,
            texts);
    }

    public virtual void Initialize(Action<PrivacyPluginResponse>? callback, Action<string>? firebaseIdListener, IPrivacyPopupContentTexts? texts)
    {
        // Calling Initialize again does not double the handlers, but it does replace the callback
        // and the texts and starts the fetches anew.
        Subscribe();
        // Without popup data (none given, or the A/B service not ready) the built-in rule applies.
        abTestPopupData = Services.AbTestService.FindTestData<AbTestPopupData>() ?? abTestPopupData;

        PopupContentTexts = texts ?? new DefaultPrivacyPopupContentTexts();
        // Stored before the idfa fetch starts, so that the popup check, which continues from that
        // fetch, finds the callback in place.
        initCallback = callback;
        FetchDeviceId(null);
        // This fetch alone carries the start-up flow onward; the device id fetch above gets no
        // continuation, so the flow does not hang on its callback.
        FetchIdfa(CheckShowingPopup);
        firebaseFetchIdCallback = firebaseIdListener;
    }

    public virtual void GetTermsAndPolicyURI(Action<bool, string> callback) => RequestTermsAndPolicyUri(callback);

    /// <summary>
    /// Any status other than NotReachable counts as a network, whatever kind of connection it is.
    /// </summary>
    private static bool HasNetwork => ReachabilityHandler.Instance.NetworkStatus != NetworkStatus.NotReachable;

    /// <summary>
    /// Gives null both for an unknown name and for a class without the attribute. The attribute
    /// must be on the class itself; one on a base class does not count.
    /// </summary>
    private static Type? FindConsentReceiver(string name)
    {
        var type = FindClass(name);

        // Only classes made to take the consent are called, whatever else an asset names.
        return type != null && type.IsDefined(typeof(ConsentApiClassAttribute), false) ? type : null;
    }

    /// <summary>
    /// A class by its name, with or without the name of the assembly that held it where the module set comes in
    /// separate assemblies: here the modules are the game's layers, so a name whose assembly is not loaded is
    /// looked for by its full class name in every layer, then among the loaded assemblies. None when no class has the name.
    /// </summary>
    internal static Type? FindClass(string? nameIncludingAssembly)
    {
        if (string.IsNullOrEmpty(nameIncludingAssembly))
        {
            return null;
        }

        // The name is tried exactly as given first, so an assembly that is loaded under the stated
        // name wins over the wider searches below.
        var type = GameAssemblies.FindType(nameIncludingAssembly);
        if (type != null)
        {
            return type;
        }

        var comma = nameIncludingAssembly.IndexOf(',', StringComparison.Ordinal);
        // Cuts the assembly part off: "Modules.Firebase.FirebaseManager, Modules.Firebase" has its
        // comma at index 32, which leaves "Modules.Firebase.FirebaseManager". A name without a
        // comma is only trimmed.
        var fullName = (comma < 0 ? nameIncludingAssembly : nameIncludingAssembly[..comma]).Trim();
        type = GameAssemblies.FindType(fullName);
        if (type != null)
        {
            return type;
        }

        // Last resort: the first loaded assembly holding the full name wins. The false argument
        // makes a miss return null instead of throwing, so the search can go on.
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            type = assembly.GetType(fullName, false);
            if (type != null)
            {
                return type;
            }
        }

        return null;
    }

    /// <summary>
    /// A counter never stored reads as 0. The index must lie within PopupCounterKeys, here 0 to 5.
    /// </summary>
    private static int Counter(int index) => CustomPlayerPrefs.GetInt(PopupCounterKeys[index], 0);

    private static void SetCounter(int index, int value) => CustomPlayerPrefs.SetInt(PopupCounterKeys[index], value);

    /// <summary>
    /// On the main thread the action has finished when this returns; from another thread it is only
    /// posted, so callers must not rely on its effects straight afterwards.
    /// </summary>
    private void RunOnMainThread(Action action)
    {
        if (MainThread.IsCurrent)
        {
            action();
            return;
        }

        MainThread.Post(this, action);
    }

    private void Subscribe()
    {
        if (isSubscribed)
        {
            return;
        }

        isSubscribed = true;
        AtTrackingManager.OnAuthorizationStatusChange += AtTrackingManager_OnAuthorizationStatusChange;
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged += OnNetworkStatusChanged;
        QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        if (firebaseInitializeEvent != null && firebaseInitializeHandler != null)
        {
            // The target is null because the event is static.
            firebaseInitializeEvent.AddEventHandler(null, firebaseInitializeHandler);
        }
    }

    /// <summary>
    /// Mirrors Subscribe line by line; a handler added there must be removed here, or its source
    /// keeps this manager alive and goes on calling it. Clearing the flag lets a later Subscribe
    /// attach everything again.
    /// </summary>
    private void Unsubscribe()
    {
        if (!isSubscribed)
        {
            return;
        }

        isSubscribed = false;
        AtTrackingManager.OnAuthorizationStatusChange -= AtTrackingManager_OnAuthorizationStatusChange;
        ReachabilityHandler.Instance.NetworkReachabilityStatusChanged -= OnNetworkStatusChanged;
        QzApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
        if (firebaseInitializeEvent != null && firebaseInitializeHandler != null)
        {
            firebaseInitializeEvent.RemoveEventHandler(null, firebaseInitializeHandler);
        }
    }

    private void AtTrackingManager_OnAuthorizationStatusChange(UserAuthorizationStatus status)
    {
        // Only Authorized counts as consent; every other status, including one not yet decided,
        // stores false. The value is saved before the receivers are told, so one that reads the
        // property sees the new answer.
        IsUserConsentAvailable = status == UserAuthorizationStatus.Authorized;
        SetUserConsent(IsUserConsentAvailable);
    }

    // Only a recorded choice is sent; the network's return sends one that found no network.
    private void OnNetworkStatusChanged(NetworkStatus status)
    {
        RunOnMainThread(() =>
        {
            // The stored flags are read when the action runs, while the status is the one the
            // event reported. Once the idfa is marked as saved, further network changes send
            // nothing.
            if (WasPrivacyPopupsShown && status != NetworkStatus.NotReachable && !WasIdfaSavedOnServer)
            {
                TriggerAgreementSendActions();
            }
        });
    }

    // The analytics back end reports it has started: the counters can go out and its instance id be sent.
    private void QzFirebaseManager_OnInitialize()
    {
        RunOnMainThread(() =>
        {
            // Set before the two steps below, so both already find analytics marked as started.
            isFirebaseAnalyticsInitialized = true;
            Safely(SendStartPopupsAnalytics);
            Safely(FetchFirebaseId);
        });
    }

    // Back in the foreground: the terms page may have been read, and the ids or the user's status may have changed.
    private void OnApplicationEnteredBackground(bool isBackground)
    {
        if (isBackground)
        {
            return;
        }

        RunOnMainThread(() =>
        {
            if (isNeedShowFirstSystemPopupOnGameFocus)
            {
                // Cleared before the popup is shown, so one return to the foreground uses the
                // request up and the next one runs the ordinary checks.
                isNeedShowFirstSystemPopupOnGameFocus = false;
                ShowFirstSystemPopup();
                FetchDeviceId(null);
                // Passes no continuation, unlike the call in Initialize: the popup is already
                // being shown here, so the popup check must not be started a second time.
                FetchIdfa(null);
                return;
            }

            CheckDeviceId();
            CheckIdfa();
            CheckUserStatus(
                () =>
                {
                    // Read inside the callback, not before the call, so that a deletion recorded
                    // during the status check is noticed.
                    if (WasPersonalDataDeleted)
                    {
                        TriggerDataDeletingActions();
                    }
                },
                false);
        });
    }
}
