using System;
using System.Collections.Generic;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Modules.Advertising;

/// <summary>
/// The overlay of the simulated ad network: the banner box and the full-screen panel with the ad kind, the
/// placement, the countdown and the close button; hot keys close the panel too.
/// </summary>
public partial class AdvertisingEditorCanvas : Behaviour
{
    public const string AD_IDENTIFIER = "adIdentifier";
    public const string TEMPLATE_PATH = "AdvertisingEditorCanvas";

    /// <summary>The overlay's template in the game's resources, with its one live copy.</summary>
    public static readonly ResourceSceneObject<AdvertisingEditorCanvas> Template = new(TEMPLATE_PATH);

    private static bool s_templateRegistered;
    private static Action<AdModule, AdActionResultType>? s_onEditorAdHide;

    public Button? closeButton;
    public BannerView? bannerView;
    public SceneObject? fullScreenAdView;
    public TextLabel? fullScreenAdText;
    public TextLabel? timerText;
    public TextLabel? placementText;

    // Run-time state of one live overlay; a copy starts with its own.
    [NonSerialized]
    private readonly SimpleTimer timer = new(0f, null);
    [NonSerialized]
    private readonly SimpleTimer interstitialCloseButtonTimer = new(0f, null);
    [NonSerialized]
    private readonly Dictionary<AdModule, List<AdModuleSettings.AdCloseStatusHotKey>> moduleHotKeys = new();
    private AdModule currentModule;
    private bool shouldTimersUseUnscaledDeltaTime;

    // The frame a full-screen ad came up in: a key that went down then was pressed for what was on screen before.
    private int _fullScreenOpenedFrame = -1;

    static AdvertisingEditorCanvas()
    {
        ResetRegistry.Register(nameof(AdvertisingEditorCanvas), static () =>
        {
            // The resources forget their templates on a reset too; the next use registers it again.
            s_templateRegistered = false;
            s_onEditorAdHide = null;
        });
    }

    public static event Action<AdModule, AdActionResultType> OnEditorAdHide
    {
        add => s_onEditorAdHide += value;
        remove => s_onEditorAdHide -= value;
    }

    /// <summary>The live overlay, copied from its template again when the last one was destroyed.</summary>
    public static AdvertisingEditorCanvas Instance
    {
        get
        {
            if (!s_templateRegistered)
            {
                Resources.RegisterTemplate(TEMPLATE_PATH, BuildTemplate);
                s_templateRegistered = true;
            }

            return Template.Instance ?? throw new InvalidOperationException("The simulated ads' overlay template could not be built.");
        }
    }

    public static bool HasInstance => Template.HasInstance;

    public SimpleTimer Timer => timer;

    public AdModule CurrentModule => currentModule;

    public void ShowBanner(string placementName, CustomBannerSettings settings, Action<AdActionResultType, int, string, string> showCallback)
    {
        currentModule = AdModule.Banner;
        moduleHotKeys[AdModule.Banner] = settings.HotKeys;
        bannerView?.Show(settings, placementName);
        AnswerShowNextStep(showCallback);
    }

    public void ShowInterstitial(string placementName, VideoSettings videoSettings, InterstitialSettings settings, Action<AdActionResultType, int, string, string> showCallback)
    {
        currentModule = AdModule.Interstitial;
        moduleHotKeys[AdModule.Interstitial] = settings.HotKeys;
        ChangeCloseButtonActivity(false);
        shouldTimersUseUnscaledDeltaTime = videoSettings.ShouldUseUnscaledDeltaTime;
        timer.ResetTimer(videoSettings.FullScreenAdDuration, null);
        interstitialCloseButtonTimer.ResetTimer(videoSettings.InterstitialCloseButtonDelay, () => ChangeCloseButtonActivity(true));
        OpenFullScreen(nameof(AdModule.Interstitial), placementName, showCallback);
    }

    public void ShowRewardedVideo(string placementName, VideoSettings videoSettings, RewardedVideoSettings settings, Action<AdActionResultType, int, string, string> showCallback)
    {
        currentModule = AdModule.RewardedVideo;
        moduleHotKeys[AdModule.RewardedVideo] = settings.HotKeys;
        ChangeCloseButtonActivity(true);
        shouldTimersUseUnscaledDeltaTime = videoSettings.ShouldUseUnscaledDeltaTime;
        timer.ResetTimer(videoSettings.FullScreenAdDuration, null);
        interstitialCloseButtonTimer.ResetTimer(0f, null);
        OpenFullScreen(nameof(AdModule.RewardedVideo), placementName, showCallback);
    }

