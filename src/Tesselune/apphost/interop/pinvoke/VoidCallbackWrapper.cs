using System;

namespace Modules.Strata.InteropServices.PInvoke;

public class VoidCallbackWrapper : VoidCallbackWrapperBase
{
    private readonly Action? _callback;

    public VoidCallbackWrapper(Action? callback, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
        : base(options)
    {
        _callback = callback;
    }

    protected override void OnInvoke()
    {
        _callback?.Invoke();
    }
}
