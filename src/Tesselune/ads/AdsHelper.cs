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
/// The game's ad facade. Without an advertising manager every request is answered at once as not available.
/// </summary>
public static class AdsHelper
{
    public const string DEFAULT_PLACEMENT = "Default";

    private static readonly Action<GameState> s_onGameState = static _ => { };
    private static readonly Action<Dialog> s_onDialogOpen = static _ => { };
    private static readonly Action<Dialog> s_onDialogClose = static _ => { };

    /// <summary>Banners show only during play and on the result screen.</summary>
    public static bool IsBannerAvailable => Game.Registered is { State: GameState.GamePlay or GameState.Result };

    public static bool BannerShown => false;

    public static bool HasRewardedVideo =>
        Services.AdvertisingManager?.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, DEFAULT_PLACEMENT, null) ?? false;

    public static void Subscribe()
    {
        if (Game.Instance is { } game)
        {
            game.OnGameStateEvent += s_onGameState;
        }

        if (DialogManager.Instance is { } dialogs)
        {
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

    /// <summary>The callback hears true only for an interstitial that was shown to its end.</summary>
    public static void ShowInterstitial(string key, Action<bool>? callback)
    {
        EngineLog.Info("ADS HELPER: Show Interstitial! Start!");
        Show(AdModule.Interstitial, callback);
    }

    /// <summary>
    /// The callback hears true only for a rewarded video that was watched to its end. With no video to show, the
    /// player is told so, and the callback hears false when that message closes.
    /// </summary>
    public static void ShowRewaredVideoOrMessage(string key, Action<bool> callback)
    {
        if (HasRewardedVideo || DialogManager.Registered is null)
        {
            Show(AdModule.RewardedVideo, callback);
            return;
        }

        MessageDialog.Show(
            new MessageDialog.Data(string.Empty, LocaleDict.GetWord("Common.VideoIsNotAvailable"), LocaleDict.GetWord("Common.OK")),
            (_, _) => callback(false));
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
