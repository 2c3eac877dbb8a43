namespace Tesselune.Engine;

/// <summary>Input's part of the frame loop: touch phases and key edges advance before any behaviour updates.</summary>
internal static class InputModule
{
    static InputModule()
    {
        ResetRegistry.Register(nameof(InputModule), Reset);
    }

    internal static void Step()
    {
        InputFeed.Step(Time.unscaledTimeAsDouble);
    }

    internal static void Reset()
    {
        InputFeed.Reset();
        Physics2D.Reset();
    }
}
