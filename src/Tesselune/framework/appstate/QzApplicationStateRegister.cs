using System;
using System.Threading;
using Modules.General.Android;

namespace Modules.General;

/// <summary>Tells the module set when the application goes to the background (true) or comes back (false), from the activity's visibility.</summary>
public static class QzApplicationStateRegister
{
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
                    QzActivity.OnChangeVisibleState += ApplicationChangedState;
                    isInitialized = true;
                }

                Swap(handlers => (Action<bool>?)Delegate.Combine(handlers, value));
            }
        }

        remove
        {
            lock (eventSubscriberLock)
            {
                Swap(handlers => (Action<bool>?)Delegate.Remove(handlers, value));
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
        onApplicationEnteredBackground?.Invoke(!visible);
    }

    private static void Swap(Func<Action<bool>?, Action<bool>?> change)
    {
        while (true)
        {
            var current = onApplicationEnteredBackground;
            if (Interlocked.CompareExchange(ref onApplicationEnteredBackground, change(current), current) == current)
            {
                return;
            }
        }
    }
}
