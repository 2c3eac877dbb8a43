using System;

namespace Modules.Strata.InteropServices.PInvoke;

public class Int32CallbackWrapper : Int32CallbackWrapperBase
{
    private readonly Action<int>? _callback;

    public Int32CallbackWrapper(Action<int>? callback, CallbackWrapperOptions options = CallbackWrapperOptions.Default)
        : base(options)
    {
        _callback = callback;
    }

    protected override void OnInvoke(int value)
    {
        _callback?.Invoke(value);
    }
}
