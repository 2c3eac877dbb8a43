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
    private static int s_enabledForGestures;

    private bool _countedForGestures;

    static TouchInputSource()
    {
        ResetRegistry.Register(nameof(TouchInputSource), static () =>
        {
            s_alive = 0;
            s_enabled = 0;
            s_enabledForGestures = 0;
        });
    }

    /// <summary>Whether the sources let touches through.</summary>
    public static bool touchesAllowed => s_alive == 0 || s_enabled > 0;

    /// <summary>Whether new touches may start gestures: not while the only enabled sources are for the UI alone.</summary>
    public static bool gesturesAllowed => s_alive == 0 || s_enabledForGestures > 0;

    /// <summary>A source for an overlay's UI: it lets touches reach the UI event system but starts no gestures. Set before enabling.</summary>
    public bool uiOnly { get; set; }

    protected override void Awake()
    {
        s_alive++;
        Refresh();
    }

    protected override void OnEnable()
    {
        s_enabled++;
        _countedForGestures = !uiOnly;
        if (_countedForGestures)
        {
            s_enabledForGestures++;
        }

        Refresh();
    }

    protected override void OnDisable()
    {
        s_enabled--;
        if (_countedForGestures)
        {
            s_enabledForGestures--;
            _countedForGestures = false;
        }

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
