/*
 * Finds the store's version, compares it with the running one and answers a callback whether
 * start-up may go on. InitializeService takes the test data and calls CheckForUpdates, which
 * either answers without a request or starts CheckAsync. That fills the three version fields, then
 * shows a popup or calls Finish. While a popup waits for a button no answer is given, and this is
 * what holds the start. The callback and isForcedUpdate fields carry the state between these
 * steps, and OnMainThread brings popup and answer to the main thread.
 */
using System;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading.Tasks;
using Modules.AbTest;
using Modules.General.Android;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;
using Tesselune.Platform.Java;

namespace Modules.General.InAppUpdate;

/// <summary>
/// Compares the running version with the one on the store page and holds the start with a native popup when the
/// store is ahead: a forced update that cannot be passed, or a soft one that returns at most once a week.
/// </summary>
[InitQueueService(3, typeof(IInAppUpdateChecker))]
public class InAppUpdateChecker : IInAppUpdateChecker, IInitializableService
{
    public const string LastSoftUpdateDateKey = "lastSoftUpdateDate";
    public const string HeaderText = "Update your app";
    public const string MessageText = "Please update your app to enjoy latest features!";
    public const string UpdateButtonText = "Update now";
    public const string SkipButtonText = "Remind later";
    public const string VersionPattern = @"\d{1,3}\.\d{1,3}\.\d{1,3}";
    public const int SoftUpdateCooldown = 7;

    /// <summary>The largest store page taken.</summary>
    public const long MaxAnswerBytes = 1024 * 1024;

    private const int PollMilliseconds = 250;

    private static readonly Regex VersionRegex = new Regex(VersionPattern);
    private static readonly Regex VersionSearchRegex = new Regex(VersionSearchPattern);

    private Action<bool>? callback;
    private InAppUpdateAbTestData inAppUpdateAbTestData = new InAppUpdateAbTestData();
    private Version? forcedUpdateVersion;
    private Version? appVersion;
    private Version? storeVersion;
    private bool isForcedUpdate;

