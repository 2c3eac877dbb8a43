using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.General;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.Screens;

/// <summary>A dialog request: the dialog's scene, its transitions, its default result and who receives the result.</summary>
public partial class DialogIntention
{
    public const string DEFAULT_RESULT = "CANCELED";

    // Calls the opened dialog's own shown step once its in transition has completed.
    private static readonly SceneLoadedHandler s_notifyShown = static scene =>
    {
        if (scene.GetRootComponent<Dialog>() is { } dialog)
        {
            dialog.OnShown();
        }
    };

    public string Name = string.Empty;
    public SceneTransition? InTransition;
    public SceneTransition? OutTransition;
    public string Result = DEFAULT_RESULT;
    public DialogHandler? ResultHandler;
    public Dialog? Dialog;
    public Cancel Cancelation;

    public void CancelDialog(bool invokeResult)
    {
        Cancelation = invokeResult ? Cancel.CancelAndResult : Cancel.Silent;
    }

    /// <summary>The clip of a path; with no path at all, one of the defaults at random; an empty path gives none.</summary>
    protected static AudioClip? ChooseSound(string? path, List<AudioClip?>? defaults)
    {
        if (path is null)
        {
            return defaults is { Count: > 0 } ? defaults[Help.Random.Next(defaults.Count)] : null;
        }

        return path.Length == 0 ? null : SoundManager.GetClip(path);
    }

    protected static void AddShownNotice(SceneTransition inTransition)
    {
        inTransition.Completed += s_notifyShown;
    }
}
