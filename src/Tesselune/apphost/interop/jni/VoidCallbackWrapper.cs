using System;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>Calls back on the Java thread that completes; nothing moves the call to the main thread.</summary>
public class VoidCallbackWrapper : VoidCallbackWrapperBase
{
    public const string JAVA_INTERFACE = "org.strata.foundation.callbacks.EngineVoidCallback";

    private readonly Action? _callback;

    public VoidCallbackWrapper(Action? callback)
        : this(JAVA_INTERFACE, callback)
    {
    }

    public VoidCallbackWrapper(string javaInterface, Action? callback)
        : base(javaInterface)
    {
        _callback = callback;
    }

    public void onComplete()
    {
        _callback?.Invoke();
    }
}
