using System;

namespace Modules.Strata.InteropServices.PInvoke;

public abstract class VoidCallbackWrapperBase : CallbackWrapper
{
    // Kept in a field so that the function handed to native code is never collected.
    private static readonly VoidCallbackFunction s_invoke = Invoke;

    protected VoidCallbackWrapperBase(CallbackWrapperOptions options)
        : base(options)
    {
    }

    public static implicit operator VoidCallback(VoidCallbackWrapperBase wrapper)
    {
        ArgumentNullException.ThrowIfNull(wrapper);
        return wrapper.GetCallback();
    }

    /// <summary>The function native code calls: it reaches the wrapper the context value leads to, if any.</summary>
    public static void Invoke(nint context)
    {
        FromIntPtr<VoidCallbackWrapperBase>(context)?.OnInvoke();
    }

    public VoidCallback GetCallback() => new(ToIntPtr(), s_invoke);

    protected abstract void OnInvoke();
}
