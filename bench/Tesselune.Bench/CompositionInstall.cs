using System.Runtime.CompilerServices;
using Tesselune.Composition;

namespace Tesselune.Bench;

internal static class CompositionInstall
{
    // Benchmarks run in processes of their own that never call Program.Main: the wiring joins when the assembly loads.
    [ModuleInitializer]
    internal static void Initialize()
    {
        CompositionRoot.Install();
    }
}
