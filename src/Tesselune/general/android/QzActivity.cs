/*
 * Passes calls from C# to static methods of a Java class and brings that class's visibility
 * changes back as an event. Calls out go by method name through QzAndroidJavaSingletone, which
 * makes the class handle on first use. Calls back come through proxies from QzAndroidJavaCallback:
 * one for visibility, handed to Java when a handler is added to an empty list, and one for each
 * popup button whose index fits a slot. The handler list is the shared state; AtomicHandlers
 * changes it and Reset empties it.
 */
using System;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.Android;

/// <summary>The wrapper of the Java activity plug-in: visibility changes, toasts, native popups and the referrer facts.</summary>
public sealed class QzActivity
{
    static QzActivity()
    {
        ResetRegistry.Register(nameof(QzActivity), Reset);
    }

    public const string METHOD_DEBUG_ENABLE = "QzActivitySetDebugEnable";
    public const string METHOD_CALLBACK_CHANGE_VISIBLE_STATE = "QzActivitySetCallbackChangeVisibleState";
    public const string METHOD_SHOW_TOAST = "QzActivityShowToast";
    public const string METHOD_SHOW_POPUP = "QzActivityShowPopup";
    public const string METHOD_IS_NEED_TO_UPDATE = "QzActivityIsNeedToUpdate";
    public const string METHOD_PROCESS_REFERRER = "QzActivityProcessReferrer";
    public const string METHOD_IS_REFERRER_INFO_VALID = "QzActivityGetIsReferrerInfoValid";
    public const string METHOD_GET_REFERRER_SCHEME = "QzActivityGetReferrerScheme";
    public const string METHOD_GET_REFERRER_INFO = "QzActivityGetReferrerInfo";
    public const string METHOD_GET_REFERRER_STRING = "QzActivityGetReferrerString";

    /// <summary>
    /// One slot for each ButtonIndex value, 0 to 2; ShowPopup passes exactly this many proxies, so
    /// a new place needs a change there too.
    /// </summary>
    private const int ButtonSlots = 3;

    private static Action<bool>? callbackChangeVisibleState;

    // Only static members; the type names the Java class as a type argument.
    private QzActivity()
    {
    }

    /// <summary>Visibility of the activity: false arrives on the Java thread at once, true on the main thread at the next frame.</summary>
    public static event Action<bool> OnChangeVisibleState
    {
        add
        {
            // An empty list means Java has no proxy yet or the last handler was removed, so a
            // proxy is handed over again. This comes before the handler is stored: if the Java
            // call throws, the list stays empty and the next subscriber tries again.
            if (callbackChangeVisibleState == null)
            {
                var proxy = QzAndroidJavaCallback.ProxyCallback(new Action<bool>(InvokeOnChangeVisibleState), -1f);
                QzAndroidJavaSingletone<QzActivity>.CallStatic(METHOD_CALLBACK_CHANGE_VISIBLE_STATE, new object?[] { proxy });
            }

            AtomicHandlers.Add(ref callbackChangeVisibleState, value);
        }

        remove => AtomicHandlers.Remove(ref callbackChangeVisibleState, value);
    }

    /// <summary>
    /// Nothing is cached: each read of this property or the referrer ones below is a new call into
    /// Java.
    /// </summary>
    public static bool IsNeedUpdate => Call<bool>(METHOD_IS_NEED_TO_UPDATE);

    public static bool IsReferrerInfoValid => Call<bool>(METHOD_IS_REFERRER_INFO_VALID);

    public static string ReferrerScheme => Call<string>(METHOD_GET_REFERRER_SCHEME);

    public static string ReferrerInfo => Call<string>(METHOD_GET_REFERRER_INFO);

    public static string ReferrerString => Call<string>(METHOD_GET_REFERRER_STRING);

    public static void SetDebugEnable(bool value)
    {
        QzAndroidJavaSingletone<QzActivity>.CallStatic(METHOD_DEBUG_ENABLE, new object?[] { value });
    }

    public static void ShowToast(string text)
    {
        QzAndroidJavaSingletone<QzActivity>.CallStatic(METHOD_SHOW_TOAST, new object?[] { text });
    }

    public static void ProcessReferrer()
    {
        QzAndroidJavaSingletone<QzActivity>.CallStatic(METHOD_PROCESS_REFERRER, Array.Empty<object?>());
    }

    public static void ShowPopup(string title, string message, bool isCancelable, QzAndroidButtonOnPopup[]? buttons, bool isBoldAcceptButton)
    {
        CustomDebug.Log("ShowPopup " + title + ": " + message);
        var texts = new string?[ButtonSlots];
        var proxies = new QzAndroidJavaCallback.AndroidJavaProxyCallback?[ButtonSlots];
        if (buttons != null)
        {
            foreach (var button in buttons)
            {
                // The enum value is the array position. A lone Negative button gives texts { null,
                // label, null } and sets only proxies[1]; of two buttons with the same index, the
                // later one wins.
                var slot = (int)button.index;
                if (slot < 0 || slot >= ButtonSlots)
                {
                    continue;
                }

                // A delay of -1 runs the click callback on the thread Java calls from. A null
                // callback still gets a proxy, whose calls do nothing.
                proxies[slot] = QzAndroidJavaCallback.ProxyCallback(button.clickCallback, -1f);
                texts[slot] = button.label;
            }
        }

        // Java receives these by position, so their order and number are part of the contract;
        // unused slots go as null.
        QzAndroidJavaSingletone<QzActivity>.CallStatic(METHOD_SHOW_POPUP, new object?[]
        {
            title, message, isCancelable, texts, proxies[0], proxies[1], proxies[2], isBoldAcceptButton,
        });
    }

    /// <summary>Called back by Java through the visibility proxy.</summary>
    public static void InvokeOnChangeVisibleState(bool isVisible)
    {
        if (callbackChangeVisibleState == null)
        {
            return;
        }

        if (!isVisible)
        {
            callbackChangeVisibleState?.Invoke(false);
            return;
        }

        // The list is read again when the scheduled call runs, so a handler removed in the
        // meantime is not called and one added in the meantime is.
        SchedulerHandOver.CallWithDelay(null, () => callbackChangeVisibleState?.Invoke(true), 0f, false);
    }

    /// <summary>Drops every handler (a fresh start in tests).</summary>
    internal static void Reset()
    {
        callbackChangeVisibleState = null;
        QzAndroidJavaSingletone<QzActivity>.Reset();
    }

    private static T Call<T>(string method) => QzAndroidJavaSingletone<QzActivity>.CallStatic<T>(method, Array.Empty<object?>());
}
