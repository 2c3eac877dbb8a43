namespace Modules.Strata.InteropServices.PInvoke;

/// <summary>The function native code calls back, with the context value it hands back.</summary>
public delegate void Int32CallbackFunction(nint context, int value);

/// <summary>A context value and the function that native code calls with it.</summary>
public readonly struct Int32Callback
{
    public readonly nint ptr;
    public readonly Int32CallbackFunction callback;

    public Int32Callback(nint ptr, Int32CallbackFunction callback)
    {
        this.ptr = ptr;
        this.callback = callback;
    }

    /// <summary>A callback that needs no wrapper: its context value is 0.</summary>
    public static Int32Callback ForStaticMethod(Int32CallbackFunction callback) => new(0, callback);
}
