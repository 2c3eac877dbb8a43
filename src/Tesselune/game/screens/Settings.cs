/*
 * Runs the settings panel from opening to closing. Show loads the scene, OnLoaded keeps the
 * handler that arrives as its data, and Start ties the buttons to the player's switches and to the
 * link actions. AnimateIn and AnimateOut slide Frame and report to the transition through their
 * callbacks. Close hands the kept handler to the out transition, while Tutorial drops it and
 * leaves for gameplay instead. The switch bindings live in a list until OnDestroy, and one flag
 * tells them when a change comes from this screen's own press.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.General;
using Tesselune.Puzzle.Library;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The settings panel: six switches that write the player profile at once, the tutorial replay, the rate and the
/// terms links, the close button and the version line. It slides in from the left and out to the right.
/// </summary>
public class Settings : SceneScreen, ISelfAnimatible
{
    public const string TUTORIAL_ARTWORK = "swam";
    public const string BUILD_NUMBER = "BuildNumber";
    public const float SLIDE_TIME = 0.5f;

    public TriggerScaleButton? EcoModeButton;
    public TriggerScaleButton? SoundButton;
    public TriggerScaleButton? MusicButton;
    public TriggerScaleButton? TapticButton;
    public TriggerScaleButton? HintsButton;
    public TriggerScaleButton? LightModeButton;
    public Button? TutorialButton;
    public TextLabel? TutorialCaption;
    public Button? RateButton;
    public Button? TermsAndPrivacyButton;
    public Button? CloseButton;
    public RectTransform? Frame;
    public TextLabel? Version;
    public HorizontalLayoutGroup? FirstLineButtons;
    public HorizontalLayoutGroup? SecondLineButtons;

    // Each screen binds its own switches when it starts; a copy starts with none.
    [NonSerialized]
    private readonly List<IDisposable> _bindings = new();
    /// <summary>
    /// Null when the data was no handler, or once Tutorial has cleared it; Close passes it on as it
    /// stands.
    /// </summary>
    private SceneLoadedHandler? _onCompleted;
    /// <summary>
    /// True only while a press on this screen runs its flip; the bindings read it to leave the
    /// button's look alone.
    /// </summary>
    private bool _flipping;

    public Settings()
    {
        DisableAnimator = true;
    }

    public static void Show(SceneLoadedHandler? onCompleted)
    {
        var transition = new SelfAnimatibleInTransition(Scenes.Settings, onCompleted, static _ => Game.Instance?.SetStateOnLoadScene(Scenes.Settings))
        {
            Sfx = null,
            DisableTouch = true,
        };
        // Without a scene manager nothing loads, and this method does not call the handler itself.
        SceneManager.Instance?.LoadScene(transition);
    }

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        // Data of another type gives null instead of an exception.
        _onCompleted = data as SceneLoadedHandler;
    }

    public override void OnBackButtonPressed()
    {
        Close();
    }

    public void Close()
    {
        var transition = new SelfAnimatibleOutTransition(sceneObject.scene, _onCompleted) { Sfx = null, DisableTouch = true };
        SceneManager.Instance?.UnloadScene(transition);
    }

    public void Tutorial()
    {
        // The artwork is looked up before anything is changed, so a missing one leaves the handler
        // and the hidden screens as they were.
        var artwork = ArtworksLibrary.Instance?.GetArtworkByName(TUTORIAL_ARTWORK);
        if (artwork is null)
        {
            // Nothing to hand over: say so and stay here.
            EngineLog.Error("Settings: the tutorial artwork '" + TUTORIAL_ARTWORK + "' is missing.");
            if (TutorialCaption != null)
            {
                TutorialCaption.Text = LocaleDict.GetWord("Common.SomethingWentWrong");
            }

            return;
        }

        // The opener hid itself to show this screen; gameplay's exit loads a gallery of its own.
        _onCompleted = null;
        var manager = SceneManager.Instance;
        if (manager != null)
        {
            // ToArray takes a snapshot: unloading a scene may change the history while the loop is
            // still walking it.
            foreach (var root in manager.History.ToArray())
            {
                // Picks only hidden screens whose scene is still loaded; this screen is passed
                // over because the switch to gameplay below takes its scene away.
                if (root != this && IsPresent(root) && !root.sceneObject.activeSelf && root.sceneObject.scene.isLoaded)
                {
                    manager.UnloadScene(new ImmediateSceneTransition(root.sceneObject.scene, null, null, false));
                }
            }
        }

        Gameplay.Switch(sceneObject.scene, new Gameplay.Data { ArtworkData = artwork, Tutorial = true });
    }

    /// <summary>
    /// Needs a network and a privacy manager before it asks for the address. The answer comes
    /// through a callback, and each failure ends in a message dialog.
    /// </summary>
    public void OnTermsAndPrivacy()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ShowMessage("Common.NoInternetConnection");
            return;
        }

        // The manager start-up bound, else the one running (a screen opened before start-up has bound it).
        var privacy = Services.PrivacyManager ?? Modules.Privacy.QzPrivacyManager.InstanceIfExist;
        if (privacy is null)
        {
            ShowMessage("Common.SomethingWentWrong");
            return;
        }

        // Touch stays off while the address is awaited, so a second press cannot start another
        // request. The callback turns it on again before it looks at the result, so a failure also
        // gives the screen back.
        SetTouch(false);
        privacy.GetTermsAndPolicyURI((success, url) => ThreadDispatcher.CheckThreadAttach(() =>
        {
            SetTouch(true);
            if (success)
            {
                Application.OpenURL(url);
            }
            else
            {
                ShowMessage("Common.SomethingWentWrong");
            }
        }));
    }

    public void AnimateIn(Action onCompleted)
    {
        if (Frame == null)
        {
            // With no frame to move, the callback must still run, or the transition would wait for
            // a slide that never starts.
            onCompleted();
            return;
        }

        // The frame is put one screen width to the left before the tween starts: at a width of
        // 1080 it travels from x = -1080 to 0 in half a second.
        Frame.localPosition = new Vector3(-ScreenWidth(), 0f, 0f);
        Frame.StopAllTweens();
        // The callback is the sequence's last step, so the transition hears of the end only when
        // the panel is at rest.
        Frame.RunTween(new Sequence(new EaseExponentialOut(new PositionTo(Vector3.zero, SLIDE_TIME)), new InvokeAction(onCompleted)));
    }

    public void AnimateOut(Action onCompleted)
    {
        if (Frame == null)
        {
            onCompleted();
            return;
        }

        // The position is not reset here: a slide in that is cut short continues to the right from
        // where it stopped. Stopping it first keeps two tweens from moving the same frame.
        Frame.StopAllTweens();
        Frame.RunTween(new Sequence(new EaseExponentialIn(new PositionTo(new Vector3(ScreenWidth(), 0f, 0f), SLIDE_TIME)), new InvokeAction(onCompleted)));
    }

    protected override void Start()
    {
        base.Start();
        // Eco mode has a handler of its own because it changes shadows and quality as well as the
        // setting.
        Bind(EcoModeButton, PlayerSwitches.EcoMode, OnEcoMode);
        Bind(SoundButton, PlayerSwitches.SoundEffects, static () => Flip(PlayerSwitches.SoundEffects));
        Bind(MusicButton, PlayerSwitches.Music, static () => Flip(PlayerSwitches.Music));
        Bind(HintsButton, PlayerSwitches.Hints, static () => Flip(PlayerSwitches.Hints));
        Bind(LightModeButton, PlayerSwitches.LightMode, static () => Flip(PlayerSwitches.LightMode));
        if (Strata.Haptic.IsAvailable)
        {
            Bind(TapticButton, PlayerSwitches.Haptics, static () =>
            {
                // The setting is flipped first, so the new value is in place when the tap is
                // requested.
                Flip(PlayerSwitches.Haptics);
                Strata.Haptic.DoHaptic(Strata.Haptic.HapticForce.Light);
            });
        }
        else
        {
            // Without haptics the first row shows three switches, not four, and takes the second
            // row's spacing so that both rows look alike.
            TapticButton?.sceneObject.SetActive(false);
            if (FirstLineButtons != null && SecondLineButtons != null)
            {
                FirstLineButtons.spacing = SecondLineButtons.spacing;
            }
        }

        Press(TutorialButton, Tutorial);
        Press(CloseButton, Close);
        Press(RateButton, RateGame);
        Press(TermsAndPrivacyButton, OnTermsAndPrivacy);
        if (Version != null)
        {
            // For example, version "1.2" and build "34" give "v 1.2.34", whatever the device's
            // culture.
            Version.Text = string.Format(CultureInfo.InvariantCulture, "v {0}.{1}", Application.version, BuildInfo.GetInfoByKey(BUILD_NUMBER));
        }
    }

    /// <summary>Opens the store's review page and remembers that the game was rated.</summary>
    private static void RateGame()
    {
        Application.OpenURL(Utilities.GetApplicationReviewPageUrl(Utilities.AppUrlType.PlatformDefault));
        // The flag records the press itself and is saved at once; what the player does on the
        // review page is not known here.
        Player.Instance.GameIsRated = true;
        Player.Instance.Save();
    }

    protected override void OnDestroy()
    {
        // The switches are static and outlive this screen, so each binding is released here;
        // otherwise a later change could still reach a destroyed button.
        foreach (var binding in _bindings)
        {
            binding.Dispose();
        }

        _bindings.Clear();
        base.OnDestroy();
    }

    /// <summary>Shows the switch now and whenever it changes, and flips it on a press.</summary>
    private void Bind(TriggerScaleButton? button, Setting<bool> setting, Action flip)
    {
        if (button == null)
        {
            return;
        }

        // A press flips the button's look by itself, before or after this screen hears it; the binding shows
        // only the changes made elsewhere, or the two would undo each other.
        _bindings.Add(setting.Bind(this, value =>
        {
            // A press on Music raises the flag, Flip writes the setting, and this call leaves the
            // look to the button. A change made elsewhere finds the flag down and is shown.
            if (!_flipping)
            {
                button.Enabled = value;
            }
        }));
        button.OnPressed += (_, _) =>
        {
            _flipping = true;
            try
            {
                flip();
            }
            finally
            {
                // Lowered even when the flip throws, or the bindings would ignore later changes
                // from elsewhere.
                _flipping = false;
            }

            // Saved after the flip, so the profile is written with the new value.
            Player.Instance.Save();
        };
    }

    private static void Flip(Setting<bool> setting) => setting.Value = !setting.Value;

    private static void Press(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnPressed += (_, _) => action();
        }
    }

    private static void OnEcoMode()
    {
        // The new value is worked out once and drives all the steps. Turning eco on switches
        // global shadows and the shadow camera off and sets quality level 0; turning it off
        // reverses both and sets level 1.
        var eco = !PlayerSwitches.EcoMode.Value;
        PlayerSwitches.EcoMode.Value = eco;
        Polygon.SetGlobalShadow(!eco);
        // The shadow camera is touched only when a background exists, its theme is stable and it
        // has such a camera; otherwise it is left as it is.
        if (Background.Instance is { ThemeIsStable: true, ShadowCamera: { } shadowCamera })
        {
            shadowCamera.enabled = !eco;
        }

        // The level follows the switch, whatever it was before.
        QualitySettings.SetQualityLevel(eco ? 0 : 1, true);
    }

    private static void ShowMessage(string messageKey)
    {
        // The messages share the terms link's title; only the body's key differs.
        MessageDialog.Show(new MessageDialog.Data(
            LocaleDict.GetWord("Settings.TermsAndPrivacy"),
            LocaleDict.GetWord(messageKey),
            LocaleDict.GetWord("Common.OK")), null);
    }

    private static void SetTouch(bool active)
    {
        if (Game.Instance is { } game)
        {
            game.ActiveTouch = active;
        }
    }

    private static float ScreenWidth() => Background.Width;
}
