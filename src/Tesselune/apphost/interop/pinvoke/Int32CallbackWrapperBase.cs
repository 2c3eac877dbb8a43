using System;

namespace Modules.Strata.InteropServices.PInvoke;

public abstract class Int32CallbackWrapperBase : CallbackWrapper
{
    // Kept in a field so that the function handed to native code is never collected.
    private static readonly Int32CallbackFunction s_invoke = Invoke;

    protected Int32CallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    public static implicit operator Int32Callback(Int32CallbackWrapperBase wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        return wrapper.GetCallback();
    }

    /// <summary>The function native code calls: it reaches the wrapper the context value leads to, if any.</summary>
    public static void Invoke(nint context, int value)
    {
        FromIntPtr<Int32CallbackWrapperBase>(context)?.OnInvoke(value);
    }

    public Int32Callback GetCallback() => new(ToIntPtr(), s_invoke);

    protected abstract void OnInvoke(int value);
}
