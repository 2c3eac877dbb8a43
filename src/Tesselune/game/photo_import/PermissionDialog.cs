using Tesselune.Platform.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Tells the player that a permission was declined and offers the app's system settings.</summary>
public static class PermissionDialog
{
    public static void Show(string messageKey)
    {
        MessageDialogScene.Register();
        MessageDialog.Show(
            new MessageDialog.Data(string.Empty, LocaleDict.GetWord(messageKey), LocaleDict.GetWord("Share.GoToSettings")),
            (_, result) =>
            {
                if (result == Dialogs.Result.RES_POSITIVE)
                {
                    NativeGallery.OpenSettings();
                }
            });
    }
}
