using Tesselune.Engine;

namespace Modules.General.HelperClasses.InternalSingleton;

/// <summary>The cached transform of the one root of auto-created singletons, shared by every singleton type.</summary>
internal static class SingletonRoot
{
    public static Transform? Cached { get; set; }
}
