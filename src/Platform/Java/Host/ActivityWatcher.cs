using Tesselune.Engine;

namespace Tesselune.Platform.Java.Host;

/// <summary>Turns the engine's pause and focus notifications into the activity's visibility: visible while focused and not minimised.</summary>
internal sealed class ActivityWatcher : Behaviour
{
    private bool _paused;
    private bool _focused = true;

    protected override void OnApplicationPause(bool paused)
    {
        _paused = paused;
        Report();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        _focused = focused;
        Report();
    }

    private void Report() => QzActivityHost.SetVisible(_focused && !_paused);
}
