using System;
using Modules.AbTest;
using Modules.General;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Privacy;

/// <summary>The tracking-authorization service; on Android no prompt exists, so it settles at once on "not determined".</summary>
[InitQueueService(-101, typeof(IAtTrackingManager))]
public class AtTrackingManager : IAtTrackingManager, IInitializableService
{
    private static AtTrackingManager? instance;

    private AbTestPopupData abTestPopupData = new AbTestPopupData();
    private UserAuthorizationStatus? currentUserAuthorizationStatus;

    static AtTrackingManager()
    {
        ResetRegistry.Register(nameof(AtTrackingManager), static () =>
        {
            OnAuthorizationRequestDone = null;
            OnAuthorizationStatusChange = null;
            instance = null;
        });
    }

    /// <summary>Never raised here: no prompt is shown.</summary>
    public static event Action? BeforeAuthorizationRequestStarted
    {
        add
        {
        }

        remove
        {
        }
    }

    public static event Action<UserAuthorizationStatus>? OnAuthorizationRequestDone;

    public static event Action<UserAuthorizationStatus>? OnAuthorizationStatusChange;

    /// <summary>The container's service, or a fallback that is never initialized.</summary>
    public static IAtTrackingManager Instance
    {
        get
        {
            var registered = Services.AtTrackingManager;
            if (registered != null)
            {
                return registered;
            }

            CustomDebug.LogWarning("Services.AtTrackingManager is null.");
            return instance ??= new AtTrackingManager();
        }
    }

    public virtual UserAuthorizationStatus AuthorizationStatus
    {
        get => currentUserAuthorizationStatus ?? UserAuthorizationStatus.NotDetermined;
        private set
        {
            if (currentUserAuthorizationStatus == value)
            {
                return;
            }

            currentUserAuthorizationStatus = value;
            OnAuthorizationStatusChange?.Invoke(value);
        }
    }

    public bool IsIDFAAvailable => AuthorizationStatus == UserAuthorizationStatus.Authorized;

    /// <summary>The A/B data of the popups this service read at start.</summary>
    internal AbTestPopupData PopupData => abTestPopupData;

    /// <summary>Does nothing on this platform.</summary>
    public static void RequestTrackingAuthorization()
    {
    }

    public static void OnGetConversionData(UserAuthorizationStatus status)
    {
        OnAuthorizationRequestDone?.Invoke(status);
    }

    public virtual void Initialize(Action onCompleteCallback)
    {
        void OnDone(UserAuthorizationStatus status)
        {
            AuthorizationStatus = status;
            OnAuthorizationRequestDone -= OnDone;
            onCompleteCallback?.Invoke();
        }

        OnAuthorizationRequestDone += OnDone;
        // Without popup data (none given, or the A/B service not ready) the built-in rule applies; start-up must not stop here.
        abTestPopupData = Services.AbTestService.FindTestData<AbTestPopupData>() ?? abTestPopupData;

        OnDone(UserAuthorizationStatus.NotDetermined);
    }

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        Initialize(() =>
        {
            if (MainThread.IsCurrent)
            {
                onCompleteCallback?.Invoke();
                return;
            }

            Scheduler.Instance.CallMethodFromEngineThread(this, () => onCompleteCallback?.Invoke());
        });
    }
}
