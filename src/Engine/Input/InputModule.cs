using System.Runtime.CompilerServices;

namespace Tesselune.Engine;

/// <summary>Hooks input into the frame loop: touch phases and key edges advance before any behaviour updates.</summary>
internal static class InputModule
{
    // Runs when the engine assembly loads, so that no host has to remember to switch input on.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        EngineLoop.Resetting += OnReset;
        EngineLoop.InputStep += Step;
    }

    private static void Step()
    {
        InputFeed.Step(Time.unscaledTimeAsDouble);
    }

    /// <summary>A reset clears the frame hooks, so input hooks itself in again with a fresh state.</summary>
    private static void OnReset()
    {
        InputFeed.Reset();
        Physics2D.Reset();
        EngineLoop.InputStep += Step;
    }
}
