using System;
using System.Threading;

namespace Tesselune.Platform.Java.Host;

/// <summary>A native popup of up to three buttons (positive, negative, neutral) as the activity shows it.</summary>
public sealed class ActivityPopup
{
    public const int POSITIVE = 0;
    public const int NEGATIVE = 1;
    public const int NEUTRAL = 2;

    private readonly JavaProxy?[] _callbacks;
    private int _closed;

    internal ActivityPopup(string? title, string? message, bool isCancelable, string?[] labels, JavaProxy?[] callbacks, bool isBoldAcceptButton)
    {
        Title = title ?? string.Empty;
        Message = message ?? string.Empty;
        IsCancelable = isCancelable;
        Labels = labels;
        _callbacks = callbacks;
        IsBoldAcceptButton = isBoldAcceptButton;
    }

    public string Title { get; }

    public string Message { get; }

    public bool IsCancelable { get; }

    /// <summary>Button texts by place; none where the slot has no button.</summary>
    public string?[] Labels { get; }

    public bool IsBoldAcceptButton { get; }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    public bool HasButton(int index) => index >= 0 && index < Labels.Length && Labels[index] is not null;

    /// <summary>Presses a button: the popup closes and the button's callback runs on the Java thread, as on the device.</summary>
    public void Press(int index)
    {
        if (!HasButton(index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The popup has no button in that place.");
        }

        if (Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return;
        }

        ActivityWindow.Close(this);
        var callback = _callbacks[index];
        if (callback is not null)
        {
            JavaHost.RunOnJavaThread(() => callback.Invoke("OnCallback"));
        }
    }

    /// <summary>Back or a tap outside: closes a cancelable popup without any button's callback.</summary>
    public bool Cancel()
    {
        if (!IsCancelable || Interlocked.Exchange(ref _closed, 1) != 0)
        {
            return false;
        }

        ActivityWindow.Close(this);
        return true;
    }
}
