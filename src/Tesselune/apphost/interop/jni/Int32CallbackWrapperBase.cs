using Tesselune.Platform.Java;

namespace Modules.Strata.InteropServices.AndroidJni;

/// <summary>A Java callback interface whose one method, onComplete, the Java side calls.</summary>
public abstract class Int32CallbackWrapperBase : JavaProxy
{
    protected Int32CallbackWrapperBase(string javaInterface)
        : base(javaInterface)
    {
    }
}
