using System;

namespace Modules.Strata.InteropServices.PInvoke;

public abstract class BooleanCallbackWrapperBase : CallbackWrapper
{
    // Kept in a field so that the function handed to native code is never collected.
    private static readonly BooleanCallbackFunction s_invoke = Invoke;

    protected BooleanCallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    public static implicit operator BooleanCallback(BooleanCallbackWrapperBase wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        return wrapper.GetCallback();
    }

    /// <summary>The function native code calls: it reaches the wrapper the context value leads to, if any.</summary>
    public static void Invoke(nint context, bool value)
    {
        FromIntPtr<BooleanCallbackWrapperBase>(context)?.OnInvoke(value);
    }

    public BooleanCallback GetCallback() => new(ToIntPtr(), s_invoke);

    protected abstract void OnInvoke(bool value);
}
