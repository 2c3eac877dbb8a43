using System;
using System.IO;
using System.Text;
using Tesselune.Engine;

namespace CrossPromo.Views;

/// <summary>
/// The playable page's web view. This desktop build never runs the page: it checks the file and treats a readable
/// page as loaded; the page's "close" and "open" messages come from <see cref="ReceiveMessage"/>.
/// </summary>
public sealed class AdWebView
{
    private const int MaxPageBytes = 8 * 1024 * 1024;

    private Action? cachedShowCompletionHandler;
    private bool isShowReady;
    private bool isShowInvoked;
    private bool created;

    public event Action? OnErrorReceived;

    public event Action? OnClosedWebView;

    public event Action? OnOpenStore;

    public bool IsCreated => created;

    /// <summary>Holds the page's finish back, as a page that never finishes loading; <see cref="FinishPage"/> lets it go.</summary>
    public bool HoldPageFinished { get; set; }

    public bool IsVisible { get; private set; }

    public bool IsLoaded => isShowReady;

    public string? LoadedUrl { get; private set; }

    public void Create(Rect rectangle)
    {
        if (created)
        {
            return;
        }

        created = true;
        SetSettings(rectangle, false, false, false, false);
    }

    public void SetSettings(Rect rectangle, bool toolbar, bool backButton, bool verticalScrollBar, bool horizontalScrollBar)
    {
        Frame = rectangle;
    }

    public Rect Frame { get; private set; }

    public void LoadFromFile(string? path)
    {
        if (!created || string.IsNullOrEmpty(path))
        {
            return;
        }

        LoadedUrl = "file://" + path;
        CrossPromoDebug.Log(CrossPromoDebug.WebView, string.Format("{0} OnPageStarted: {1}", nameof(AdWebView), LoadedUrl));
        if (!IsReadablePage(path))
        {
            CrossPromoDebug.Log(CrossPromoDebug.WebView, string.Format("{0} OnPageErrorReceived [{1}]: {2}", nameof(AdWebView), 0, LoadedUrl));
            OnErrorReceived?.Invoke();
            DestroyWebView();
            return;
        }

        if (!HoldPageFinished)
        {
            FinishPage();
        }
    }

    public void FinishPage()
    {
        if (!created || LoadedUrl == null)
        {
            return;
        }

        CrossPromoDebug.Log(CrossPromoDebug.WebView, string.Format("{0} OnPageFinished [{1}]: {2}", nameof(AdWebView), 200, LoadedUrl));
        isShowReady = true;
        if (isShowInvoked)
        {
            ShowNow();
        }
    }

    public void Show(Action? completion)
    {
        cachedShowCompletionHandler = completion;
        isShowInvoked = true;
        if (isShowReady)
        {
            ShowNow();
        }
    }

    public void Hide(Action? completion)
    {
        IsVisible = false;
        completion?.Invoke();
    }

    /// <summary>A message from the page, as its path: "close" and "open" mean something, others are ignored.</summary>
    public void ReceiveMessage(string path)
    {
        if (!created)
        {
            return;
        }

        CrossPromoDebug.Log(CrossPromoDebug.WebView, nameof(AdWebView) + " MessageReceived:");
        CrossPromoDebug.Log(CrossPromoDebug.WebView, "Path: " + path);
        if (path == "close")
        {
            OnClosedWebView?.Invoke();
        }
        else if (path == "open")
        {
            OnOpenStore?.Invoke();
        }
    }

    public void DestroyWebView()
    {
        created = false;
        isShowReady = false;
        isShowInvoked = false;
        IsVisible = false;
        cachedShowCompletionHandler = null;
    }

    // A page is a text file of a sane size; anything else counts as a failed load.
    private static bool IsReadablePage(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length == 0 || info.Length > MaxPageBytes)
            {
                return false;
            }

            var bytes = File.ReadAllBytes(path);
            if (Array.IndexOf(bytes, (byte)0) >= 0)
            {
                return false;
            }

            _ = new UTF8Encoding(false, true).GetString(bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private void ShowNow()
    {
        IsVisible = true;
        var completion = cachedShowCompletionHandler;
        cachedShowCompletionHandler = null;
        completion?.Invoke();
    }
}
