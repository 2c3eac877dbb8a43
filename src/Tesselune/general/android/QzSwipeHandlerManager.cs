namespace Modules.General.Android;

/// <summary>The native swipe history; empty on this platform.</summary>
public static class QzSwipeHandlerManager
{
    public static void Update()
    {
    }

    public static string PopHistory() => string.Empty;
}
