namespace Modules.Strata.InteropServices.PInvoke;

/// <summary>The function native code calls back, with the context value it hands back.</summary>
public delegate void StringCallbackFunction(nint context, string? value);

/// <summary>A context value and the function that native code calls with it.</summary>
public readonly struct StringCallback
{
    public readonly nint ptr;
    public readonly StringCallbackFunction callback;

    public StringCallback(nint ptr, StringCallbackFunction callback)
    {
        this.ptr = ptr;
        this.callback = callback;
    }

    /// <summary>A callback that needs no wrapper: its context value is 0.</summary>
    public static StringCallback ForStaticMethod(StringCallbackFunction callback) => new(0, callback);
}