    public void HideAdView(AdModule module, AdActionResultType result)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
            case AdModule.Interstitial:
                fullScreenAdView?.SetActive(false);
                break;
            case AdModule.Banner:
                bannerView?.Hide();
                break;
            default:
                Tesselune.General.CustomDebug.LogError("Try to hide advertising with unknown type!");
                return;
        }

        Scheduler.Instance.CallMethodWithDelay(this, () => s_onEditorAdHide?.Invoke(module, result), 0f, false);
    }

    public bool IsAdModuleShowing(AdModule module)
    {
        switch (module)
        {
            case AdModule.RewardedVideo:
            case AdModule.Interstitial:
                return fullScreenAdView is { activeSelf: true };
            case AdModule.Banner:
                return bannerView is not null && bannerView.IsShowing();
            default:
                Tesselune.General.CustomDebug.LogError(string.Format("Unknown ad type {0}", module));
                return false;
        }
    }

    public void ChangeCloseButtonActivity(bool isActive) => closeButton?.sceneObject.SetActive(isActive);

    /// <summary>The close button: after the countdown a rewarded video has earned its reward; before it, it is skipped.</summary>
    public void CloseButton_OnClick()
    {
        if (!IsAdModuleShowing(currentModule))
        {
            return;
        }

        HideAdView(currentModule, timer.RemainingTime <= 0f ? AdActionResultType.Success : AdActionResultType.Skip);
        timer.ResetTimer(0f, null);
    }

    [NonSerialized]
    private Func<KeyCode, bool>? _isKeyDown;

    /// <summary>One frame of the overlay: the timers, the countdown text and the hot keys.</summary>
    public void Step(float deltaTime, Func<KeyCode, bool> isKeyDown)
    {
        interstitialCloseButtonTimer.CustomUpdate(deltaTime);
        timer.CustomUpdate(deltaTime);
        if (timerText is not null)
        {
            timerText.Text = ((int)Math.Ceiling(timer.RemainingTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (!moduleHotKeys.TryGetValue(currentModule, out var hotKeys) || !IsAdModuleShowing(currentModule))
        {
            return;
        }

        foreach (var hotKey in hotKeys)
        {
            if (!isKeyDown(hotKey.hotkey))
            {
                continue;
            }

            var result = hotKey.closeResultType;
            // A rewarded video closed before its countdown ends earns nothing, whichever key closed it.
            if (currentModule == AdModule.RewardedVideo && result == AdActionResultType.Success && timer.RemainingTime > 0f)
            {
                result = AdActionResultType.Skip;
            }

            HideAdView(currentModule, result);
            timer.ResetTimer(0f, null);
            return;
        }
    }

    protected override void Update()
    {
        // While a full-screen ad covers the game the back key is the ad's, as the phone's back button belongs to
        // the window on top: the press that closes it must not also reach the screen below. A banner covers
        // nothing, so the game keeps the key.
        if (CoversTheGame())
        {
            Input.ClaimKey(KeyCode.Escape, this);
        }

        Step(shouldTimersUseUnscaledDeltaTime ? Time.unscaledDeltaTime : Time.deltaTime, _isKeyDown ??= key => Time.frameCount != _fullScreenOpenedFrame && Input.GetKeyDown(key, this));
        if (!CoversTheGame())
        {
            Input.ReleaseKey(KeyCode.Escape, this);
        }
    }

    private bool CoversTheGame() => currentModule is AdModule.Interstitial or AdModule.RewardedVideo && IsAdModuleShowing(currentModule);

    // A copy wires itself: handlers are not copied from the template, nor is the camera of the run.
    protected override void Awake()
    {
        DontDestroyOnLoad(sceneObject);
        if (GetComponent<Tesselune.Engine.UI.Canvas>() is { } canvas)
        {
            canvas.worldCamera = Tesselune.Shell.Game.Registered?.DialogCamera;
        }

        if (closeButton is not null)
        {
            closeButton.OnPressed += (_, _) => CloseButton_OnClick();
        }
    }

    protected override void OnDestroy()
    {
        Input.ReleaseKey(KeyCode.Escape, this);
    }

    private void OpenFullScreen(string kind, string placementName, Action<AdActionResultType, int, string, string> showCallback)
    {
        _fullScreenOpenedFrame = Time.frameCount;
        fullScreenAdView?.SetActive(true);
        if (fullScreenAdText is not null)
        {
            fullScreenAdText.Text = kind;
        }

        if (placementText is not null)
        {
            placementText.Text = placementName;
        }

        if (timerText is not null)
        {
            timerText.Text = ((int)Math.Ceiling(timer.RemainingTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        AnswerShowNextStep(showCallback);
    }

    private void AnswerShowNextStep(Action<AdActionResultType, int, string, string> showCallback) =>
        Scheduler.Instance.CallMethodWithDelay(this, () => showCallback(AdActionResultType.Success, 0, string.Empty, AD_IDENTIFIER), 0f, false);
}
