/*
 * Shows one full-screen promotion from ShowAd to Close. ShowAd stores the content and settings,
 * hides everything, builds the queue of steps and runs the first; Update then reveals the skip or
 * close button when a step's timer runs out. Close reports the result, logs the attribution event
 * and destroys the scene object, and OnDestroy calls it too, so a view removed from outside still
 * reports. adContent tells whether a promotion is open, and clearing it keeps the result from
 * being sent twice. Parts must be assigned before the view is enabled, and ShowAd comes after.
 */
using System;
using System.Collections.Generic;
using CrossPromo.Sources;
using Modules.Adjust;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace CrossPromo.Views;

/// <summary>The full-screen promotion: its video, playable page and banner in the template's order, then a result.</summary>
public sealed partial class InterstitialViewController : Behaviour
{
    /// <summary>How long a playable page may take to load before the close button shows anyway, in seconds.</summary>
    public const float PlayableLoadTimeout = 5f;

    public const string RichEventName = "ingameads";

    public AdVideoPlayer? videoPlayer;
    public Button? closeButton;
    public Button? skipButton;
    public Button? openStoreButton;
    public Button? videoOverlayButton;
    public Button? playButton;
    public SceneObject? bannerImage;
    public MeshRenderer? bannerRenderer;
    public MeshRenderer? background;
    public TextLabel? warningText;
    public TextLabel? appNameText;
    public TextLabel? appNameTextShadow;
    /// <summary>
    /// The order of the steps. BuildQueue reads it during ShowAd, so a change has to be made before
    /// that call; a creative left out gets no step.
    /// </summary>
    public TypeOfCreative[] displaySequence = { TypeOfCreative.Video, TypeOfCreative.PlayableAd, TypeOfCreative.Banner };

    [NonSerialized]
    private readonly AdWebView webView = new AdWebView();
    /// <summary>
    /// One action for each step. Close empties it, so a late call to move on finds nothing to run.
    /// </summary>
    [NonSerialized]
    private readonly List<Action> queue = new List<Action>();
    [NonSerialized]
    private ICrossPromoAbTestData? abTestData;
    [NonSerialized]
    private InterstitialAdContent? adContent;
    [NonSerialized]
    private bool isClicked;
    [NonSerialized]
    private int currentQueueIndex;
    /// <summary>
    /// Seconds left until a button appears; a negative value means the timer is off.
    /// </summary>
    [NonSerialized]
    private float buttonTimer = -1f;
    /// <summary>
    /// Chooses which button buttonTimer reveals: Skip when true, Close when false.
    /// </summary>
    [NonSerialized]
    private bool buttonTimerShowsSkip;
    /// <summary>
    /// Seconds left for the playable page to become visible; negative means off, as with
    /// buttonTimer.
    /// </summary>
    [NonSerialized]
    private float playableTimer = -1f;

    public event Action<InterstitialViewController>? VideoPlayComplete;

    static InterstitialViewController()
    {
        // The logger is static and would outlive the view that used it, so a reset clears it.
        ResetRegistry.Register(nameof(InterstitialViewController), static () => RichEventLogger = null);
    }

    /// <summary>Where the attribution event goes instead of the attribution service, when set (tests listen here).</summary>
    public static Action<string, Dictionary<string, string>>? RichEventLogger { get; set; }

    public AdWebView WebView => webView;

    /// <summary>
    /// Becomes 0 after Close. While the view is open, CurrentStep can reach this count once the
    /// last step has been passed.
    /// </summary>
    public int StepCount => queue.Count;

    public int CurrentStep => currentQueueIndex;

    public InterstitialAdContent? Content => adContent;

    /// <summary>
    /// Starts the promotion. All the buttons, labels and the banner are hidden first, so each step
    /// only has to turn on what it needs.
    /// </summary>
    public void ShowAd(InterstitialAdContent content)
    {
        // Default settings stand in when none are loaded, which lets the steps read the delays
        // without a null check.
        abTestData = CrossPromoService.Instance.AbTestData ?? new CrossPromoAbTestData();
        adContent = content;
        isClicked = false;
        var name = content.AdData.AppName;
        SetLabel(appNameText, name, abTestData.xPromoInterstitialAppNameColor);
        SetLabel(appNameTextShadow, name, abTestData.xPromoInterstitialAppNameShadowColor);
        if (background != null)
        {
            // Tints the background's own material, so the other panels keep their colours.
            background.sharedMaterial?.SetColor("_Color", abTestData.xPromoInterstitialBackgroundColor);
        }

        SetActive(warningText, false);
        SetActive(closeButton, false);
        SetActive(skipButton, false);
        bannerImage?.SetActive(false);
        ShowUiItems(false);
        BuildQueue(content);
        if (queue.Count == 0)
        {
            // Nothing to show: the player must still be able to leave.
            SetActive(closeButton, true);
            return;
        }

        ShowCurrentStep();
    }

