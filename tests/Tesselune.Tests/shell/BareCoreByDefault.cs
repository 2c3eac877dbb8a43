using System.Runtime.CompilerServices;
using Tesselune.Shell;

namespace Tesselune.Tests.Shell;

internal static class BareCoreByDefault
{
    // Tests of other parts ask for the game in passing; their core must not start the whole app around them.
    [ModuleInitializer]
    internal static void Initialize()
    {
        CoreTemplate.WithAppDelegateByDefault = false;
    }
}
