using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Platform.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// The picker's own list where the desktop has no file chooser: the pictures of the usual folders, newest first.
/// A row closes it with "POSITIVE" and its file in <see cref="Chosen"/>; cancel gives "NEGATIVE", the back key
/// "CANCELED". Its data is the list of paths.
/// </summary>
public class PicturePickerDialog : Dialog, ISelfAnimatible
{
    public RectTransform? Frame;
    public PicturePickerList? List;
    public Button? CancelButton;

    /// <summary>The file of the row that closed the dialog; null when none did.</summary>
    public string? Chosen { get; private set; }

    public static void Register()
    {
        if (!Engine.SceneRegistry.IsRegistered(Dialogs.PicturePickerDialog))
        {
            Engine.SceneRegistry.Register(Dialogs.PicturePickerDialog, static () => PicturePickerDialogScene.Build());
        }
    }

    /// <summary>Opens the list; the answer is the chosen path, or null when the player backs out.</summary>
    public static void Show(IReadOnlyList<string> files, Action<string?> answer)
    {
        Register();
        if (DialogManager.Instance is not { } dialogs)
        {
            answer(null);
            return;
        }

        dialogs.OpenDialog(new DialogIntention<SelfAnimatibleInTransition, SelfAnimatibleOutTransition>(
            Dialogs.PicturePickerDialog,
            files,
            (dialog, result) => answer(result == Dialogs.Result.RES_POSITIVE ? (dialog as PicturePickerDialog)?.Chosen : null),
            Dialogs.Result.RES_CANCELED,
            null,
            null,
            string.Empty,
            string.Empty));
    }

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        if (data is IReadOnlyList<string> files)
        {
            List?.Show(files);
        }
    }

    public void AnimateIn(Action onComplete) => MessageDialog.SlideIn(Frame, onComplete);

    public void AnimateOut(Action onComplete) => MessageDialog.SlideOut(Frame, onComplete);

    protected override void Start()
    {
        if (List != null)
        {
            List.Chosen += path =>
            {
                Chosen = path;
                Close(Dialogs.Result.RES_POSITIVE);
            };
        }

        if (CancelButton != null)
        {
            CancelButton.OnPressed += (_, _) => Close(Dialogs.Result.RES_NEGATIVE);
        }
    }

    /// <summary>The game's way of showing the picker's list.</summary>
    public sealed class Presenter : IPictureListPresenter
    {
        public void Show(IReadOnlyList<string> files, Action<string?> answer) => PicturePickerDialog.Show(files, answer);
    }
}
