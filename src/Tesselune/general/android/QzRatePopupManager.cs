namespace Modules.General.Android;

/// <summary>The native rate popup; none is available on this platform.</summary>
public static class QzRatePopupManager
{
    public static bool IsAvalaiblePopUp => false;

    public static void ShowPopUp()
    {
    }
}
