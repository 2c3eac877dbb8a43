using System;
using System.Reflection;
using Modules.General;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Framework.Events;

namespace Modules.Privacy;

public partial class QzPrivacyManager
{
    private void CheckShowingPopup()
    {
        if (WasPersonalDataDeleted)
        {
            TriggerDataDeletingActions();
            return;
        }

        if (!WasPrivacyPopupsShown)
        {
            if (HasNetwork)
            {
                QzEeaLocationManager.RequestIsEeaLocation(ProcessEeaCallback);
            }
            else if (IsLastPositionInEurope)
            {
                ShowFirstSystemPopup();
            }
            else
            {
                TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, true);
            }

            return;
        }

        TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, IsUserConsentAvailable);
        if (WasIdfaSavedOnServer)
        {
            CheckDeviceId();
            CheckIdfa();
        }
        else if (HasNetwork)
        {
            TriggerAgreementSendActions();
        }
    }

    private void ProcessEeaCallback(bool isEeaLocation)
    {
        RunOnMainThread(() =>
        {
            IsLastPositionInEurope = isEeaLocation;
            if (isEeaLocation)
            {
                ShowFirstSystemPopup();
            }
            else
            {
                TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, true);
            }
        });
    }

    private void ShowFirstSystemPopup()
    {
        if (!abTestPopupData.IsShowGdprPopup)
        {
            ShowSecondSystemPopup();
            return;
        }

        EventDispatcher.Dispatch(new PrivacyFirstGdprPopupReadyToShow());
        OnFirstGDPRPopupReadyToShow?.Invoke();
        Scheduler.Instance.CallMethodWithDelay(this, () =>
        {
            TermsOfUsePopupShowCount += 1;
            OnTermsOfUsePopupShow?.Invoke();
            activeSystemPopup = SystemPopupType.First;
            var texts = (PopupContentTexts ?? new DefaultPrivacyPopupContentTexts()).OfType(SystemPopupType.First)!;
            QzActivity.ShowPopup(texts.Header ?? string.Empty, texts.Message ?? string.Empty, false, new[]
            {
                new QzAndroidButtonOnPopup(texts.FirstButtonText ?? string.Empty, () => RunOnMainThread(FirstPopupTermsOfUseButtonClick), ButtonIndex.Neutral),
                new QzAndroidButtonOnPopup(texts.SecondButtonText ?? string.Empty, () => RunOnMainThread(FirstPopupAcceptButtonClick), ButtonIndex.Positive),
            }, true);
        }, QzPrivacySettings.AdditionalDelayBeforeFirstGDPRPopup, false);
    }

    private void FirstPopupTermsOfUseButtonClick()
    {
        TermsOfUsePopupDetailsClickCount += 1;
        OnTermsOfUsePopupDetails?.Invoke();
        // Waiting for the player to come back from the page, unless the page says it failed, at once or later. An
        // address left empty fails too, so the player is told the page has none rather than seeing nothing happen.
        isNeedShowFirstSystemPopupOnGameFocus = true;
        Application.OpenURLFailed -= OnTermsOfUseNotOpened;
        Application.OpenURLFailed += OnTermsOfUseNotOpened;
        if (Application.TryOpenURL(QzPrivacySettings.TermsOfUseUri) || !isNeedShowFirstSystemPopupOnGameFocus)
        {
            return;
        }

        // Nothing opened, so the player never leaves and comes back: the question is asked again at once.
        Application.OpenURLFailed -= OnTermsOfUseNotOpened;
        isNeedShowFirstSystemPopupOnGameFocus = false;
        ShowFirstSystemPopup();
    }

    // A page that failed after it was handed on never takes the focus away, so the game would wait for its
    // return for ever: the question is asked again now. It may come from the opener's thread.
    private void OnTermsOfUseNotOpened(string url)
    {
        Application.OpenURLFailed -= OnTermsOfUseNotOpened;
        RunOnMainThread(() =>
        {
            if (isNeedShowFirstSystemPopupOnGameFocus)
            {
                isNeedShowFirstSystemPopupOnGameFocus = false;
                ShowFirstSystemPopup();
            }
        });
    }

    private void FirstPopupAcceptButtonClick()
    {
        TermsOfUsePopupAcceptClickCount += 1;
        OnTermsOfUsePopupAccept?.Invoke();
        ShowSecondSystemPopup();
    }

    private void ShowSecondSystemPopup()
    {
        if (!abTestPopupData.IsShowGdprPopup)
        {
            WasPrivacyPopupsShown = true;
            IsUserConsentAvailable = AtTrackingManager.Instance.AuthorizationStatus == UserAuthorizationStatus.Authorized;
            TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, IsUserConsentAvailable);
            if (IsUserConsentAvailable && HasNetwork)
            {
                Safely(TriggerAgreementSendActions);
            }

            return;
        }

        if (QzPrivacySettings.ShouldSkipGdprConsentPopup)
        {
            ClickedAcceptPopupButton(false);
            return;
        }

        ConsentPopupShowCount += 1;
        OnConsentPopupShow?.Invoke();
        activeSystemPopup = SystemPopupType.Second;
        var texts = (PopupContentTexts ?? new DefaultPrivacyPopupContentTexts()).OfType(SystemPopupType.Second)!;
        QzActivity.ShowPopup(texts.Header ?? string.Empty, texts.Message ?? string.Empty, false, new[]
        {
            new QzAndroidButtonOnPopup(texts.FirstButtonText ?? string.Empty, () => RunOnMainThread(SecondPopupDenyButtonClick), ButtonIndex.Neutral),
            new QzAndroidButtonOnPopup(texts.SecondButtonText ?? string.Empty, () => RunOnMainThread(SecondPopupAcceptButtonClick), ButtonIndex.Positive),
        }, true);
    }

    private void SecondPopupDenyButtonClick()
    {
        ConsentPopupDenyClickCount += 1;
        OnConsentPopupDeny?.Invoke();
        ClickedAcceptPopupButton(false);
    }

    private void SecondPopupAcceptButtonClick()
    {
        ConsentPopupAcceptClickCount += 1;
        OnConsentPopupAccept?.Invoke();
        ClickedAcceptPopupButton(true);
    }

    // Start-up hears the choice before anything that could throw runs.
    private void ClickedAcceptPopupButton(bool isAccepted)
    {
        WasPrivacyPopupsShown = true;
        IsUserConsentAvailable = isAccepted;
        TriggerInitCallback(PrivacyPluginResponse.AppInitializationAvailable, IsUserConsentAvailable);
        if (HasNetwork)
        {
            Safely(TriggerAgreementSendActions);
        }
    }

    private void TriggerInitCallback(PrivacyPluginResponse response, bool isConsentAvailable)
    {
        // The receivers hear the consent before the services after this one start, but none of them may hold start-up.
        Safely(() => SetUserConsent(isConsentAvailable));
        EngineAnalyticsEnabled = true;
        Safely(SendStartPopupsAnalytics);
        initCallback?.Invoke(response);
    }

    private void SendStartPopupsAnalytics()
    {
        if (firebaseClassType != null && !isFirebaseAnalyticsInitialized)
        {
            return;
        }

        for (var i = 0; i < PopupCounterKeys.Length; i++)
        {
            var count = Counter(i);
            for (var n = 0; n < count && firebaseLogEventMethodInfo != null; n++)
            {
                LogFirebaseEvent(PopupCounterKeys[i]);
            }

            SetCounter(i, 0);
        }
    }

    // One event by name, with no parameters, through the analytics back end's static entry.
    private void LogFirebaseEvent(string eventName) => Invoke(firebaseLogEventMethodInfo!, eventName, null);

    // A call found by name: what it throws is its own exception, not the reflection wrapper.
    private static void Invoke(MethodInfo method, params object?[] arguments)
    {
        try
        {
            method.Invoke(null, arguments);
        }
        catch (TargetInvocationException exception) when (exception.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
        }
    }

    private static void Safely(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.Error(LOG_TAG, exception.GetType().Name + ": " + exception.Message);
        }
    }
}
