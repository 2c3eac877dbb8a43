/*
 * Game code registers visibility listeners here and asks for toasts and popups, which are passed
 * on to ActivityWindow. The first registration also creates an ActivityWatcher in the scene; it
 * turns the engine's pause and focus events into SetVisible calls, which reach the listeners on
 * the Java thread. One lock guards the listener list, the last visibility and the flag that a
 * watcher was requested.
 */
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Platform.Java.Host;

/// <summary>The activity plug-in on the desktop: visibility from the window, toasts and popups drawn in the game window.</summary>
[JavaClass("com.vornkit.QzActivity.QzActivity")]
public static class QzActivityHost
{
    private static readonly object s_lock = new object();
    private static readonly List<JavaProxy> s_visibilityListeners = new List<JavaProxy>();
    /// <summary>
    /// Starts as visible, so a first report of true is no change and reaches nobody.
    /// </summary>
    private static bool s_visible = true;
    private static bool s_watching;

    public static bool DebugEnabled { get; private set; }

    public static int VisibilityListenerCount
    {
        get
        {
            lock (s_lock)
            {
                return s_visibilityListeners.Count;
            }
        }
    }

    public static void QzActivitySetDebugEnable(bool value) => DebugEnabled = value;

    public static void QzActivitySetCallbackChangeVisibleState(JavaProxy callback)
    {
        lock (s_lock)
        {
            // A new listener isn't told the current state; it hears only of later changes.
            // Registering the same callback twice makes it run twice.
            s_visibilityListeners.Add(callback);
            if (s_watching)
            {
                return;
            }

            // Set inside the lock before the watcher exists, so two threads registering at once
            // can't both create one.
            s_watching = true;
        }

        // The watcher is a scene object, so it is made on the main thread.
        if (MainThreadContext.Instance.IsMainThread)
        {
            Watch();
        }
        else
        {
            MainThreadContext.Instance.Post(_ => Watch(), null);
        }
    }

    public static void QzActivityShowToast(string text) => ActivityWindow.ShowToast(text ?? string.Empty);

    public static void QzActivityShowPopup(string title, string message, bool isCancelable, string[] buttonTexts, JavaProxy positive, JavaProxy negative, JavaProxy neutral, bool isBoldAcceptButton)
    {
        // One slot for each of ActivityPopup's places: positive, negative, neutral. Two texts
        // leave the neutral slot null, which means no button; texts past the third are ignored.
        var labels = new string?[3];
        if (buttonTexts is not null)
        {
            for (var i = 0; i < labels.Length && i < buttonTexts.Length; i++)
            {
                labels[i] = buttonTexts[i];
            }
        }

        // The callbacks must stay in the same order as the labels, because Press uses one index
        // for both.
        var popup = new ActivityPopup(title, message, isCancelable, labels, new[] { positive, negative, neutral }, isBoldAcceptButton);
        // Show refuses when no presenter is installed, and the caller gets an exception because no
        // callback would ever come.
        if (!ActivityWindow.Show(popup))
        {
            throw new JavaException("android.view.WindowManager$BadTokenException: Unable to add window -- no window to show the popup in");
        }
    }

    public static bool QzActivityIsNeedToUpdate() => JavaHost.Settings.isNeedToUpdate;

    public static void QzActivityProcessReferrer()
    {
    }

    // A desktop install has no store referrer.
    public static bool QzActivityGetIsReferrerInfoValid() => false;

    public static string QzActivityGetReferrerScheme() => string.Empty;

    public static string QzActivityGetReferrerInfo() => string.Empty;

    public static string QzActivityGetReferrerString() => string.Empty;

    /// <summary>Reports a visibility change to every listener on the Java thread; the same state twice is reported once.</summary>
    public static void SetVisible(bool visible)
    {
        JavaProxy[] listeners;
        lock (s_lock)
        {
            if (s_visible == visible)
            {
                return;
            }

            s_visible = visible;
            // Copied under the lock and walked outside it, so a listener registered meanwhile
            // can't disturb the loop.
            listeners = s_visibilityListeners.ToArray();
        }

        foreach (var listener in listeners)
        {
            JavaHost.RunOnJavaThread(() => listener.Invoke("OnCallback", visible));
        }
    }

    internal static void ResetState()
    {
        lock (s_lock)
        {
            s_visibilityListeners.Clear();
            s_visible = true;
            // Lets the next registration create a watcher again.
            s_watching = false;
        }

        DebugEnabled = false;
        ActivityWindow.ResetState();
    }

    /// <summary>
    /// Must run on the main thread; DontDestroyOnLoad keeps the watcher reporting across scene
    /// changes.
    /// </summary>
    private static void Watch()
    {
        var host = new SceneObject("JavaActivity") { hideFlags = HideFlags.HideAndDontSave };
        EngineObject.DontDestroyOnLoad(host);
        host.AddComponent<ActivityWatcher>();
    }
}
