using System.Collections.Generic;

namespace Tesselune.Platform.Java.Host;

/// <summary>The popups and the toast that the activity shows in the game window, top popup last.</summary>
public static class ActivityWindow
{
    private static readonly object s_lock = new object();
    private static readonly List<ActivityPopup> s_popups = new List<ActivityPopup>();

    /// <summary>Draws what is shown; without one (a headless run) popups cannot be shown.</summary>
    public static IActivityPresenter? Presenter { get; set; }

    public static string? LastToast { get; private set; }

    /// <summary>The popup on top, or none.</summary>
    public static ActivityPopup? Current
    {
        get
        {
            lock (s_lock)
            {
                return s_popups.Count == 0 ? null : s_popups[s_popups.Count - 1];
            }
        }
    }

    internal static bool Show(ActivityPopup popup)
    {
        var presenter = Presenter;
        if (presenter is null)
        {
            return false;
        }

        lock (s_lock)
        {
            s_popups.Add(popup);
        }

        presenter.ShowPopup(popup);
        return true;
    }

    internal static void Close(ActivityPopup popup)
    {
        lock (s_lock)
        {
            s_popups.Remove(popup);
        }

        Presenter?.HidePopup(popup);
    }

    internal static void ShowToast(string text)
    {
        LastToast = text;
        Presenter?.ShowToast(text);
    }

    internal static void ResetState()
    {
        lock (s_lock)
        {
            s_popups.Clear();
        }

        LastToast = null;
    }
}