    /// <summary>
    /// Matches a version only inside its brackets and quotes, as in [[["1.12.3"]], so that other
    /// numbers on the page are not taken for it.
    /// </summary>
    public static string VersionSearchPattern => @"\[\[\[""" + VersionPattern + @"""\]\]";

    public static string AppInfoUrl => StorePage + string.Format(CultureInfo.InvariantCulture, "?id={0}&hl=en", Uri.EscapeDataString(TargetSettings.ApplicationIdentifier));

    public static string AppUpdateUrl => StorePage + string.Format(CultureInfo.InvariantCulture, "?id={0}", Uri.EscapeDataString(TargetSettings.ApplicationIdentifier));

    /// <summary>
    /// The last comparison keeps players from being held for a version the store does not offer
    /// yet. App 1.2.0, forced 1.3.0 and store 1.4.0 give true; forced 1.5.0 with the same store
    /// gives false.
    /// </summary>
    public bool IsForcedUpdateEnabled => forcedUpdateVersion != null && storeVersion != null && appVersion != null
        && appVersion < forcedUpdateVersion && forcedUpdateVersion <= storeVersion;

    public bool IsSoftUpdateEnabled
    {
        get
        {
            if (!inAppUpdateAbTestData.IsSoftUpdateEnabled || storeVersion == null || appVersion == null || !(appVersion < storeVersion))
            {
                return false;
            }

            if (!CustomPlayerPrefs.HasKey(LastSoftUpdateDateKey))
            {
                return true;
            }

            var last = CustomPlayerPrefs.GetReadableDateTime(LastSoftUpdateDateKey, CustomPlayerPrefs.DEFAULT_DATE_TIME);
            // Days drops the part of a day: 6 days and 23 hours give 6 and no prompt, 7 full days
            // give a prompt.
            return (WallClock.Now - last).Days >= SoftUpdateCooldown;
        }
    }

    /// <summary>The popup shown last was the forced one.</summary>
    public bool IsForcedUpdate => isForcedUpdate;

    /// <summary>The store's version found by the last check, if any.</summary>
    public Version? StoreVersion => storeVersion;

    /// <summary>Seconds the store page may take before the check goes on without it.</summary>
    public int TimeoutSeconds { get; set; } = 15;

    private static string StorePage => ModuleSettings.Instance.storeAppDetailsUrl;

    public static string? GetVersion(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var bracketed = VersionSearchRegex.Match(text);
        if (!bracketed.Success)
        {
            return null;
        }

        // The second search runs inside the first match and strips its brackets and quotes:
        // [[["1.12.3"]] becomes 1.12.3.
        var version = VersionRegex.Match(bracketed.Value);
        return version.Success ? version.Value : null;
    }

    public virtual void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // Taken only here: CheckForUpdates without this call works with the default object, where
        // the soft prompt is off and no version is forced.
        inAppUpdateAbTestData = Services.AbTestService.FindTestData<InAppUpdateAbTestData>() ?? new InAppUpdateAbTestData();
        CheckForUpdates(mayContinue =>
        {
            if (mayContinue)
            {
                onCompleteCallback?.Invoke();
            }
            else
            {
                // Reached when a forced popup could not be shown; a failed check or a missing
                // network still answers true.
                onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            }
        });
    }

    public virtual void CheckForUpdates(Action<bool>? callback)
    {
        // One callback is kept, so let a check answer before starting the next.
        this.callback = callback;

        // No store page is set for this build: nothing is asked, as without a network.
        if (string.IsNullOrEmpty(StorePage) || Application.internetReachability == NetworkReachability.NotReachable)
        {
            Finish(true);
            return;
        }

        _ = CheckAsync();
    }

    /// <summary>
    /// Reads isForcedUpdate to choose the buttons, so the kind of update must be set before the
    /// call.
    /// </summary>
    public void ShowUpdatePopup()
    {
        QzAndroidButtonOnPopup[] buttons;
        if (isForcedUpdate)
        {
            buttons = new[] { new QzAndroidButtonOnPopup(UpdateButtonText, OnUpdateButtonClick, ButtonIndex.Positive) };
        }
        else
        {
            // Stored before the popup appears, so the cooldown runs from the prompt itself,
            // whichever button is pressed and even if showing it fails.
            CustomPlayerPrefs.SetDateTime(LastSoftUpdateDateKey, WallClock.Now);
            buttons = new[]
            {
                new QzAndroidButtonOnPopup(SkipButtonText, OnSkipButtonClick, ButtonIndex.Neutral),
                new QzAndroidButtonOnPopup(UpdateButtonText, OnUpdateButtonClick, ButtonIndex.Positive),
            };
        }

        try
        {
            QzActivity.ShowPopup(HeaderText, MessageText, false, buttons, true);
        }
        catch (JavaException exception)
        {
            // A popup nobody can see must not hold the start for good: a soft prompt counts as put off,
            // a forced update as not made.
            CustomDebug.LogError("[InAppUpdateChecker] popup cannot be shown: " + exception.Message);
            Finish(!isForcedUpdate);
        }
    }

    // Button callbacks arrive on the Java thread; the rest of the start belongs to the main thread.
    public void OnUpdateButtonClick() => OnMainThread(() =>
    {
        Application.OpenURL(AppUpdateUrl);
        // Opening the store does not end the wait: the popup is shown again for a player who
        // returns without updating, and only the skip button of a soft prompt lets the start go
        // on.
        ShowUpdatePopup();
    });

    public void OnSkipButtonClick() => Finish(true);

    private async Task CheckAsync()
    {
        try
        {
            await FetchVersionsAsync();
        }
        catch (Exception exception)
        {
            CustomDebug.LogError("[InAppUpdateChecker] version check failed: " + exception.Message);
        }

        // Forced is tested first because both can hold, as with app 1.0.0, forced 1.1.0, store
        // 1.2.0 and the soft prompt on. If the first fetch fails, the store version is null,
        // neither test holds and the start goes on.
        if (IsForcedUpdateEnabled)
        {
            isForcedUpdate = true;
            OnMainThread(ShowUpdatePopup);
        }
        else if (IsSoftUpdateEnabled)
        {
            isForcedUpdate = false;
            OnMainThread(ShowUpdatePopup);
        }
        else
        {
            Finish(true);
        }
    }

    private async Task FetchVersionsAsync()
    {
        string? storeText = null;
        var request = ServerRequest.Get(AppInfoUrl, TimeoutSeconds, MaxAnswerBytes, out var refusal);
        if (request == null)
        {
            EngineLog.Error(nameof(InAppUpdateChecker), "The store page's address is refused: " + refusal);
        }
        else
        {
            storeText = await ReadStoreVersionAsync(request);
        }

        // Assigned even when no page was read: the null text clears the version of an earlier
        // check, which rules out both popups.
        storeVersion = ParseVersion(storeText);
        forcedUpdateVersion = ParseVersion(inAppUpdateAbTestData.ForcedUpdateVersion);
        appVersion = ParseVersion(TargetSettings.VersionName);
    }

    private static async Task<string?> ReadStoreVersionAsync(WebRequest request)
    {
        string? storeText = null;
        try
        {
            request.Send();
            while (!request.isDone)
            {
                await Task.Delay(PollMilliseconds);
            }

            if (request.result == WebRequestResult.Success)
            {
                // The text has to be read here, before the finally block disposes of the request.
                storeText = GetVersion(request.downloadedText);
            }
            else
            {
                ServerRequest.LogFailure(request);
            }
        }
        catch (Exception)
        {
            CustomDebug.Log("[InAppUpdateChecker - CheckVersion] request aborted");
            request.Abort();
        }
        finally
        {
            request.Dispose();
        }

        return storeText;
    }

    private static Version? ParseVersion(string? text)
    {
        // An unreadable version counts as absent: nothing is compared with it and no popup follows from it.
        return Version.TryParse(text, out var version) ? version : null;
    }

    private void Finish(bool mayContinue)
    {
        // Copied now, because a posted action may run after another check has replaced the field.
        var answer = callback;
        OnMainThread(() => answer?.Invoke(mayContinue));
    }

    /// <summary>
    /// Runs the action before returning when already on the main thread, otherwise queues it;
    /// callers must not count on either.
    /// </summary>
    private void OnMainThread(Action action)
    {
        if (MainThread.IsCurrent)
        {
            action();
            return;
        }

        MainThread.Post(this, action);
    }
}
