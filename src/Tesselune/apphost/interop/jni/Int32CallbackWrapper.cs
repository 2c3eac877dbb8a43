using System;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>Calls back on the Java thread that completes; nothing moves the call to the main thread.</summary>
public class Int32CallbackWrapper : Int32CallbackWrapperBase
{
    public const string JAVA_INTERFACE = "org.strata.foundation.callbacks.EngineInt32Callback";

    private readonly Action<int>? _callback;

    public Int32CallbackWrapper(Action<int>? callback)
        : this(JAVA_INTERFACE, callback)
    {
    }

    public Int32CallbackWrapper(string javaInterface, Action<int>? callback)
        : base(javaInterface)
    {
        _callback = callback;
    }

    public void onComplete(int value)
    {
        _callback?.Invoke(value);
    }
}
