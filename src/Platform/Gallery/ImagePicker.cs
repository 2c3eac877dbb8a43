using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tesselune.Engine;

namespace Tesselune.Platform.Gallery;

/// <summary>
/// The desktop's image picker. A run option's file is chosen at once; otherwise the desktop's own file chooser
/// opens (<see cref="Chooser"/>), and where none can be opened the game's list of the pictures in the usual
/// folders is shown (<see cref="ListPresenter"/>). Answers come on the main thread, at the next frame at the
/// earliest, as a phone's picker answers after its own screen.
/// </summary>
public static class ImagePicker
{
    public const string TITLE = "Choose a picture";

    static ImagePicker()
    {
        ResetRegistry.Register(nameof(ImagePicker), Reset);
    }

    /// <summary>The folders the list takes its pictures from; null is the user's usual folders.</summary>
    public static IReadOnlyList<string>? Folders { get; set; }

    /// <summary>The file chosen at every pick, whatever the folders hold; null asks the player.</summary>
    public static string? PickPath { get; set; }

    /// <summary>The desktop's chooser; null opens none and goes to the list at once.</summary>
    public static IFileChooser? Chooser { get; set; }

    /// <summary>Draws the list where there is no chooser; without one the newest picture is taken.</summary>
    public static IPictureListPresenter? ListPresenter { get; set; }

    /// <summary>Stands for a player who declined access to the photo library.</summary>
    public static bool PermissionDenied { get; set; }

    /// <summary>How many times the picker was opened.</summary>
    public static int Opened { get; private set; }

    /// <summary>How the last pick ended, so that the page can say why no picture came.</summary>
    public static PickOutcome LastOutcome { get; private set; }

    /// <summary>The photo library's permission: only <see cref="NativeGallery.Permission.Denied"/> stops a pick.</summary>
    public static NativeGallery.Permission CheckPermission() =>
        PermissionDenied ? NativeGallery.Permission.Denied : NativeGallery.Permission.Granted;

    /// <summary>Opens the picker; the callback gets the chosen file's path, or null when there is none.</summary>
    public static void GetImageFromGallery(Action<string?> callback, string title, string mime)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = mime;
        Opened++;
        LastOutcome = PickOutcome.None;
        if (PickPath is { } given)
        {
            Answer(callback, given);
            return;
        }

        if (Chooser is not { } chooser)
        {
            FromList(callback);
            return;
        }

        var asked = chooser.ChoosePictureAsync(string.IsNullOrEmpty(title) ? TITLE : title);
        asked.ContinueWith(
            done =>
            {
#pragma warning disable RS0030 // the task has run to completion: Result does not wait
                var answer = done.Status == TaskStatus.RanToCompletion ? done.Result : ChooserAnswer.Unavailable;
#pragma warning restore RS0030
                MainThreadContext.Instance.Post(static state =>
                {
                    var (answer, callback) = ((ChooserAnswer, Action<string?>))state!;
                    if (answer.Outcome == ChooserOutcome.Unavailable)
                    {
                        FromList(callback);
                    }
                    else
                    {
                        Finish(callback, answer.Path);
                    }
                }, (answer, callback));
            },
            TaskScheduler.Default);
    }

    private static void FromList(Action<string?> callback)
    {
        var files = PictureFolders.Find(Folders ?? PictureFolders.Usual());
        if (files.Count == 0)
        {
            EngineLog.Info("ImagePicker", "nothing to pick");
            LastOutcome = PickOutcome.NothingToPick;
            Answer(callback, null);
            return;
        }

        if (ListPresenter is not { } presenter)
        {
            Answer(callback, files[0]);
            return;
        }

        presenter.Show(files, path => Finish(callback, path));
    }

    private static void Answer(Action<string?> callback, string? path)
    {
        MainThreadContext.Instance.Post(static state =>
        {
            var (callback, path) = ((Action<string?>, string?))state!;
            Finish(callback, path);
        }, (callback, path));
    }

    private static void Finish(Action<string?> callback, string? path)
    {
        if (LastOutcome != PickOutcome.NothingToPick)
        {
            LastOutcome = path == null ? PickOutcome.Cancelled : PickOutcome.Picked;
        }

        EngineLog.Info("ImagePicker", path == null ? "nothing picked" : "picked " + path);
        callback(path);
    }

    private static void Reset()
    {
        Folders = null;
        PickPath = null;
        Chooser = null;
        ListPresenter = null;
        PermissionDenied = false;
        Opened = 0;
        LastOutcome = PickOutcome.None;
    }
}
