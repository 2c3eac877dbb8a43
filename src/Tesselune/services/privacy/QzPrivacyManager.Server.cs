/*
 * Exchanges the player's privacy record with the server: it reads the user's status, sends the
 * agreement, and later sends changed advertising, device and analytics ids. All requests pass
 * through RequestAsync, which turns failures into an answer code, and the callbacks return to the
 * main thread before they touch state. The agreement answer supplies the user id that the other
 * requests need. One flag for each kind of send keeps a single chain of attempts alive, and a
 * failed send is repeated through RetryLater. A status other than the active one sets a flag that
 * leads to TriggerDataDeletingActions, which clears the preferences but keeps the privacy record.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using Http;
using Modules.General;
using Modules.General.Android;
using Modules.General.Utilities;
using Newtonsoft.Json;
using Tesselune.Engine;
using Tesselune.Framework.Events;
using Tesselune.General;

namespace Modules.Privacy;

public partial class QzPrivacyManager
{
    public const string DeletedDataSystemPopupHeader = "Data removal";
    public const string DeletedDataSystemPopupMessage = "Your data is being deleted. Please reinstall the game to start from the very beginning.";
    public const string DeletedDataPopupShow = "deleted_data_popup_show";

    /// <summary>One request's limit; a request that gets no answer by then is a failure and is resent as any other.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The largest answer taken: the server's answers are a user record, a status or a token of a few hundred bytes.</summary>
    public const long MaxAnswerBytes = 64 * 1024;

    /// <summary>
    /// How long, in seconds, the continuation waits for the status. The request itself goes on up
    /// to RequestTimeout, and a later answer is still applied.
    /// </summary>
    private const float StatusResponseLimitSeconds = 0.5f;

    // The one status of a user who is still there; any other status the server names means the data are gone.
    private const string ActiveUserStatus = "ACTIVE";

    // A user id goes into request paths, so only this form is taken from the server.
    private static readonly Regex UserIdForm = new Regex("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Null members are written out as null rather than left out, so a message has the same set of
    /// members whatever is known.
    /// </summary>
    private static readonly JsonSerializerSettings MessageSettings = new JsonSerializerSettings { Formatting = Formatting.None, NullValueHandling = NullValueHandling.Include };

    /// <summary>
    /// The first four keys hold texts and the others numbers. A text key added here must also join
    /// the pattern in ClearPlayerPrefs, or it would be put back as a number.
    /// </summary>
    private static readonly string[] KeptPrivacyKeys =
    {
        UserIdKey, SavedIdfaKey, SavedDeviceIdKey, SavedFirebaseIdKey, WAS_PERSONAL_DATA_DELETED_KEY,
        WasPrivacyPopupsShownKey, IsUserConsentAvailableKey, WasIdfaSavedOnServerKey, WasDeviceIdSavedOnServerKey, IsLastPositionInEuropeKey,
    };

    public string PlatformType
    {
        get
        {
            // Worked out on first use and then kept. An unsupported target throws before anything
            // is stored, so the next read throws again.
            if (platformType.Length == 0)
            {
                var target = PlatformInfo.AndroidTarget;
                platformType = target switch
                {
                    AndroidTarget.Huawei => "HUAWEI",
                    AndroidTarget.Amazon => "AMAZON",
                    AndroidTarget.GooglePlay => "ANDROID",
                    _ => throw new NotSupportedException("Privacy plugin: android target " + target + " is not supported"),
                };
            }

            return platformType;
        }
    }

    /// <summary>A client for the privacy server that signs in with the application id and the secret key.</summary>
    public static EngineHttpClient GetDefaultHttpClient(string endpoint)
    {
        var client = new EngineHttpClient(endpoint) { Timeout = RequestTimeout, MaxBodyBytes = MaxAnswerBytes };
        // HTTP Basic sign-in: the id and key are joined by a colon and Base64-encoded, so "a" and
        // "b" become "a:b" and then "YTpi".
        var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes(QzPrivacySettings.AppId + ":" + QzPrivacySettings.SecretKey));
        client.Headers["Authorization"] = "Basic " + credentials;
        return client;
    }

    /// <summary>Whether a server-given user id has the form that may go into a path.</summary>
    public static bool IsValidUserId(string? userId) => userId != null && UserIdForm.IsMatch(userId);

    /// <summary>
    /// The preferences are cleared first, so the data are gone before the popup or a listener runs.
    /// The deletion flag is among the kept keys, so CheckShowingPopup comes back here at its next
    /// run instead of starting the consent flow.
    /// </summary>
    public void TriggerDataDeletingActions()
    {
        ClearPlayerPrefs();
        ShowDataDeletedSystemPopup();
        EventDispatcher.Dispatch(new PrivacyPersonalDataDeletingDetected());
        OnPersonalDataDeletingDetect?.Invoke();
    }

    // Reported once, on the same conditions as the popup counters, before the popup that asks for a reinstall.
    private void ShowDataDeletedSystemPopup()
    {
        if (firebaseLogEventMethodInfo != null && isFirebaseAnalyticsInitialized)
        {
            // A failing analytics call is only logged, so the popup below still appears.
            Safely(() => LogFirebaseEvent(DeletedDataPopupShow));
        }

        // No buttons are passed, unlike the two consent popups, so no button action leads on from
        // here.
        QzActivity.ShowPopup(DeletedDataSystemPopupHeader, DeletedDataSystemPopupMessage, false, null, true);
    }

    /// <summary>Deletes every preference but the privacy record, which must outlive any reset of the game's data.</summary>
    public static void ClearPlayerPrefs()
    {
        var kept = new List<(string Key, string Value, int Number, bool IsText)>();
        foreach (var key in KeptPrivacyKeys)
        {
            // A missing key is skipped; otherwise its default would be written back and HasKey
            // would then report it as present.
            if (!PreferenceStore.HasKey(key))
            {
                continue;
            }

            // Both forms are read and IsText picks the one to restore: a user id "abc" goes back
            // through SetString, a flag of 1 through SetInt.
            var text = PreferenceStore.GetString(key, string.Empty);
            kept.Add((key, text, PreferenceStore.GetInt(key, 0), key is UserIdKey or SavedIdfaKey or SavedDeviceIdKey or SavedFirebaseIdKey));
        }

        // Everything to keep must already be in the list at this point, because the delete makes
        // no exceptions.
        CustomPlayerPrefs.DeleteAll();
        foreach (var (key, value, number, isText) in kept)
        {
            if (isText)
            {
                CustomPlayerPrefs.SetString(key, value);
            }
            else
            {
                CustomPlayerPrefs.SetInt(key, number);
            }
        }

        CustomPlayerPrefs.Save();
    }

    private static string Serialize(object message) => JsonConvert.SerializeObject(message, MessageSettings);

    /// <summary>
    /// Escapes the stored id for use as one path segment: prefix "/user/" and id "a_1" give
    /// "/user/a_1". Callers check HasUsableUserId first.
    /// </summary>
    private static string UserPath(string prefix) => prefix + Uri.EscapeDataString(UserId);

    /// <summary>
    /// Guards each use of the stored id in a request. An empty id is the normal state before the
    /// agreement is answered, so it gives false without a log line; a malformed one gives false
    /// with a warning.
    /// </summary>
    private static bool HasUsableUserId
    {
        get
        {
            var id = UserId;
            if (id.Length == 0)
            {
                return false;
            }

            if (IsValidUserId(id))
            {
                return true;
            }

            EngineLog.Warning(LOG_TAG, "The stored user id has an unexpected form; the server is not asked about it.");
            return false;
        }
    }

    private void FetchIdfa(Action? continuation)
    {
        var identifier = Services.GetService<IAdvertisingIdentifier>();
        if (identifier == null)
        {
            // Without an identifier service the status check still runs, because it is what calls
            // the continuation.
            RunOnMainThread(() => CheckUserStatus(continuation, true));
            return;
        }

        identifier.GetAdvertisingIdentifier(answer =>
        {
            RunOnMainThread(() =>
            {
                // A null answer keeps the advertising id already held.
                if (answer != null)
                {
                    idfa = answer;
                }

                CheckUserStatus(continuation, true);
            });
        }, true);
    }

    private void FetchDeviceId(Action? continuation)
    {
        DeviceInfo.RequestDeviceId(id =>
        {
            DeviceId = id;
            // Without a continuation only the device id is taken and the server is not asked.
            if (continuation != null)
            {
                CheckUserStatus(continuation, true);
            }
        });
    }

    private void CheckIdfa()
    {
        var identifier = Services.GetService<IAdvertisingIdentifier>();
        identifier?.GetAdvertisingIdentifier(answer => RunOnMainThread(() =>
        {
            if (answer != null)
            {
                idfa = answer;
            }

            // Compares with the id the server last accepted, so an unchanged id costs no request.
            if (SavedIdfa != idfa)
            {
                TriggerAddUserIdSendActions();
            }
        }), true);
    }

    private void CheckDeviceId() => DeviceInfo.RequestDeviceId(id => DeviceId = id);

    /// <summary>
    /// Asks the server about the user and then runs the continuation once, whatever the outcome.
    /// With the time limit on, the continuation runs at the answer or after
    /// StatusResponseLimitSeconds, whichever comes first.
    /// </summary>
    private void CheckUserStatus(Action? continuation, bool isLimitedResponseTime)
    {
        // With no user or device id there is nothing to ask, so the caller goes on at once.
        if (UserId.Length == 0 || deviceId.Length == 0 || !HasUsableUserId)
        {
            continuation?.Invoke();
            return;
        }

        var pending = continuation;
        // Clears the field before the call, so the second of timer and answer finds null. An
        // answer after 0.2 s runs the continuation and the timer at 0.5 s does nothing; with an
        // answer after 3 s it is the other way round.
        void RunOnce()
        {
            var next = pending;
            pending = null;
            next?.Invoke();
        }

        if (isLimitedResponseTime)
        {
            Scheduler.Instance.CallMethodWithDelay(this, RunOnce, StatusResponseLimitSeconds, false);
        }

        _ = RequestAsync(false, UserPath("/user/"), null, response => RunOnMainThread(() =>
        {
            // Any other code leaves the stored status and consent as they were; a failed request
            // must not count as a deleted user.
            if (response.Code == SuccessResponseCode)
            {
                ApplyUserStatus(response.Body);
            }

            // Comes after the status is applied, so a continuation that was still waiting sees the
            // new flags.
            RunOnce();
        }));
    }

    private void ApplyUserStatus(string? body)
    {
        var answer = PrivacyServerAnswers.ReadUserState(body);
        if (answer == null)
        {
            EngineLog.Warning(LOG_TAG, "The user status answer could not be read; it is ignored.");
            return;
        }

        // Wiping the player's data is for good: an answer that names no status, or the active one in another
        // letter case, leaves the user alone.
        var status = answer.userStatus?.Trim();
        if (string.IsNullOrEmpty(status))
        {
            EngineLog.Warning(LOG_TAG, "The user status answer names no status; it is ignored.");
            return;
        }

        // "active" and " ACTIVE " both pass, while a text such as "GONE" sets the flag. The wipe
        // is not done in this method: CheckShowingPopup reads the flag and starts it.
        if (!string.Equals(status, ActiveUserStatus, StringComparison.OrdinalIgnoreCase))
        {
            WasPersonalDataDeleted = true;
        }

        // The server's consent replaces the local one. An answer without that member reads as
        // false, so it withdraws a stored consent.
        if (answer.targeting != IsUserConsentAvailable)
        {
            IsUserConsentAvailable = answer.targeting;
            Safely(() => SetUserConsent(answer.targeting));
        }
    }

    private void TriggerAgreementSendActions()
    {
        if (isAgreementSendScheduled)
        {
            return;
        }

        // Set before sending and held through all retries, so further triggers are dropped until
        // an answer with a valid user id clears it.
        isAgreementSendScheduled = true;
        SendAgreementMessage();
    }

    private void TriggerAddUserIdSendActions()
    {
        if (isAddUserIdSendScheduled)
        {
            return;
        }

        isAddUserIdSendScheduled = true;
        SendAddUserIdMessage();
    }

    private void TriggerAddFirebaseIdSendActions()
    {
        if (isAddFirebaseIdSendScheduled)
        {
            return;
        }

        // Held while a send or its retry is pending. An id that changes meanwhile is not lost to a
        // retry, which reads firebaseId afresh.
        isAddFirebaseIdSendScheduled = true;
        SendAddUserFirebaseIdMessage();
    }

    private void SendAgreementMessage()
    {
        // Built anew at each attempt, so a retry carries the consent and ids of that moment, not
        // those of the first try.
        var message = new AcceptMessage
        {
            appId = QzPrivacySettings.AppId,
            idfa = idfa,
            idfv = DeviceInfo.UUID,
            osType = PlatformType,
            targeting = IsUserConsentAvailable,
            deviceId = deviceId,
        };
        // The ids may change while the request is under way. Saving the copies records what the
        // server really got, so a later comparison still notices the change.
        var sentIdfa = idfa;
        var sentDeviceId = deviceId;
        _ = RequestAsync(true, "/user", Serialize(message), response => RunOnMainThread(() =>
        {
            // A success code without a usable user id counts as a failure too, since the later
            // requests could not name the user.
            var id = response.Code == SuccessResponseCode ? ReadUserId(response.Body) : null;
            if (id == null)
            {
                RetryLater(SendAgreementMessage);
                return;
            }

            SavedIdfa = sentIdfa;
            SavedDeviceId = sentDeviceId;
            WasIdfaSavedOnServer = true;
            WasDeviceIdSavedOnServer = true;
            UserId = id;
            isAgreementSendScheduled = false;
        }));
    }

    private void SendAddUserIdMessage()
    {
        // Waiting would not supply a missing id, so the chain ends without a retry and the flag is
        // released for a later trigger.
        if (idfa.Length == 0 || deviceId.Length == 0 || !HasUsableUserId)
        {
            isAddUserIdSendScheduled = false;
            return;
        }

        var message = new AddIDFAMessage { appId = QzPrivacySettings.AppId, idfa = idfa, userId = UserId, deviceId = deviceId };
        var sentIdfa = idfa;
        var sentDeviceId = deviceId;
        _ = RequestAsync(true, "/user/idfa", Serialize(message), response => RunOnMainThread(() =>
        {
            if (response.Code != SuccessResponseCode)
            {
                RetryLater(SendAddUserIdMessage);
                return;
            }

            isAddUserIdSendScheduled = false;
            SavedIdfa = sentIdfa;
            SavedDeviceId = sentDeviceId;
        }));
    }

    private void SendAddUserFirebaseIdMessage()
    {
        if (firebaseId.Length == 0 || !HasUsableUserId)
        {
            // The id stays in firebaseId, and releasing the flag lets a later trigger send it.
            isAddFirebaseIdSendScheduled = false;
            return;
        }

        var message = new AddFirebaseIdMessage { firebaseId = firebaseId, userId = UserId };
        var sent = firebaseId;
        _ = RequestAsync(true, "/user/firebase", Serialize(message), response => RunOnMainThread(() =>
        {
            if (response.Code != SuccessResponseCode)
            {
                RetryLater(SendAddUserFirebaseIdMessage);
                return;
            }

            isAddFirebaseIdSendScheduled = false;
            SavedFirebaseId = sent;
        }));
    }

    // Asks the analytics back end for its instance id, which goes to the privacy server once it is new.
    private void FetchFirebaseId()
    {
        // Found by name, so the method must be public, static and take exactly one Action<string>.
        // If the type or the method is absent, no id is fetched.
        var fetch = firebaseClassType?.GetMethod(FirebaseFetchInstanceIdMethodName, BindingFlags.Public | BindingFlags.Static, new[] { typeof(Action<string>) });
        if (fetch == null)
        {
            return;
        }

        Action<string> answer = id => RunOnMainThread(() => SetFirebaseId(id));
        Invoke(fetch, answer);
    }

    /// <summary>Takes a new analytics instance id and sends it once the user is known.</summary>
    public void SetFirebaseId(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        // An id the server already has is not sent again, but the callback below still hears it.
        if (id != SavedFirebaseId)
        {
            firebaseId = id;
            TriggerAddFirebaseIdSendActions();
        }

        firebaseFetchIdCallback?.Invoke(id);
    }

    /// <summary>
    /// Gives the callback a success flag and the terms address. An unknown user gets the plain
    /// address, a malformed stored id or a failed request gives false with null, and a known user
    /// gets the address with a token from the server.
    /// </summary>
    private void RequestTermsAndPolicyUri(Action<bool, string> callback)
    {
        var terms = QzPrivacySettings.TermsOfUseUri;
        if (UserId.Length == 0)
        {
            callback(true, terms);
            return;
        }

        if (!HasUsableUserId)
        {
            callback(false, null!);
            return;
        }

        _ = RequestAsync(false, UserPath("/user/token/"), null, response => RunOnMainThread(() =>
        {
            if (response.Code != SuccessResponseCode)
            {
                callback(false, null!);
                return;
            }

            // The whole answer body is the token, escaped for the query: "a b" ends the address
            // with "?token=a%20b", and a debug build adds "&dev=true".
            var address = terms + "?token=" + Uri.EscapeDataString(response.Body ?? string.Empty);
            callback(true, QzPrivacySettings.IsDebugBuild ? address + "&dev=true" : address);
        }), withContentType: false);
    }

    private static string? ReadUserId(string? body)
    {
        var id = PrivacyServerAnswers.ReadUserId(body);
        // The JSON reader only proves that the id is a string. This second check refuses one such
        // as "a/b", which would change the request path.
        if (IsValidUserId(id))
        {
            return id;
        }

        EngineLog.Warning(LOG_TAG, "The agreement answer holds no user id of the expected form.");
        return null;
    }

    /// <summary>
    /// Runs the given send method again after the configured delay. There is no limit on attempts:
    /// each failure schedules the next one.
    /// </summary>
    private void RetryLater(Action send)
    {
        Scheduler.Instance.CallMethodWithDelay(this, send, QzPrivacySettings.SecondsForSendDataOnServer, false);
    }

    /// <summary>
    /// Sends one request on a new client and hands its code and body to onAnswer. Callers discard
    /// the task, so failures must reach them through the answer and not as an exception.
    /// </summary>
    private async Task RequestAsync(bool isPost, string path, string? body, Action<(int Code, string? Body)> onAnswer, bool withContentType = true)
    {
        (int, string?) result;
        try
        {
            var server = QzPrivacySettings.ServerUri;
            if (string.IsNullOrEmpty(server))
            {
                // With no server address set, nothing is sent and the caller gets the same code as
                // for a failed request.
                result = (EngineHttpClient.NoAnswerCode, null);
            }
            else
            {
                var client = GetDefaultHttpClient(server);
                if (withContentType)
                {
                    client.Headers[DefaultHeaderName] = DefaultHeaderValue;
                }

                if (isPost)
                {
                    var answer = await client.Post(path, body ?? string.Empty).SendAsync(CancellationToken.None);
                    result = (answer.ResponseCode, answer.Body);
                }
                else
                {
                    var answer = await client.Get(path).SendAsync(CancellationToken.None);
                    result = (answer.ResponseCode, answer.Body);
                }
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The message only: a request's headers carry the credentials.
            EngineLog.Warning(LOG_TAG, "The privacy server could not be asked: " + exception.GetType().Name);
            result = (EngineHttpClient.NoAnswerCode, null);
        }

        // Stands outside the try, so an exception from the callback is not mistaken for a failed
        // request. The callback may run off the main thread, which is why callers wrap their work
        // in RunOnMainThread.
        onAnswer(result);
    }
}
