namespace Tesselune.Platform.Java.Host;

/// <summary>The engine's Java player class, which holds the current activity.</summary>
[JavaClass(CLASS_NAME)]
public static class EnginePlayerHost
{
    public const string CLASS_NAME = "com.tesselune.engine.EnginePlayer";

    private static readonly DesktopActivityHost s_activity = new DesktopActivityHost();

    public static DesktopActivityHost currentActivity => s_activity;
}
