namespace Tesselune.Engine;

/// <summary>The game area in pixels, its safe area and orientation; the window backend sets the size.</summary>
public static class Screen
{
    private const int DefaultWidth = 720;
    private const int DefaultHeight = 1280;
    private const float DefaultDpi = 96f;

    private static int s_width = DefaultWidth;
    private static int s_height = DefaultHeight;
    private static float s_dpi = DefaultDpi;
    private static Rect? s_safeArea;

    public static int width => s_width;

    public static int height => s_height;

    public static float dpi => s_dpi;

    static Screen()
    {
        ResetRegistry.Register(nameof(Screen), Reset);
    }

    /// <summary>The part of the screen free of cut-outs; the whole screen unless set.</summary>
    public static Rect safeArea => s_safeArea ?? new Rect(0f, 0f, s_width, s_height);

    /// <summary>Always portrait; setting another orientation has no effect.</summary>
    public static ScreenOrientation orientation
    {
        get => ScreenOrientation.Portrait;
        set
        {
        }
    }

    public static bool autorotateToPortrait { get; set; } = true;

    public static bool autorotateToPortraitUpsideDown { get; set; }

    public static bool autorotateToLandscapeLeft { get; set; }

    public static bool autorotateToLandscapeRight { get; set; }

    /// <summary>Seconds of inactivity before the screen dims, or a <see cref="SleepTimeout"/> value.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public static void SetSize(int width, int height)
    {
        s_width = width > 0 ? width : 1;
        s_height = height > 0 ? height : 1;
    }

    /// <summary>Sets the safe area; null follows the whole screen.</summary>
    public static void SetSafeArea(Rect? area) => s_safeArea = area;

    public static void SetDpi(float dpi) => s_dpi = dpi > 0f ? dpi : DefaultDpi;

    internal static void Reset()
    {
        s_width = DefaultWidth;
        s_height = DefaultHeight;
        s_dpi = DefaultDpi;
        s_safeArea = null;
        sleepTimeout = SleepTimeout.SystemSetting;
        autorotateToPortrait = true;
        autorotateToPortraitUpsideDown = false;
        autorotateToLandscapeLeft = false;
        autorotateToLandscapeRight = false;
    }
}
