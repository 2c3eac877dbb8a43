using System;
using Modules.Notification;
using Tesselune;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Shell;
using UaMenu.V2;

/// <summary>
/// The testers' "general" tab of the developer menu: gems, finishing the puzzle or leaving it one piece short, a
/// local notification now or in a minute. While the menu is open the game takes no touches, multi-touch is off and the banner hidden.
/// </summary>
public sealed class CheatManager
{
    public const string TAG = "CHEATS";
    public const string TAB_ICON = "general";

    private static CheatManager? _instance;

    private bool pauseGameWhenCheatPanelIsActive = true;
    private IntInputModel? _diamondsInputField;
    private ButtonModel? _completePuzzleButton;
    private ButtonModel? _completePuzzle99Button;
    private Gameplay? _gameplay;
    private bool _subscribed;

    static CheatManager()
    {
        // The menu and the gameplay screen belong to the world a reset forgets.
        EngineLoop.Resetting += static () => _instance = null;
    }

    public static CheatManager Instance => _instance ??= new CheatManager();

    internal ButtonModel? CompletePuzzleButton => _completePuzzleButton;

    internal ButtonModel? CompletePuzzle99Button => _completePuzzle99Button;

    internal IntInputModel? DiamondsInputField => _diamondsInputField;

    /// <summary>
    /// Joins the menu's open and close. A debug build also builds the tab on the menu, so that testers open it
    /// anywhere with four fingers; a release build makes no menu, and four fingers open nothing.
    /// </summary>
    public void Initialize()
    {
        if (!_subscribed)
        {
            DevContent.OnActiveStateChanged += OnActiveStateChanged;
            _subscribed = true;
        }

        if (Application.isDebugBuild && _completePuzzleButton is null)
        {
            var menu = DevContent.Instance;
            EngineObject.DontDestroyOnLoad(menu.sceneObject);
            AddCheatPanelSettings(menu, menu.tabs?.Count ?? 0);
        }
    }

    private void AddCheatPanelSettings(DevContent menu, int tabIndex)
    {
        menu.tabs?.AddTab(TAB_ICON);
        menu.SetDefaultTabIndex(tabIndex);
        menu.AddWidget(new SeparatorModel { Label = "Настройка чит-панели" });
        menu.AddTransparencySlider();
        _diamondsInputField = menu.AddWidget(new IntInputModel { Label = "Количество кристаллов", Value = 0 });
        menu.AddWidget(new ButtonModel
        {
            Label = "Добавить кристаллы",
            Button = "Добавить",
            onClick = () => SafeInvoke(AddGems),
        });
        _completePuzzleButton = menu.AddWidget(new ButtonModel
        {
            Label = "Закончить пазл",
            Button = "Закончить",
            onClick = () => SafeInvoke(() => LiveGameplay()?.FillAndComplete()),
        });
        _completePuzzle99Button = menu.AddWidget(new ButtonModel
        {
            Label = "Собрать пазл на 99%",
            Button = "Собрать на 99",
            onClick = () => SafeInvoke(() => LiveGameplay()?.AlmostComplete()),
        });
        menu.AddWidget(new ButtonModel
        {
            Label = "Start Local Notification",
            Button = "Start",
            onClick = () => SafeInvoke(StartTestNotification),
        });
        menu.AddWidget(new ButtonModel
        {
            Label = "Add Local Notification 1min",
            Button = "Add",
            onClick = () => SafeInvoke(AddTestNotification),
        });
    }

    private void OnActiveStateChanged(bool open)
    {
        if (Game.Registered is { } game)
        {
            game.ActiveTouch = !open;
        }

        Input.multiTouchEnabled = !open;
        PauseGame(open);
        if (!open)
        {
            // The banner hidden for the menu comes back where banners belong.
            if (AdsHelper.IsBannerAvailable)
            {
                AdsHelper.ShowBanner(AdsHelper.PLAY_GAME_PLACEMENT);
            }

            return;
        }

        var inGameplay = IsGamePlayScene();
        if (_completePuzzleButton is not null)
        {
            _completePuzzleButton.Interactable = inGameplay;
        }

        if (inGameplay)
        {
            _gameplay = EngineObject.FindObjectOfType<Gameplay>();
        }

        AdsHelper.HideBanner();
    }

    private static bool IsGamePlayScene()
    {
        for (var i = 0; i < SceneRegistry.sceneCount; i++)
        {
            if (SceneRegistry.GetSceneAt(i).name.StartsWith("Gameplay", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private void PauseGame(bool paused)
    {
        if (pauseGameWhenCheatPanelIsActive)
        {
            Time.timeScale = paused ? 0f : 1f;
        }
    }

    private Gameplay? LiveGameplay() => _gameplay is not null && _gameplay.IsAlive ? _gameplay : null;

    private void AddGems()
    {
        var player = Player.Instance;
        player.Gems += _diamondsInputField?.Value ?? 0;
    }

    private static void StartTestNotification()
    {
        if (CustomNotificationsManager.Instance is { } schedule)
        {
            schedule.AddTestNotification();
        }
        else
        {
            EngineLog.Warning(TAG, "No notification schedule: no test notification.");
        }
    }

    private static void AddTestNotification()
    {
        NotificationManager.Instance.RegisterLocalNotification(
            new NotificationData("id_1", "Test notification text", WallClock.Now.AddMinutes(1), 1, string.Empty, string.Empty));
    }

    private static void SafeInvoke(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            EngineLog.Error(TAG, ex.ToString());
        }
    }
}
