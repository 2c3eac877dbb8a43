using System;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Ads;

/// <summary>
/// The game's ad facade: asks the ad manager at fixed placements, turns its answers into booleans, and keeps the
/// banner in step with the game state and the dialogs. Without a manager every request is answered false at once.
/// </summary>
public static class AdsHelper
{
    public const string DEFAULT_PLACEMENT = "Default";
    public const string PLAY_GAME_PLACEMENT = "PlayGame";

    private static readonly Action<GameState> s_onGameState = Game_OnGameStateEvent;
    private static readonly Action<Dialog> s_onDialogOpen = static _ => HideBanner();
    private static readonly Action<Dialog> s_onDialogClose = static _ => ShowBanner(PLAY_GAME_PLACEMENT);

    /// <summary>Banners show only during play and on the result screen.</summary>
    public static bool IsBannerAvailable => Game.Registered is { State: GameState.GamePlay or GameState.Result };

    public static bool BannerShown => Services.AdvertisingManager?.IsBannerShowing ?? false;

    public static bool HasRewardedVideo =>
        Services.AdvertisingManager?.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, DEFAULT_PLACEMENT, null) ?? false;

    public static void Subscribe()
    {
        if (Game.Instance is { } game)
        {
            game.OnGameStateEvent -= s_onGameState;
            game.OnGameStateEvent += s_onGameState;
        }

        if (DialogManager.Instance is { } dialogs)
        {
            dialogs.OnDialogOpenEvent -= s_onDialogOpen;
            dialogs.OnDialogCloseEvent -= s_onDialogClose;
            dialogs.OnDialogOpenEvent += s_onDialogOpen;
            dialogs.OnDialogCloseEvent += s_onDialogClose;
        }
    }

    /// <summary>Takes the subscriptions back; it makes neither the game nor the dialog manager when they are gone.</summary>
    public static void Unsubscribe()
    {
        if (Game.Registered is { } game)
        {
            game.OnGameStateEvent -= s_onGameState;
        }

        if (DialogManager.Registered is { } dialogs)
        {
            dialogs.OnDialogOpenEvent -= s_onDialogOpen;
            dialogs.OnDialogCloseEvent -= s_onDialogClose;
        }
    }

    /// <summary>An interstitial at "Default"; the callback hears true only for one that was shown and closed.</summary>
    public static void ShowInterstitial(string analyticsKey, Action<bool>? callback)
    {
        EngineLog.Info("ADS HELPER: Show Interstitial! Start!");
        EngineLog.Info("ADS HELPER: Show Interstitial! Try Show!");
        Show(AdModule.Interstitial, result =>
        {
            EngineLog.Info("ADS HELPER: Show Interstitial! Complete!");
            callback?.Invoke(result);
        });
    }

    /// <summary>A rewarded video at "Default"; the callback hears true exactly when the reward was earned.</summary>
    public static void ShowRewaredVideo(string analyticsKey, Action<bool>? callback) => Show(AdModule.RewardedVideo, callback);

    /// <summary>The rewarded video when one is ready; otherwise a message, and false once the player closes it.</summary>
    public static void ShowRewaredVideoOrMessage(string analyticsKey, Action<bool> callback)
    {
        if (HasRewardedVideo)
        {
            ShowRewaredVideo(analyticsKey, callback);
            return;
        }

        if (DialogManager.Instance is null)
        {
            callback(false);
            return;
        }

        var data = new MessageDialog.Data(string.Empty, LocaleDict.GetWord("Common.VideoIsNotAvailable"), LocaleDict.GetWord("Common.OK"));
        MessageDialog.Show(data, (_, _) => callback(false));
    }

    public static void ShowBanner(string placement) => Services.AdvertisingManager?.TryShowAdByModule(AdModule.Banner, placement, null);

    public static void HideBanner() => Services.AdvertisingManager?.TryHideAdByModule(AdModule.Banner, null);

    public static void DevContent_OnActiveStateChanged(bool isActive)
    {
        if (isActive)
        {
            HideBanner();
        }
        else
        {
            ShowBanner(PLAY_GAME_PLACEMENT);
        }
    }

    private static void Game_OnGameStateEvent(GameState state)
    {
        EngineLog.Info("ADSHELPER: On Game State Changed: " + state);
        if (state is GameState.GamePlay or GameState.Settings or GameState.Result)
        {
            ShowBanner(PLAY_GAME_PLACEMENT);
        }
        else
        {
            HideBanner();
        }
    }

    private static void Show(AdModule module, Action<bool>? callback)
    {
        var manager = Services.AdvertisingManager;
        if (manager is null)
        {
            callback?.Invoke(false);
            return;
        }

        manager.TryShowAdByModule(module, DEFAULT_PLACEMENT, result => callback?.Invoke(result == AdActionResultType.Success));
    }
}
