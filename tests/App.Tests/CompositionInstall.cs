using System.Runtime.CompilerServices;
using Tesselune.Composition;

namespace Tesselune.App.Tests;

internal static class CompositionInstall
{
    // Scenes built in this process run with the wiring the app's Program installs before it starts.
    [ModuleInitializer]
    internal static void Initialize()
    {
        CompositionRoot.Install();
    }
}
