namespace Tesselune.Engine.Gestures;

/// <summary>
/// The switch of touch input for gestures. While any touch source exists, touches reach the engine only while at
/// least one is enabled on an active object; switching the last one off cancels the touches in progress, and
/// fingers that are down meanwhile stay unseen until they lift. With no source at all, touches always flow.
/// </summary>
public sealed class TouchInputSource : Behaviour
{
    private static int s_alive;
    private static int s_enabled;

    static TouchInputSource()
    {
        ResetRegistry.Register(nameof(TouchInputSource), static () =>
        {
            s_alive = 0;
            s_enabled = 0;
        });
    }

    /// <summary>Whether the sources let touches through.</summary>
    public static bool touchesAllowed => s_alive == 0 || s_enabled > 0;

    protected override void Awake()
    {
        s_alive++;
        Refresh();
    }

    protected override void OnEnable()
    {
        s_enabled++;
        Refresh();
    }

    protected override void OnDisable()
    {
        s_enabled--;
        Refresh();
    }

    protected override void OnDestroy()
    {
        s_alive--;
        Refresh();
    }

    private static void Refresh()
    {
        Input.touchEnabled = touchesAllowed;
    }
}
