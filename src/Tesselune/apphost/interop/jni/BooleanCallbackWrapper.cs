using System;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>Calls back on the Java thread that completes; nothing moves the call to the main thread.</summary>
public class BooleanCallbackWrapper : BooleanCallbackWrapperBase
{
    public const string JAVA_INTERFACE = "org.strata.foundation.callbacks.EngineBooleanCallback";

    private readonly Action<bool>? _callback;

    public BooleanCallbackWrapper(Action<bool>? callback)
        : this(JAVA_INTERFACE, callback)
    {
    }

    public BooleanCallbackWrapper(string javaInterface, Action<bool>? callback)
        : base(javaInterface)
    {
        _callback = callback;
    }

    public void onComplete(bool value)
    {
        _callback?.Invoke(value);
    }
}
