/*
 * Relays visibility changes of the activity to subscribers as the opposite flag. The first
 * subscription hooks ApplicationChangedState to QzActivity; later ones only join the handler list.
 * One lock covers subscribing, unsubscribing and Reset.
 */
using System;
using Modules.General.Android;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>Tells the module set when the application goes to the background (true) or comes back (false), from the activity's visibility.</summary>
public static class QzApplicationStateRegister
{
    static QzApplicationStateRegister()
    {
        ResetRegistry.Register(nameof(QzApplicationStateRegister), Reset);
    }

    private static readonly object eventSubscriberLock = new object();
    private static Action<bool>? onApplicationEnteredBackground;
    private static bool isInitialized;

    public static event Action<bool> OnApplicationEnteredBackground
    {
        add
        {
            lock (eventSubscriberLock)
            {
                if (!isInitialized)
                {
                    // Guarded by isInitialized, because a second hook would call each subscriber
                    // twice per change.
                    QzActivity.OnChangeVisibleState += ApplicationChangedState;
                    isInitialized = true;
                }

                AtomicHandlers.Add(ref onApplicationEnteredBackground, value);
            }
        }

        remove
        {
            lock (eventSubscriberLock)
            {
                // The hook on QzActivity and isInitialized stay as they are, so a later subscriber
                // does not hook again.
                AtomicHandlers.Remove(ref onApplicationEnteredBackground, value);
            }
        }
    }

    public static bool IsInitialized => isInitialized;

    internal static void Reset()
    {
        lock (eventSubscriberLock)
        {
            onApplicationEnteredBackground = null;
            isInitialized = false;
        }
    }

    private static void ApplicationChangedState(bool visible)
    {
        // Called outside the lock, so a slow handler does not hold up other threads that
        // subscribe.
        onApplicationEnteredBackground?.Invoke(!visible);
    }
}
