using System;

namespace Modules.General.Android;

/// <summary>A system callback with its delay: below 0 it runs at once on the calling thread, else on the main thread after that many real seconds.</summary>
public class QzAndroidCallback
{
    private static readonly object FallbackTarget = new object();

    private Delegate? proxyCallback;
    private float time;

    public Delegate? ProxyCallback => proxyCallback;

    public void Setup(Delegate? callback, float t)
    {
        proxyCallback = callback;
        time = t;
    }

    public void DynamicInvoke(object?[] args)
    {
        var callable = proxyCallback;
        if (callable == null)
        {
            return;
        }

        // A delay that is not a number counts as negative.
        if (!(time >= 0f))
        {
            Invoke(callable, args);
            return;
        }

        object target = QzAndroidJavaCallback.AndroidJavaProxyCallback.DummyObject ?? FallbackTarget;
        SchedulerHandOver.CallWithDelay(target, () => Invoke(callable, args), time, true);
    }

    private static void Invoke(Delegate callable, object?[] args)
    {
        try
        {
            callable.DynamicInvoke(args);
        }
        catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
        }
        catch (System.Reflection.TargetParameterCountException mismatch)
        {
            // A wrong number of arguments is the same argument error as a wrong type.
            throw new ArgumentException(mismatch.Message, nameof(args), mismatch);
        }
    }
}
