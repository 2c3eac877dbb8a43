/*
 * Adds the game's own rules to the base manager: a pause between interstitials, precedence for
 * cross-promotion, and interstitials after the background or inactivity. InitializeService takes
 * the settings from the container and calls Initialize, which stores the A/B data and has the base
 * class start the services. Requests enter through TryShowAdByModule, which routes interstitials
 * here and leaves other kinds to the base. Controller events return through the Controller_
 * overrides, which restart the pause clock, count interstitials and send sound events. Initialize
 * must run before interstitials are requested, since the pause length comes from its data.
 */
using System;
using System.Collections.Generic;
using Modules.General;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Events;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.Advertising;

/// <summary>
/// The game's ad manager: the base manager with the game's rule values, the pause between interstitials, and the
/// interstitials of its own after the background and after inactivity.
/// </summary>
[InitQueueService(4, typeof(IAdvertisingManager))]
public partial class AdvertisingManager : BaseAdvertisingManager, IAdvertisingManager, IInitializationResultNotifier, IInitializableService
{
    private const string SOUND_REASON = "AdvertisingManager";

    /// <summary>
    /// Set in Controller_OnAdHide when a full-screen ad closes, rewarded videos included.
    /// DateTime.MinValue makes the elapsed time huge, so the pause does not hold back the first
    /// interstitial.
    /// </summary>
    private DateTime lastInterstitialShowDateTime = DateTime.MinValue;
    private IAdvertisingNecessaryInfo? advertisingNecessaryInfo;
    private IInGameAdvertisingAbTestData? inGameAdvertisingAbTestData;
    private IInterstitialForGameStateAbTestData? interstitialForGameStateAbTestData;
    private IInterstitialForPlacementsAbTestData? interstitialForPlacementsAbTestData;
    private AdsRewardedVideoPlacementsController adsRewardedVideoPlacementsController = new(new Dictionary<string, AbTestRvSettings>());
    private ICrossPromoAdvertisingAbTestData? crossPromoAdvertisingAbTestData;
    private InactivityTimer? inactivityTimer;
    private int interstitialTimesShown;

    /// <summary>The container's manager, through the one cache of the container's modules.</summary>
    public static IAdvertisingManager? Instance => Services.AdvertisingManager;

    /// <summary>
    /// Required data: Initialize must be given an item of this type before IsInterstitialDelayEnded
    /// is read.
    /// </summary>
    public IInGameAdvertisingAbTestData InGameAdvertisingAbTestData =>
        inGameAdvertisingAbTestData ?? throw new InvalidOperationException("Empty value for inGameAdvertisingAbTestData.");

    public IAdvertisingNecessaryInfo AdvertisingNecessaryInfo =>
        advertisingNecessaryInfo ?? throw new InvalidOperationException("Empty value for advertisingNecessaryInfo. You should call Initialize before use them.");

    public ICrossPromoAdvertisingAbTestData CrossPromoAdvertisingAbTestData =>
        crossPromoAdvertisingAbTestData ?? throw new InvalidOperationException("Empty value for advertisingAbTestData.");

    /// <summary>
    /// Optional data, so a missing value gives a warning and null instead of the exception of the
    /// required properties. Callers must handle null.
    /// </summary>
    public IInterstitialForPlacementsAbTestData? InterstitialForPlacementsAbTestData
    {
        get
        {
            if (interstitialForPlacementsAbTestData is null)
            {
                CustomDebug.LogWarning("Optional Interstitial Necessity Ab Test Data For Placements is not initialized.");
            }

            return interstitialForPlacementsAbTestData;
        }
    }

    public IInterstitialForGameStateAbTestData? InterstitialForGameStateAbTestData
    {
        get
        {
            if (interstitialForGameStateAbTestData is null)
            {
                CustomDebug.LogWarning("Optional Interstitial Necessity Ab Test Data For Game State is not initialized.");
            }

            return interstitialForGameStateAbTestData;
        }
    }

    /// <summary>
    /// Compares elapsed seconds with the configured delay, the limit included. With a delay of 30
    /// and an ad closed at 12:00:00, 12:00:29 gives false and 12:00:30 gives true.
    /// </summary>
    public bool IsInterstitialDelayEnded => (WallClock.Now - lastInterstitialShowDateTime).TotalSeconds >= InGameAdvertisingAbTestData.delayBetweenInterstitials;

    public float InactivityTime => inactivityTimer?.InactivityTime ?? 0f;

