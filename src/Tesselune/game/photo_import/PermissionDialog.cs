using Tesselune.Platform.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// Tells the player that a permission was declined and offers the app's system settings: OK closes with
/// "POSITIVE", cancel with "NEGATIVE", the back key with "CANCELED". Its data is the message's dictionary key.
/// </summary>
public class PermissionDialog : MessageDialog
{
    public static void Register()
    {
        MessageDialogScene.Register();
        if (!Engine.SceneRegistry.IsRegistered(Dialogs.PermissionDialog))
        {
            Engine.SceneRegistry.Register(Dialogs.PermissionDialog, static () => MessageDialogScene.Build<PermissionDialog>(Dialogs.PermissionDialog));
        }
    }

    /// <summary>Opens the dialog; "POSITIVE" opens the app's system settings.</summary>
    public static void Show(string textKey) => Show(textKey, static (dialog, result) =>
    {
        if (result == Dialogs.Result.RES_POSITIVE)
        {
            ShowApplicationSettings(dialog);
        }
    });

    public static void Show(string textKey, DialogHandler? handler)
    {
        Register();
        DialogManager.Instance?.OpenDialog(new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            Dialogs.PermissionDialog, textKey, handler, Dialogs.Result.RES_CANCELED, null, null, string.Empty, string.Empty));
    }

    /// <summary>Opens the app's page in the system settings, when the dialog exists.</summary>
    public static void ShowApplicationSettings(Dialog? dialog)
    {
        if (dialog != null)
        {
            NativeGallery.OpenSettings();
        }
    }

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        if (data is string { Length: > 0 } key)
        {
            SetLabel(Caption, string.Empty);
            SetLabel(Message, LocaleDict.GetWord(key));
            SetLabel(OkButtonText, LocaleDict.GetWord("Share.GoToSettings"));
        }
    }

    private static void SetLabel(TextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
