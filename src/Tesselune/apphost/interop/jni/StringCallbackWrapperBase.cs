using Tesselune.Platform.Java;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>A Java callback interface whose one method, onComplete, the Java side calls.</summary>
public abstract class StringCallbackWrapperBase : JavaProxy
{
    protected StringCallbackWrapperBase(string javaInterface)
        : base(javaInterface)
    {
    }
}
