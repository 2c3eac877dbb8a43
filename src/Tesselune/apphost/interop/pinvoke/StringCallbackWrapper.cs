using System;

namespace Modules.Strata.InteropServices.PInvoke;

public class StringCallbackWrapper : StringCallbackWrapperBase
{
    private readonly Action<string?>? _callback;

    public StringCallbackWrapper(Action<string?>? callback, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
        : base(options)
    {
        _callback = callback;
    }

    protected override void OnInvoke(string? value)
    {
        _callback?.Invoke(value);
    }
}
