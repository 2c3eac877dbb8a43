namespace Modules.Strata.InteropServices.PInvoke;

public enum CallbackWrapperOptions
{
    None = 0,
    Transient = 1,
    Default = 1,
}
