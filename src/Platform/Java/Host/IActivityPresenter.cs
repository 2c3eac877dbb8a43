namespace Tesselune.Platform.Java.Host;

/// <summary>Draws the activity's popups and toasts in the game window; the window backend installs one.</summary>
public interface IActivityPresenter
{
    void ShowPopup(ActivityPopup popup);

    void HidePopup(ActivityPopup popup);

    void ShowToast(string text);
}
