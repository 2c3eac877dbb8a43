using System;

namespace Modules.Strata.InteropServices.PInvoke;

public abstract class StringCallbackWrapperBase : CallbackWrapper
{
    // Kept in a field so that the function handed to native code is never collected.
    private static readonly StringCallbackFunction s_invoke = Invoke;

    protected StringCallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    public static implicit operator StringCallback(StringCallbackWrapperBase wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        return wrapper.GetCallback();
    }

    /// <summary>The function native code calls: it reaches the wrapper the context value leads to, if any.</summary>
    public static void Invoke(nint context, string? value)
    {
        FromIntPtr<StringCallbackWrapperBase>(context)?.OnInvoke(value);
    }

    public StringCallback GetCallback() => new(ToIntPtr(), s_invoke);

    protected abstract void OnInvoke(string? value);
}
