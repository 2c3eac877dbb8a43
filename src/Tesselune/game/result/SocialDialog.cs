/*
 * Opens a follow invitation and turns the player's choice into a dialog result. Show passes the
 * address and the handler to the dialog manager; the action button leads to OpenURLAndClose, which
 * checks the connection before it closes.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// Invites the player to follow the game; "POSITIVE" only with an internet connection. The opener acts on the
/// result: the dialog itself opens nothing.
/// </summary>
public class SocialDialog : SlidingFrameDialog
{
    public Button? SocialButton;

    public static void Show(string url, DialogHandler? handler)
    {
        SocialDialogScene.Register();
        DialogManager.Instance?.OpenDialog(new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            Dialogs.SocialDialog, url, handler, Dialogs.Result.RES_CANCELED, null, null, string.Empty, string.Empty));
    }

    public void OpenURLAndClose()
    {
        // Any state other than NotReachable counts as connected; no request is made to test it.
        if (Application.internetReachability != NetworkReachability.NotReachable)
        {
            Close(Dialogs.Result.RES_POSITIVE);
            return;
        }

        MessageDialogScene.Register();
        // Queued while this dialog is still open; the Close below then gives RES_NEGATIVE, as the
        // close button does, so the result alone does not tell the two apart.
        MessageDialog.Enqueue(
            new MessageDialog.Data(LocaleDict.GetWord("Social.Subscribe"), LocaleDict.GetWord("Common.NoInternetConnection"), LocaleDict.GetWord("Common.OK")),
            null);
        Close(Dialogs.Result.RES_NEGATIVE);
    }

    protected override Button? ActionButton => SocialButton;

    protected override void OnClosePressed() => Close(Dialogs.Result.RES_NEGATIVE);

    protected override void OnActionPressed() => OpenURLAndClose();
}
