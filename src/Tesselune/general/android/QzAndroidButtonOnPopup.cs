using System;

namespace Modules.General.Android;

/// <summary>One button of a native popup: its text, what pressing it runs, and its place.</summary>
public struct QzAndroidButtonOnPopup
{
    public string label;
    public Action? clickCallback;
    public ButtonIndex index;

    public QzAndroidButtonOnPopup(string label, Action? clickCallback, ButtonIndex index)
    {
        this.label = label;
        this.clickCallback = clickCallback;
        this.index = index;
    }
}
