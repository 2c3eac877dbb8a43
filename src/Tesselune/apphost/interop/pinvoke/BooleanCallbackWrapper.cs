using System;

namespace Modules.Strata.InteropServices.PInvoke;

public class BooleanCallbackWrapper : BooleanCallbackWrapperBase
{
    private readonly Action<bool>? _callback;

    public BooleanCallbackWrapper(Action<bool>? callback, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
        : base(options)
    {
        _callback = callback;
    }

    protected override void OnInvoke(bool value)
    {
        _callback?.Invoke(value);
    }
}
