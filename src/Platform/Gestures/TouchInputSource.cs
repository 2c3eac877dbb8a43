using Tesselune.Engine;

namespace Tesselune.Platform.Gestures;

/// <summary>Feeds the device's touches to the gestures while it is enabled; disabling it switches all touch input off.</summary>
public sealed class TouchInputSource : Behaviour
{
    protected override void OnEnable()
    {
        Input.touchEnabled = true;
    }

    protected override void OnDisable()
    {
        Input.touchEnabled = false;
    }
}