    /// <summary>
    /// Depends on the DefaultCrossPromoPlacement entry, which the base's FillPreDefinedPlacements
    /// does not add; a null placement gives false. When true, TryShowAdByModule sends interstitials
    /// to cross-promotion.
    /// </summary>
    public bool IsCrossPromoAvailable =>
        adPlacementsController.GetPlacement(AdModule.Interstitial, AdPlacementType.DefaultCrossPromoPlacement) is { } placement && placement.IsAvailable;

    public int InterstitialTimesShown
    {
        get => interstitialTimesShown;
        internal set => interstitialTimesShown = value;
    }

    /// <summary>The local clock of the pause rule; tests set their own.</summary>

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        var settings = container.GetService<IAdvertisingManagerSettings>();
        if (settings is null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        void OnOverall(InitializationStatus status)
        {
            // Detaches itself first, so a later overall result cannot answer the queue a second
            // time.
            OnInitialized -= OnOverall;
            switch (status)
            {
                case InitializationStatus.None:
                case InitializationStatus.Success:
                    onCompleteCallback();
                    break;
                case InitializationStatus.Failed:
                    // Ad services are optional: the ones that started work, and start-up goes on.
                    CustomDebug.LogWarning("An ad service failed to start; ads go on with the others");
                    onErrorCallback(this, InitializationStatus.Warning);
                    break;
            }
        }

        // Subscribed before Initialize, so a start that finishes during the call is still seen.
        OnInitialized += OnOverall;
        Initialize(settings.AdServices, settings.AdvertisingInfo, settings.AbTestData, settings.AdAvailabilityParameters, settings.AdvertisingPlacements);
    }

