using System;
using System.Collections.Generic;
using Modules.Notification;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.Startup;

/// <summary>
/// The game's application delegate: at launch it sets the device options and runs the start-up queue; once every
/// service has started it makes the managers, starts the sound and loads the first screen.
/// </summary>
public class AppDelegate : AppDelegateBase
{
    public const string LOG_TAG = "AppDelegate";
    public const string EVENT_BUNDLE = "Event_HW2018";

    /// <summary>Object templates made as children of the delegate once the services have started.</summary>
    public List<SceneObject> managerTemplates = new();

    /// <summary>Set on the template and shared with its copy, which is the one delegate of the run.</summary>
    [SharedOnCopy]
    public ServiceInitialization serviceInitialization = new();

    public override void OnLaunch()
    {
        Application.targetFrameRate = 60;
        Input.multiTouchEnabled = true;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        if (GetComponent<MainThreadActions>() is null)
        {
            sceneObject.AddComponent<MainThreadActions>();
        }

        QzPrivacyManager.OnPersonalDataDeletingDetect += OnDeletePersonalData;

        // A first profile starts from a clean slate, which clears the preferences: that must come before the
        // services store anything of this run (the A/B manifest and its ETag, the sampling draws).
        _ = Player.Instance;
        serviceInitialization.OnServicesInitialized += ServiceInitialization_OnServicesInitialized;
        EngineLog.Info(LOG_TAG, "Launch: starting the services.");
        serviceInitialization.Initialize();
    }

    public void ServiceInitialization_OnServicesInitialized()
    {
        serviceInitialization.OnServicesInitialized -= ServiceInitialization_OnServicesInitialized;
        StartApplication();
    }

    public void StartApplication()
    {
        CreateManagers(managerTemplates);
        InitializePlugins();
        InitSounds();
        Tesselune.Puzzle.Polygon.SetGlobalShadow(!Player.Instance.EcoMode);
        UnlockEventBundles();
        CreateInactivityTimer();
        StartFirstScene();
    }

    public void CreateManagers(List<SceneObject> templates)
    {
        foreach (var template in templates)
        {
            var manager = Instantiate(template, Vector3.zero, Quaternion.identity, transform);
            manager.name = template.name;
        }

        EngineLog.Info(LOG_TAG, "Managers made: " + templates.Count);
    }

    public void InitializePlugins()
    {
        NotificationManager.Instance.AreNotificationsEnabled = true;
        NotificationManager.Instance.Initialize();

        // Made after the notification service has joined the background event, so the game's set is placed last.
        _ = CustomNotificationsManager.Instance;
        CheatManager.Instance.Initialize();
    }

    public void InitSounds()
    {
        var sound = SoundManager.Instance;
        if (sound is null)
        {
            EngineLog.Warning(LOG_TAG, "No sound manager: the game stays silent.");
        }
        else
        {
            sound.Initialize();
            sound.PlayMusic(BGM.Main, Array.Empty<string>());
        }

        Game.DefaultButtonSfxs = new List<AudioClip?> { SoundManager.GetClip(SFX.UIButton) };
        Game.DefaultDialogOpenSfxs = new List<AudioClip?> { SoundManager.GetClip(SFX.UIWindowOut) };
        EngineLog.Info(LOG_TAG, "Sound started.");
    }

    /// <summary>Records the seasonal bundle as unlocked at local midnight of 31 October 2018; later launches change nothing.</summary>
    public void UnlockEventBundles()
    {
        var date = new DateTime(2018, 10, 31, 0, 0, 0, DateTimeKind.Local).ToUniversalTime();
        Player.Instance.UnlockBundle(EVENT_BUNDLE, date.Ticks);
    }

    public void CreateInactivityTimer()
    {
        Modules.General.Services.AdvertisingManager?.CreateInactivityTimer(
            static () => Modules.General.Services.AdvertisingManager is { IsFullScreenAdShowing: false }
                && Game.Registered is { State: GameState.Gallery }
                && DialogManager.Registered is { TotalDialogs: 0 });
    }

    /// <summary>Loads the splash screen, only when no scene but the core object's is loaded.</summary>
    public void StartFirstScene()
    {
        var transition = new SelfAnimatibleInTransition(Scenes.Splash, null, OnCompleteTransition);
        if (SceneRegistry.sceneCount - OpenDialogScenes() != 1)
        {
            EngineLog.Info(LOG_TAG, "Other scenes are loaded: the splash screen is not started.");
            return;
        }

        EngineLog.Info(LOG_TAG, "Loading the first screen: " + Scenes.Splash);
        SceneManager.Instance!.LoadScene(transition);
    }

    // A dialog over start-up (an answered privacy question still sliding out) is no screen of its own.
    private static int OpenDialogScenes()
    {
        var count = 0;
        for (var i = 0; i < SceneRegistry.sceneCount; i++)
        {
            foreach (var root in SceneRegistry.GetSceneAt(i).GetRootObjects())
            {
                if (root.GetComponent<Dialog>() is not null)
                {
                    count++;
                    break;
                }
            }
        }

        return count;
    }

    public void OnCompleteTransition(Scene scene)
    {
        Game.Instance?.SetStateOnLoadScene(scene.name);
    }

    /// <summary>
    /// The user's personal data were deleted: sound off and every file of the player's gone, none written again in
    /// this run. The profile made afresh, in memory only, records sound off too, so that it and the mixer agree.
    /// </summary>
    public void OnDeletePersonalData()
    {
        SoundManager.Instance?.ResetSettings();
        PersonalDataEraser.EraseAll();
        var player = Player.Instance;
        player.BgmEnabled = false;
        player.SfxEnabled = false;

        // The record of the deletion must survive whatever the fresh profile clears.
        QzPrivacyManager.WasPersonalDataDeleted = true;
    }

    protected override void OnDestroy()
    {
        QzPrivacyManager.OnPersonalDataDeletingDetect -= OnDeletePersonalData;
    }
}
