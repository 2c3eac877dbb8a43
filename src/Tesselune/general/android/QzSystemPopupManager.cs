using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Platform.Java;

namespace Modules.General.Android;

/// <summary>The native system popup facade; on this platform only the popup without buttons is shown, by the activity.</summary>
public static class QzSystemPopupManager
{
    static QzSystemPopupManager()
    {
        ResetRegistry.Register(nameof(QzSystemPopupManager), Reset);
    }

    public const string NoSystemPopupManagerText = "QzSystemPopupManager: You need to Initialize() it first!";

    private static readonly Dictionary<string, Action?> sendersCallback = new Dictionary<string, Action?>();
    private static bool isInitialized;

    /// <summary>The callback type of the platforms that answer by key; nothing here uses it.</summary>
    public delegate void QzSystemPopupManagerDelegate(string value);

    public static void Initialize()
    {
        isInitialized = true;
    }

    public static void CheckInitialization()
    {
        if (!isInitialized)
        {
            throw new InvalidOperationException(NoSystemPopupManagerText);
        }
    }

    public static string CheckText(string? value)
    {
        if (value == null)
        {
            CustomDebug.LogWarning("Provided value is null");
            return string.Empty;
        }

        return value;
    }

    public static void ShowPopupWithoutButtons(string? title, string? message)
    {
        CheckInitialization();
        try
        {
            QzActivity.ShowPopup(CheckText(title), CheckText(message), false, null, false);
        }
        catch (JavaException exception)
        {
            // Nobody waits on a popup without buttons; the caller goes on as if it showed.
            CustomDebug.LogWarning("Popup cannot be shown: " + exception.Message);
        }
    }

    public static void HidePopupWithoutButtons()
    {
        CheckInitialization();
    }

    /// <summary>Not shown on this platform, so it answers at once through its button, the one answer there is.</summary>
    public static void ShowPopUp(string title, string message, string buttonTitle, Action? callback)
    {
        CheckInitialization();
        callback?.Invoke();
    }

    /// <summary>Not shown on this platform, so it answers at once with the second button, the negative one.</summary>
    public static void ShowPopUpWithTwoButtons(string title, string message, string firstButtonTitle, string secondButtonTitle, Action? firstButtonCallback, Action? secondButtonCallback, bool isVerticalLayout, bool isSecondButtonBold)
    {
        CheckInitialization();
        secondButtonCallback?.Invoke();
    }

    public static string CheckCallback(Action? callback)
    {
        if (callback == null)
        {
            return string.Empty;
        }

        var key = Guid.NewGuid().ToString();
        sendersCallback[key] = callback;
        return key;
    }

    public static void PopUpManagerCallback(string? callbackName)
    {
        if (string.IsNullOrEmpty(callbackName) || !sendersCallback.TryGetValue(callbackName, out var callback))
        {
            return;
        }

        sendersCallback.Remove(callbackName);
        callback?.Invoke();
    }

    internal static void Reset()
    {
        isInitialized = false;
        sendersCallback.Clear();
    }
}