    /// <summary>
    /// Stores the game's data, then has the base overload start the services. Null adServices and
    /// abTestData count as empty; a null advertisingInfo is accepted here, but
    /// AdvertisingNecessaryInfo then throws when read.
    /// </summary>
    public void Initialize(IAdvertisingService[] adServices, IAdvertisingNecessaryInfo advertisingInfo, IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter> adAvailabilityParameters, List<AdPlacementModel> advertisingPlacements)
    {
        QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        advertisingNecessaryInfo = advertisingInfo;
        if (advertisingInfo is not null)
        {
            advertisingInfo.OnPersonalDataDeletingDetect += AdvertisingInfo_OnPersonalDataDeletingDetect;
            advertisingInfo.OnPlayerLevelUpdate += AdvertisingInfo_OnPlayerLevelUpdate;
        }

        var rewards = new Dictionary<string, AbTestRvSettings>();
        foreach (var data in abTestData ?? Array.Empty<IAdvertisingAbTestData>())
        {
            // Separate tests rather than else-if, because one object may implement several of
            // these interfaces. When two items implement the same one, the later replaces the
            // earlier; only reward settings accumulate.
            if (data is IInterstitialForGameStateAbTestData gameState)
            {
                interstitialForGameStateAbTestData = gameState;
            }

            if (data is IInterstitialForPlacementsAbTestData placements)
            {
                interstitialForPlacementsAbTestData = placements;
            }

            if (data is IInGameAdvertisingAbTestData inGame)
            {
                inGameAdvertisingAbTestData = inGame;
            }

            if (data is IAbTestRewardSettingsData rewardSettings)
            {
                foreach (var entry in rewardSettings.GetRewardsSettings())
                {
                    // Add throws on a repeated key, so a placement name may occur only once across
                    // the reward settings of all items.
                    rewards.Add(entry.PlacementName, entry.RvSettings);
                }
            }

            if (data is ICrossPromoAdvertisingAbTestData crossPromo)
            {
                crossPromoAdvertisingAbTestData = crossPromo;
            }
        }

        adsRewardedVideoPlacementsController = new AdsRewardedVideoPlacementsController(rewards);
        // Runs last, so ad events raised while services start find the settings above in place.
        Initialize(adServices ?? Array.Empty<IAdvertisingService>(), adAvailabilityParameters, advertisingPlacements);
    }

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) =>
        adsRewardedVideoPlacementsController.GetPlacementSettings(placement, AdvertisingNecessaryInfo.CurrentPlayerLevel);

    public void CreateInactivityTimer(Func<bool> condition) => CreateInactivityTimer(condition, InactivityTimer.Instance);

    /// <summary>Drives the inactivity interstitial from the given timer.</summary>
    internal void CreateInactivityTimer(Func<bool> condition, InactivityTimer? timer)
    {
        if (timer is null)
        {
            return;
        }

        // Detaches the handler first; otherwise a second call with the same timer would run it
        // twice per update, and a replaced timer would go on requesting ads.
        if (inactivityTimer is not null)
        {
            inactivityTimer.OnUpdateInactivityTimer -= InactivityTimer_OnUpdate;
        }

        inactivityTimer = timer;
        timer.OnUpdateInactivityTimer += InactivityTimer_OnUpdate;
        timer.UpdateTimerCondition = condition;
    }

    /// <summary>
    /// An interstitial takes one of three routes: cross-promotion when its placement is available,
    /// the base path when the pause has ended, otherwise NotAvailable. Other kinds go straight to
    /// the base and ignore the pause.
    /// </summary>
    public override void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (module != AdModule.Interstitial)
        {
            base.TryShowAdByModule(module, adShowingPlacement, callback);
            return;
        }

        // Both outcomes return, so while cross-promotion is available the pause is not consulted
        // and an ordinary interstitial is not tried. The rules of the requested placement still
        // apply.
        if (IsCrossPromoAvailable)
        {
            if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, adShowingPlacement, null))
            {
                bannerController.HideBanner(null);
                crossPromoController.ShowInterstitial(adShowingPlacement, callback);
                return;
            }

            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }

        if (IsInterstitialDelayEnded)
        {
            base.TryShowAdByModule(module, adShowingPlacement, callback);
            return;
        }

        // The pause is still running: the caller is answered at once, without the base's network
        // check or refusal report.
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    protected override void Controller_OnAdRespond(AdModule module, int delay, AdActionResultType result, string errorDescription, string adIdentifier, string networkName)
    {
        base.Controller_OnAdRespond(module, delay, result, errorDescription, adIdentifier, networkName);
        // A loaded banner is requested at the default placement, which marks it wanted even if
        // nothing asked for one before.
        if (module == AdModule.Banner && result == AdActionResultType.Success)
        {
            TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);
        }
    }

    protected override void Controller_OnAdShow(AdModule module, AdActionResultType result, int delay, string errorDescription, string adIdentifier, string placement)
    {
        base.Controller_OnAdShow(module, result, delay, errorDescription, adIdentifier, placement);
        if (result != AdActionResultType.Success)
        {
            return;
        }

        if (module == AdModule.Interstitial)
        {
            interstitialTimesShown++;
        }

        if (module is AdModule.RewardedVideo or AdModule.Interstitial)
        {
            // Sends true here and false on hide under the same SOUND_REASON, so the two events
            // form a pair.
            EventDispatcher.Dispatch(new ChangeSoundStateEvent(true, SOUND_REASON));
        }
    }

    protected override void Controller_OnAdHide(AdModule module, AdActionResultType result, string errorDescription, string adIdentifier)
    {
        base.Controller_OnAdHide(module, result, errorDescription, adIdentifier);
        if (module is AdModule.RewardedVideo or AdModule.Interstitial)
        {
            // The pause runs from closing, not opening, and a rewarded video restarts it as well.
            // The result is not checked, so an unsuccessful hide counts too.
            lastInterstitialShowDateTime = WallClock.Now;
            EventDispatcher.Dispatch(new ChangeSoundStateEvent(false, SOUND_REASON));
        }
    }

    private void OnApplicationEnteredBackground(bool isBackground)
    {
        if (isBackground)
        {
            return;
        }

        // Goes through the scheduler with zero delay instead of requesting the ad inside the state
        // callback.
        Scheduler.Instance.CallMethodWithDelay(this, ShowBackgroundInterstitial, 0f, true);
    }

    private void ShowBackgroundInterstitial() => TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Background, null);

    private void InactivityTimer_OnUpdate()
    {
        // Checked first, so an unavailable placement does not cause a request and a refusal report
        // on each timer update.
        if (IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdPlacementType.Inactivity, null))
        {
            // The timer restarts whatever the answer, so a request turned down by the pause also
            // waits for a new period of inactivity.
            TryShowAdByModule(AdModule.Interstitial, AdPlacementType.Inactivity, _ => inactivityTimer?.ResetInactivityTimer());
        }
    }

    /// <summary>
    /// Also clears the wanted flag, so closing a full-screen ad does not by itself bring the banner
    /// back.
    /// </summary>
    private void AdvertisingInfo_OnPersonalDataDeletingDetect() => TryHideAdByModule(AdModule.Banner, null);

    private void AdvertisingInfo_OnPlayerLevelUpdate(int level) => TryShowAdByModule(AdModule.Banner, AdPlacementType.DefaultPlacement, null);
}
