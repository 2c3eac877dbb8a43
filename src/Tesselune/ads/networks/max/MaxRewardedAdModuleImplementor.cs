/*
 * Keeps a rewarded ad loaded and decides, at its close, whether the viewer earned the reward.
 * LoadRewardedAd requests an ad, ShowVideo clears the latch and displays it, the reward event sets
 * the latch, and AnswerClose turns it into Success or Skip. Closing, a failed display and a failed
 * load each lead to a new request, the last one after a delay from Timing.
 */
using Modules.General;
using Tesselune.Engine;
using Tesselune.Platform.Ads;

namespace Modules.Advertising;

/// <summary>
/// The mediation SDK's rewarded ad. The reward is latched when it arrives and the ad answers once, when it
/// closes: the SDK may report "hidden" before the reward, so the close is answered a scheduler step later.
/// </summary>
public class MaxRewardedAdModuleImplementor : RewardedVideoModuleImplementor
{
    private readonly QzMaxSettings settings;
    /// <summary>
    /// Set by the reward event and cleared by ShowVideo and AnswerClose; loading leaves it alone,
    /// so the reload at close cannot lose a reward.
    /// </summary>
    private bool isWatched;
    private bool isVideoAvailable;

    public MaxRewardedAdModuleImplementor(IAdvertisingService service, QzMaxSettings settings)
        : base(service)
    {
        this.settings = settings;
        MaxSdk.Rewarded.OnAdLoadedEvent += (_, info) => OnLoaded(info);
        MaxSdk.Rewarded.OnAdLoadFailedEvent += (_, error) => OnLoadFailed(error);
        MaxSdk.Rewarded.OnAdDisplayedEvent += (_, _) => Invoke_OnAdShow(AdActionResultType.Success, Timing.ShowDelay, string.Empty, RewardedId);
        MaxSdk.Rewarded.OnAdDisplayFailedEvent += (_, error, _) =>
        {
            // Reloading first marks the failed ad unavailable before listeners hear of the error.
            LoadRewardedAd();
            Invoke_OnAdShow(AdActionResultType.Error, Timing.ShowDelay, error.Message + " Info: " + error.LoadFailureInfo, RewardedId);
        };
        MaxSdk.Rewarded.OnAdReceivedRewardEvent += (_, _) => isWatched = true;
        MaxSdk.Rewarded.OnAdHiddenEvent += (_, _) =>
        {
            LoadRewardedAd();
            // With the order hidden, reward, AnswerClose the result is Success; answering inside
            // this handler would give Skip, as the latch would still be false.
            Scheduler.Instance.CallMethodWithDelay(this, AnswerClose, 0f, true);
        };
        MaxSdk.Rewarded.OnAdClickedEvent += (_, _) => Invoke_OnAdClick(RewardedId);
        MaxSdk.Rewarded.OnAdRevenuePaidEvent += (_, info) =>
        {
            EngineLog.Info("Ads", string.Format("---> Rewarded1 revenue {0}", info.Revenue));
            Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule.RewardedVideo, info), RewardedId, (float)info.Revenue);
        };
    }

    public MaxLoadTiming Timing { get; } = new();

    public string RewardedId => settings.RewardedId ?? string.Empty;

    public override bool IsVideoAvailable
    {
        get => isVideoAvailable;
        set => isVideoAvailable = value;
    }

    public override void ShowVideo(string placementName)
    {
        EngineLog.Info("Ads", "[MaxRewardedAdModuleImplementor - ShowVideo] " + RewardedId);
        // A reward left over from an earlier showing must not count for this one.
        isWatched = false;
        MaxSdk.ShowRewardedAd(RewardedId, placementName);
    }

    public void LoadRewardedAd()
    {
        // Cleared ahead of the request, so that a loaded answer raised during the call is kept.
        isVideoAvailable = false;
        Timing.requestDate = MaxLoadTiming.Now();
        MaxSdk.LoadRewardedAd(RewardedId);
        Invoke_OnAdRequested(RewardedId);
    }

    private void AnswerClose()
    {
        // Read only now, at the deferred step, to include a reward reported after the close.
        var result = isWatched ? AdActionResultType.Success : AdActionResultType.Skip;
        // Reset before listeners run, since one of them may show another ad at once.
        isWatched = false;
        Invoke_OnAdHide(result, string.Empty, RewardedId);
    }

    private void OnLoaded(MaxAdInfo info)
    {
        isVideoAvailable = true;
        Timing.retryAttempt = 0;
        // Later ShowDelay values count from this moment, while ResponseDelay counts from
        // requestDate.
        Timing.responseDate = MaxLoadTiming.Now();
        Invoke_OnAdRespond(Timing.ResponseDelay, AdActionResultType.Success, string.Empty, RewardedId, info.NetworkName ?? string.Empty);
    }

    private void OnLoadFailed(MaxErrorInfo error)
    {
        Timing.responseDate = MaxLoadTiming.Now();
        // Raised before the delay is read: failures one, two and three wait 2, 4 and 8 seconds,
        // with 64 as the ceiling.
        Timing.retryAttempt++;
        Scheduler.Instance.CallMethodWithDelay(this, LoadRewardedAd, Timing.NextRetryDelay(), false);
        Invoke_OnAdRespond(Timing.ResponseDelay, AdActionResultType.Error, error.Message + " Info: " + error.LoadFailureInfo, RewardedId, string.Empty);
    }
}
