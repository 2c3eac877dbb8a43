namespace Modules.Strata.InteropServices.PInvoke;

/// <summary>The function native code calls back, with the context value it hands back.</summary>
public delegate void BooleanCallbackFunction(nint context, bool value);

/// <summary>A context value and the function that native code calls with it.</summary>
public readonly struct BooleanCallback
{
    public readonly nint ptr;
    public readonly BooleanCallbackFunction callback;

    public BooleanCallback(nint ptr, BooleanCallbackFunction callback)
    {
        this.ptr = ptr;
        this.callback = callback;
    }

    /// <summary>A callback that needs no wrapper: its context value is 0.</summary>
    public static BooleanCallback ForStaticMethod(BooleanCallbackFunction callback) => new(0, callback);
}
