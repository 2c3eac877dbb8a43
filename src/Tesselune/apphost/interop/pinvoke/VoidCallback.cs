namespace Modules.Strata.InteropServices.PInvoke;

/// <summary>The function native code calls back, with the context value it hands back.</summary>
public delegate void VoidCallbackFunction(nint context);

/// <summary>A context value and the function that native code calls with it.</summary>
public readonly struct VoidCallback
{
    public readonly nint ptr;
    public readonly VoidCallbackFunction callback;

    public VoidCallback(nint ptr, VoidCallbackFunction callback)
    {
        this.ptr = ptr;
        this.callback = callback;
    }

    /// <summary>A callback that needs no wrapper: its context value is 0.</summary>
    public static VoidCallback ForStaticMethod(VoidCallbackFunction callback) => new(0, callback);
}