    /// <summary>Closes the view with its result; destroying the view from outside closes it too.</summary>
    public void Close()
    {
        // Makes repeated calls harmless: destroying the object below leads to OnDestroy, which
        // calls Close again and stops here.
        if (adContent == null)
        {
            return;
        }

        var content = adContent;
        // Read before the player is stopped. Here 0.8 itself already counts as watched.
        var watched = videoPlayer != null && (videoPlayer.IsWatched || videoPlayer.Progress >= 0.8f);
        queue.Clear();
        videoPlayer?.Stop();
        webView.DestroyWebView();
        // Cleared before the result goes out, so code that reacts to the result by closing the
        // view cannot send a second one.
        adContent = null;
        var result = new AdImpressionResult(AdImpressionStatus.Ok, content.Placement) { IsWatched = watched, IsClicked = isClicked };
        content.SetImpressionResult(result);
        var parameters = new Dictionary<string, string>
        {
            ["appid"] = content.AdData.AppId,
            ["creativeid"] = content.AdData.PromotionName,
        };
        // A set logger replaces the attribution service; the event never goes to both.
        if (RichEventLogger != null)
        {
            RichEventLogger(RichEventName, parameters);
        }
        else
        {
            QzAdjustManager.LogRichEvent(RichEventName, parameters);
        }
        if (sceneObject != null)
        {
            Destroy(sceneObject);
        }
    }

    /// <summary>
    /// Parts that are null at this moment are passed over and get no handler later, which is why
    /// the view is wired while inactive.
    /// </summary>
    protected override void OnEnable()
    {
        Subscribe(closeButton, OnClosePressed);
        Subscribe(skipButton, OnSkipPressed);
        Subscribe(openStoreButton, OnOpenStorePressed);
        // The overlay on the video and the play button do the same as the store button.
        Subscribe(videoOverlayButton, OnOpenStorePressed);
        Subscribe(playButton, OnOpenStorePressed);
        if (videoPlayer != null)
        {
            videoPlayer.LoopPointReached += OnLoopPointReached;
        }

        webView.OnClosedWebView += OnWebViewClosed;
        webView.OnOpenStore += OpenStore;
        webView.OnErrorReceived += OnWebViewError;
    }

    /// <summary>
    /// Mirrors OnEnable pair by pair. A handler added there and not removed here would run twice
    /// after the view is enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        Unsubscribe(closeButton, OnClosePressed);
        Unsubscribe(skipButton, OnSkipPressed);
        Unsubscribe(openStoreButton, OnOpenStorePressed);
        Unsubscribe(videoOverlayButton, OnOpenStorePressed);
        Unsubscribe(playButton, OnOpenStorePressed);
        if (videoPlayer != null)
        {
            videoPlayer.LoopPointReached -= OnLoopPointReached;
        }

        webView.OnClosedWebView -= OnWebViewClosed;
        webView.OnOpenStore -= OpenStore;
        webView.OnErrorReceived -= OnWebViewError;
    }

    protected override void Update()
    {
        // Real time: the buttons come when promised even while the game's time is slowed or stopped.
        var delta = Time.unscaledDeltaTime;
        // Example: 0.02 left with frames of 0.016 gives 0.004, then -0.012, and the button
        // appears. The negative value then fails this test, so it is shown only once.
        if (buttonTimer >= 0f)
        {
            buttonTimer -= delta;
            if (buttonTimer < 0f)
            {
                SetActive(buttonTimerShowsSkip ? skipButton : closeButton, true);
            }
        }

        if (playableTimer >= 0f)
        {
            playableTimer -= delta;
            // A page that is visible in time keeps Close hidden; its own close event then ends the
            // step.
            if (playableTimer < 0f && !webView.IsVisible)
            {
                SetActive(closeButton, true);
            }
        }
    }

    /// <summary>
    /// Reports the result when something else destroys the view. After a normal Close the content
    /// is already null and this does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        Close();
    }

    private static void SetLabel(TextLabel? label, string text, Color color)
    {
        if (label != null)
        {
            label.Text = text;
            label.Color = color;
        }
    }

    /// <summary>
    /// Switches the whole scene object, not the component, so a button's or label's children go
    /// with it.
    /// </summary>
    private static void SetActive(Component? component, bool active)
    {
        component?.sceneObject.SetActive(active);
    }

    private static void Subscribe(Button? button, EventHandler handler)
    {
        if (button != null)
        {
            button.OnPressed += handler;
        }
    }

    private static void Unsubscribe(Button? button, EventHandler handler)
    {
        if (button != null)
        {
            button.OnPressed -= handler;
        }
    }

    /// <summary>
    /// The items that accompany the video: ShowVideo turns them on, while ShowAd and the other two
    /// steps turn them off.
    /// </summary>
    private void ShowUiItems(bool visible)
    {
        SetActive(playButton, visible);
        SetActive(openStoreButton, visible);
        SetActive(appNameText, visible);
        SetActive(appNameTextShadow, visible);
    }
}
