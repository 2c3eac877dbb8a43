/*
 * Runs a small promotion window through a repeating cycle: take a content from the source, open
 * its video, play it, report a result. OnEnable checks that the window may show, subscribes,
 * starts Play and applies the layout; OnDisable unsubscribes and closes the content. Play called
 * too early only notes the wish and starts Prepare, and OnPrepareCompleted calls Play again once
 * the video is ready. Status guards these steps, so a late or repeated callback does nothing.
 * After a player error the content is closed and the next one is awaited.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using CrossPromo.Sources;
using Http;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace CrossPromo.Views;

/// <summary>A small window on a screen that plays another game's video and opens its store page when tapped.</summary>
public sealed class InGameVideoViewController : Behaviour
{
    /// <summary>
    /// How often the window asks for the source while it does not exist yet.
    /// </summary>
    private const int SourcePollMilliseconds = 100;
    /// <summary>
    /// How often the window asks the source for a content it can take.
    /// </summary>
    private const int ContentPollMilliseconds = 250;
    /// <summary>
    /// A pause before the next attempt after a content failed or had no file, so that a run of bad
    /// contents does not become a tight loop.
    /// </summary>
    private const int RetryDelayMilliseconds = 100;

    public SceneObject? preloader;
    public SceneObject? view;
    public Transform? header;
    public Transform? content;
    public Transform? footer;
    public Transform? playButtonTransform;
    public AdVideoPlayer? videoPlayer;
    public MeshRenderer? background;
    public MeshRenderer? headerBack;
    public MeshRenderer? footerBack;
    public MeshRenderer? buttonImage;
    public TextLabel? title;
    public TextLabel? appNameText;
    public TextLabel? playButtonText;
    public Button? button;
    public Button? playButton;
    public Placement placement = Placement.MainMenu;

    [NonSerialized]
    private InGameVideoAdSource? adSource;
    /// <summary>
    /// Set from the moment a content is taken from the source until FinishContent reports its
    /// result. Non-null means a result is still owed.
    /// </summary>
    [NonSerialized]
    private InGameVideoAdContent? adContent;
    [NonSerialized]
    private bool isClicked;
    /// <summary>
    /// Remembers that Play was called before a video was ready; OnPrepareCompleted then starts it.
    /// </summary>
    [NonSerialized]
    private bool isPlayInvoked;
    /// <summary>
    /// Kept so that Prepare can refuse to start a second search while one is still running.
    /// </summary>
    [NonSerialized]
    private Task? prepareAdTask;
    /// <summary>
    /// Made in OnEnable and cancelled in CloseContent when the window is disabled; it is what ends
    /// the polling loops.
    /// </summary>
    [NonSerialized]
    private CancellationTokenSource? prepareAdCancellation;

    public event Action<InGameVideoViewController, bool>? OnVisibilityChanged;

    public event Action<InGameVideoViewController>? AdReady;

    public event Action<InGameVideoViewController>? AdStarted;

    public event Action<InGameVideoViewController>? AdClicked;

    public event Action<InGameVideoViewController, AdImpressionResult>? AdClosed;

    /// <summary>
    /// Starts true to match a newly built, active view. If it started false, the first
    /// ChangeVisibility(false) would look like no change and leave the view on screen.
    /// </summary>
    public bool IsVisible { get; private set; } = true;

    public InGameVideoViewStatus Status { get; private set; }

    public InGameVideoAdContent? Content => adContent;

    /// <summary>
    /// The level limit is inclusive: with a start level of 10, a player at level 10 sees the window
    /// and one at 9 does not. Missing game data or settings count as no.
    /// </summary>
    public bool IsCanShow
    {
        get
        {
            var service = CrossPromoService.Instance;
            var gameData = service.GameData;
            var abTestData = service.AbTestData;
            return gameData != null
                && abTestData != null
                && Application.internetReachability != NetworkReachability.NotReachable
                && !gameData.IsPersonalDataDeleted
                && abTestData.crossPromoInGameSettings.ContainsKey(placement)
                && gameData.CurrentPlayerLevel >= abTestData.xPromoInGameStartLevel;
        }
    }

    /// <summary>
    /// A content already taken counts as available while it is prepared or ready, even if the
    /// source has no other to give.
    /// </summary>
    public bool IsAdAvailable => Status is InGameVideoViewStatus.PreparingVideoPlayer or InGameVideoViewStatus.Ready || (FindSource()?.IsAdAvailable ?? false);

    /// <summary>
    /// Listeners hear only real changes, because a call with the current value returns early.
    /// </summary>
    public void ChangeVisibility(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        view?.SetActive(visible);
        OnVisibilityChanged.PostToOnEngineThread(this, visible);
    }

    protected override void OnEnable()
    {
        // Returning here leaves nothing subscribed. OnDisable can still run as it is: removing a
        // handler that was not added does nothing, and the cancellation source is checked for
        // null.
        if (!IsCanShow)
        {
            ChangeVisibility(false);
            return;
        }

        // Must come before Play. Prepare reads the token from it, and without one the search would
        // run on a token that OnDisable cannot cancel.
        prepareAdCancellation = new CancellationTokenSource();
        preloader?.SetActive(true);
        if (IsAdAvailable)
        {
            Play();
        }
        else
        {
            ChangeVisibility(false);
        }

        if (button != null)
        {
            button.OnPressed += OnOpenStore;
        }

        if (playButton != null)
        {
            playButton.OnPressed += OnOpenStore;
        }

        if (videoPlayer != null)
        {
            videoPlayer.PrepareCompleted += OnPrepareCompleted;
            videoPlayer.ErrorReceived += OnPlayerError;
        }

        // IsCanShow has already proved that the settings exist and hold this placement. The entry
        // itself can still be null, and then the window keeps the sizes it was built with.
        var layout = CrossPromoService.Instance.AbTestData!.crossPromoInGameSettings.GetValueOrDefault(placement);
        if (layout == null)
        {
            CrossPromoDebug.Log(CrossPromoDebug.CrossPromo, string.Format("InGamePlacementData is null for placement: {0}", placement));
            return;
        }

        InGameWindowLayout.Apply(this, layout);
    }

    protected override void OnDisable()
    {
        if (button != null)
        {
            button.OnPressed -= OnOpenStore;
        }

        if (playButton != null)
        {
            playButton.OnPressed -= OnOpenStore;
        }

        if (videoPlayer != null)
        {
            videoPlayer.PrepareCompleted -= OnPrepareCompleted;
            videoPlayer.ErrorReceived -= OnPlayerError;
        }

        // Comes after the handlers are removed, so stopping the player cannot call back into this
        // window.
        CloseContent(true);
    }

    /// <summary>
    /// A found source is kept; a null result is not, so each later call asks the service again.
    /// </summary>
    private InGameVideoAdSource? FindSource() => adSource ??= CrossPromoService.Instance.GetAdSource(AdType.InGameVideo) as InGameVideoAdSource;

    /// <summary>
    /// Usually runs twice for one video: the first call only starts the preparation, the second,
    /// from OnPrepareCompleted, finds Status at Ready and plays.
    /// </summary>
    private void Play()
    {
        if (Status == InGameVideoViewStatus.Playing)
        {
            return;
        }

        if (Status != InGameVideoViewStatus.Ready)
        {
            isPlayInvoked = true;
            Prepare(0);
            return;
        }

        isClicked = false;
        isPlayInvoked = false;
        if (appNameText != null)
        {
            // The content is set here: Ready follows only PreparingVideoPlayer, and PrepareAsync
            // stores the content before it sets that status.
            appNameText.Text = adContent!.AdData.AppName;
        }

        ChangeVisibility(true);
        preloader?.SetActive(false);
        Status = InGameVideoViewStatus.Playing;
        CrossPromoService.Instance.RaiseAdStartedEvent(AdType.InGameVideo);
        AdStarted.PostToOnEngineThread(this);
        videoPlayer?.Play();
    }

    /// <summary>
    /// Starts a search only from NoAdAvailable and only when the last one has finished, so two
    /// loops never take contents side by side.
    /// </summary>
    private void Prepare(int delayMilliseconds)
    {
        if (Status != InGameVideoViewStatus.NoAdAvailable || (prepareAdTask != null && !prepareAdTask.IsCompleted))
        {
            return;
        }

        prepareAdTask = PrepareAsync(delayMilliseconds, prepareAdCancellation?.Token ?? CancellationToken.None);
    }

    /// <summary>
    /// Waits for the source, then for a content, and ends once a file is handed to the player. The
    /// rest happens in the player's callbacks. The token is tested after the waits, since a
    /// cancelled wait returns without throwing.
    /// </summary>
    private async Task PrepareAsync(int delayMilliseconds, CancellationToken cancellationToken)
    {
        Status = InGameVideoViewStatus.NoAdAvailable;
        if (delayMilliseconds > 0)
        {
            await Http.TaskExtensions.DelayWithoutException(delayMilliseconds, cancellationToken);
        }

        while (FindSource() == null && !cancellationToken.IsCancellationRequested)
        {
            await Http.TaskExtensions.DelayWithoutException(SourcePollMilliseconds, cancellationToken);
        }

        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }

        while (!cancellationToken.IsCancellationRequested)
        {
            Status = InGameVideoViewStatus.WaitingForAdAvailable;
            var content = await WaitForContentAsync(cancellationToken);
            if (content == null)
            {
                return;
            }

            // Stored as text on the content, from which FinishContent copies it into the result.
            content.Placement = placement.ToString();
            adContent = content;
            Status = InGameVideoViewStatus.PreparingVideoPlayer;
            // The window appears while its video is still being opened; Play hides the preloader
            // later.
            ChangeVisibility(true);
            videoPlayer?.sceneObject.SetActive(true);
            if (content.VideoPath is { } path)
            {
                videoPlayer?.OpenUrl(path);
                return;
            }

            // A content without a file is closed and the next one awaited, rather than opening nothing.
            FinishContent();
            await Http.TaskExtensions.DelayWithoutException(RetryDelayMilliseconds, cancellationToken);
        }
    }

    /// <summary>
    /// Returns null only on cancellation. The caller has already waited for the source, so adSource
    /// is set by then.
    /// </summary>
    private async Task<InGameVideoAdContent?> WaitForContentAsync(CancellationToken cancellationToken)
    {
        while (!cancellationToken.IsCancellationRequested)
        {
            // Another window may hold the shown content; then the ready one waits its turn.
            if (adSource!.IsAdAvailable && adSource.CheckoutAdContentToShowInternal(placement.ToString()) is { } content)
            {
                return content;
            }

            await Http.TaskExtensions.DelayWithoutException(ContentPollMilliseconds, cancellationToken);
        }

        return null;
    }

    private void OnPrepareCompleted(AdVideoPlayer player)
    {
        // Drops a completion that arrives after the content was closed or when none is being
        // prepared.
        if (Status != InGameVideoViewStatus.PreparingVideoPlayer)
        {
            return;
        }

        Status = InGameVideoViewStatus.Ready;
        if (isPlayInvoked)
        {
            Play();
        }

        // Posted after Play, so a listener may already find Status at Playing, with AdStarted
        // posted before AdReady.
        AdReady.PostToOnEngineThread(this);
    }

    private void OnPlayerError(AdVideoPlayer player, string message)
    {
        // With no content in work there is nothing to close, so an error from a stopped player is
        // ignored.
        if (Status == InGameVideoViewStatus.NoAdAvailable)
        {
            return;
        }

        Status = InGameVideoViewStatus.Failed;
        CloseContent(false);
    }

    /// <summary>
    /// Serves both the video's touch area and the play button. A store id that gives no link opens
    /// nothing but still counts as a click. Closing on click only hides the window; the content
    /// keeps its place until FinishContent reports it.
    /// </summary>
    private void OnOpenStore(object? sender, EventArgs arguments)
    {
        if (adContent == null)
        {
            return;
        }

        isClicked = true;
        var link = CrossPromoUtils.GetMarketLink(adContent.AdData.StoreId);
        if (link != null)
        {
            Application.OpenURL(link);
        }

        AdClicked.PostToOnEngineThread(this);
        if (CrossPromoService.Instance.AbTestData?.xPromoInGameCloseOnClick == true)
        {
            ChangeVisibility(false);
        }
    }

    private void CloseContent(bool destroying)
    {
        isPlayInvoked = false;
        // Reset before anything else, so an error raised while the player stops is ignored, and
        // because Prepare below starts only from this status.
        Status = InGameVideoViewStatus.NoAdAvailable;
        if (destroying)
        {
            prepareAdCancellation?.Cancel();
            prepareAdCancellation?.Dispose();
            prepareAdCancellation = null;
        }

        FinishContent();
        if (!destroying)
        {
            Prepare(RetryDelayMilliseconds);
        }
    }

    /// <summary>
    /// Reports one result for each content; a second call finds none and returns.
    /// </summary>
    private void FinishContent()
    {
        var content = adContent;
        if (content == null)
        {
            return;
        }

        // Read before Stop, while the player still holds its progress. Progress must exceed 0.8:
        // 0.85 counts as watched, 0.75 does not unless the player says so.
        var watched = videoPlayer != null && (videoPlayer.IsWatched || videoPlayer.Progress > 0.8f);
        videoPlayer?.Stop();
        ChangeVisibility(false);
        var result = new AdImpressionResult(AdImpressionStatus.Ok, content.Placement) { IsWatched = watched, IsClicked = isClicked };
        // Cleared before the result is sent, so a listener that leads back here cannot report the
        // same content twice.
        adContent = null;
        content.SetImpressionResult(result);
        AdClosed.PostToOnEngineThread(this, result);
    }
}
