using System;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>Calls back on the Java thread that completes; nothing moves the call to the main thread.</summary>
public class StringCallbackWrapper : StringCallbackWrapperBase
{
    public const string JAVA_INTERFACE = "org.strata.foundation.callbacks.EngineStringCallback";

    private readonly Action<string?>? _callback;

    public StringCallbackWrapper(Action<string?>? callback)
        : this(JAVA_INTERFACE, callback)
    {
    }

    public StringCallbackWrapper(string javaInterface, Action<string?>? callback)
        : base(javaInterface)
    {
        _callback = callback;
    }

    public void onComplete(string? value)
    {
        _callback?.Invoke(value);
    }
}
