/*
 * Plays a promotion as a queue of steps. BuildQueue loads the files and adds one show method for
 * each creative that has a path, ShowCurrentStep runs the one at currentQueueIndex, and MoveOn
 * advances the index. The end of the video, the skip button, a store tap or the closing of the
 * playable page lead to MoveOn, and some of them can end in Close instead. The show methods also
 * set the two timers that Update counts down to reveal a button.
 */
using System;
using System.IO;
using CrossPromo.Cache;
using CrossPromo.Sources;
using Tesselune.Engine;

namespace CrossPromo.Views;

public sealed partial class InterstitialViewController
{
    /// <summary>
    /// Turns a missing file, a null path and an empty path all into null, so callers need a single
    /// test.
    /// </summary>
    private static string? PathOf(IContentFileDescriptor? file) => string.IsNullOrEmpty(file?.Path) ? null : file.Path;

    /// <summary>
    /// A creative without a path matches no case and adds no step: with only a video and an image,
    /// the queue is ShowVideo, ShowBanner. A path whose file is gone still adds its step, but
    /// nothing is loaded for it.
    /// </summary>
    private void BuildQueue(InterstitialAdContent content)
    {
        queue.Clear();
        currentQueueIndex = 0;
        foreach (var creative in displaySequence)
        {
            switch (creative)
            {
                case TypeOfCreative.Video when PathOf(content.VideoFile) is { } video:
                    if (File.Exists(video))
                    {
                        videoPlayer?.OpenUrl(video);
                    }

                    queue.Add(ShowVideo);
                    break;
                case TypeOfCreative.PlayableAd when PathOf(content.PlayableAdFile) is { } page:
                    if (File.Exists(page))
                    {
                        // The page starts loading now, not at its own step, so it has the length
                        // of the earlier steps to get ready.
                        webView.Create(new Rect(0f, 0f, Screen.width, Screen.height));
                        webView.LoadFromFile(page);
                    }

                    queue.Add(ShowPlayable);
                    break;
                case TypeOfCreative.Banner when PathOf(content.ImageFile) is { } picture:
                    LoadBanner(picture);
                    queue.Add(ShowBanner);
                    break;
            }
        }
    }

    /// <summary>
    /// Fills the banner's picture when it can. On each early return the panel keeps its plain
    /// colour and caption, and the banner step is still queued.
    /// </summary>
    private void LoadBanner(string path)
    {
        if (!File.Exists(path))
        {
            CrossPromoDebug.Log(CrossPromoDebug.Interstitial, "End Card file not found by URL: " + path);
            return;
        }

        var bytes = File.ReadAllBytes(path);

        // Checked again before decoding: a picture that unpacks into a huge image is refused.
        if (!CreativePolicy.IsPictureWithinLimits(bytes) || bannerRenderer == null)
        {
            return;
        }

        var texture = new Texture2D(2, 2);
        if (texture.LoadImage(bytes) && bannerRenderer.sharedMaterial != null)
        {
            bannerRenderer.sharedMaterial.mainTexture = texture;
        }
    }

    /// <summary>
    /// An index past the end does nothing, so after the last step the view stays as that step left
    /// it.
    /// </summary>
    private void ShowCurrentStep()
    {
        if (currentQueueIndex >= 0 && currentQueueIndex < queue.Count)
        {
            queue[currentQueueIndex]();
        }
    }

    /// <summary>
    /// With one step in the queue, the index becomes 1: true closes the view, false leaves it on
    /// screen for the player to close.
    /// </summary>
    private void MoveOn(bool closeIfLast)
    {
        currentQueueIndex++;
        if (closeIfLast && currentQueueIndex >= queue.Count)
        {
            Close();
            return;
        }

        ShowCurrentStep();
    }

