using System.Runtime.CompilerServices;
using Tesselune.Composition;

namespace Tesselune.Tests.Composition;

internal static class CompositionInstall
{
    // The tests run the game with the same wiring as the app, installed once before any test.
    [ModuleInitializer]
    internal static void Initialize()
    {
        CompositionRoot.Install();
    }
}
