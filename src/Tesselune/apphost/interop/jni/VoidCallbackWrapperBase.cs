using Tesselune.Platform.Java;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>A Java callback interface whose one method, onComplete, the Java side calls.</summary>
public abstract class VoidCallbackWrapperBase : JavaProxy
{
    protected VoidCallbackWrapperBase(string javaInterface)
        : base(javaInterface)
    {
    }

    protected VoidCallbackWrapperBase()
        : this(VoidCallbackWrapper.JAVA_INTERFACE)
    {
    }
}