    private void ShowVideo()
    {
        ShowUiItems(true);
        var content = adContent!;
        // Another creative beside the video makes the delayed button Skip; a video alone gets
        // Close. Each has its own delay in the settings.
        buttonTimerShowsSkip = PathOf(content.VideoFile) != null && (PathOf(content.PlayableAdFile) != null || PathOf(content.ImageFile) != null);
        buttonTimer = buttonTimerShowsSkip ? abTestData!.xPromoInterstitialSkipButtonShowDelay : abTestData!.xPromoInterstitialCloseButtonShowDelay;
        videoPlayer?.Play();
    }

    /// <summary>
    /// Hides both buttons and gives the page PlayableLoadTimeout seconds before Update offers
    /// Close. The buttons are hidden first because the check below may turn Close on again.
    /// </summary>
    private void ShowPlayable()
    {
        SetActive(skipButton, false);
        SetActive(closeButton, false);
        ShowUiItems(false);
        buttonTimer = -1f;
        playableTimer = PlayableLoadTimeout;
        webView.Show(null);
        if (!webView.IsCreated)
        {
            // The page is not there or failed: leave a way out at once.
            SetActive(closeButton, true);
        }

        // A store tap can move on from a video that is still playing, so it is stopped here as
        // well.
        videoPlayer?.Stop();
    }

    private void ShowBanner()
    {
        ShowUiItems(false);
        SetActive(skipButton, false);
        SetActive(closeButton, true);
        bannerImage?.SetActive(true);
        // Both timers are switched off, so a delay left from an earlier step cannot bring Skip
        // back beside Close.
        buttonTimer = -1f;
        playableTimer = -1f;
        videoPlayer?.Stop();
    }

    /// <summary>
    /// Shows Close before the caller moves on. If no step follows, that button remains as the way
    /// out; otherwise the next step sets the buttons again.
    /// </summary>
    private void PauseVideo()
    {
        SetActive(skipButton, false);
        SetActive(closeButton, true);
        videoPlayer?.Pause();
    }

    private void OnLoopPointReached(AdVideoPlayer player)
    {
        // A looped video stays until the player presses a button. Otherwise the next step is shown
        // first, and listeners of VideoPlayComplete already see the new CurrentStep.
        if (abTestData == null || abTestData.xPromoInterstitialIsVideoLooped)
        {
            return;
        }

        PauseVideo();
        MoveOn(false);
        VideoPlayComplete?.Invoke(this);
    }

    private void OnSkipPressed(object? sender, EventArgs arguments)
    {
        CrossPromoDebug.Log(CrossPromoDebug.Interstitial, "SkipButton Pressed");
        PauseVideo();
        MoveOn(false);
    }

    private void OnClosePressed(object? sender, EventArgs arguments)
    {
        CrossPromoDebug.Log(CrossPromoDebug.Interstitial, "CloseButton Pressed");
        Close();
    }

    private void OnOpenStorePressed(object? sender, EventArgs arguments) => OpenStore();

    /// <summary>
    /// Reached from three buttons and from the page itself. The click is recorded even when the
    /// store id gives no link, and the view then closes or moves on in either case.
    /// </summary>
    private void OpenStore()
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
        else
        {
            CrossPromoDebug.Log(CrossPromoDebug.Interstitial, "Store id refused: not a package id.");
        }

        // ShowAd sets the settings together with the content, so they exist whenever the check
        // above has passed.
        if (abTestData!.xPromoInterstitialCloseOnCLick)
        {
            Close();
        }
        else
        {
            MoveOn(false);
        }
    }

    /// <summary>
    /// The timer is stopped first, since the page no longer needs its timeout. The next step is
    /// shown before the page is hidden.
    /// </summary>
    private void OnWebViewClosed()
    {
        playableTimer = -1f;
        MoveOn(true);
        webView.Hide(webView.DestroyWebView);
    }

    private void OnWebViewError()
    {
        // Offers the way out at once instead of waiting for the rest of the page's timeout.
        SetActive(closeButton, true);
    }
}
