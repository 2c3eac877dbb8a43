/*
 * Stands in for the activity's window and keeps popups and toasts in call order, so that a test
 * can read them afterwards.
 */
using System.Collections.Generic;
using Tesselune.Platform.Java.Host;

namespace Tesselune.Tests.General.Android;

/// <summary>A window that remembers what the activity showed in it.</summary>
public sealed class RecordingPresenter : IActivityPresenter
{
    public List<ActivityPopup> Shown { get; } = new List<ActivityPopup>();

    public List<string> Toasts { get; } = new List<string>();

    public void ShowPopup(ActivityPopup popup) => Shown.Add(popup);

    /// <summary>
    /// Hiding leaves Shown untouched, so it lists hidden popups too.
    /// </summary>
    public void HidePopup(ActivityPopup popup)
    {
    }

    public void ShowToast(string text) => Toasts.Add(text);
}
