namespace Tesselune.Shell.Screens;

/// <summary>A dialog request whose transitions are made bare, by their kinds.</summary>
public class DialogIntention<TIn, TOut> : DialogIntention
    where TIn : SceneTransition, new()
    where TOut : SceneTransition, new()
{
    /// <param name="inSfx">The opening sound's path; none picks a default opening sound, an empty path plays none.</param>
    /// <param name="outSfx">The closing sound's path, chosen the same way.</param>
    public DialogIntention(
        string sceneName,
        object? inData = null,
        DialogHandler? resultHandler = null,
        string defaultResult = DEFAULT_RESULT,
        SceneLoadedHandler? onOpened = null,
        SceneLoadedHandler? onClosed = null,
        string? inSfx = null,
        string? outSfx = null)
    {
        Result = defaultResult;
        Name = sceneName;
        var inTransition = new TIn { SceneName = sceneName, Data = inData };
        inTransition.Sfx = ChooseSound(inSfx, Game.DefaultDialogOpenSfxs);
        if (onOpened is not null)
        {
            inTransition.Completed += onOpened;
        }

        AddShownNotice(inTransition);
        var outTransition = new TOut { SceneName = sceneName };
        outTransition.Sfx = ChooseSound(outSfx, Game.DefaultDialogCloseSfxs);
        if (onClosed is not null)
        {
            outTransition.Completed += onClosed;
        }

        InTransition = inTransition;
        OutTransition = outTransition;
        ResultHandler = resultHandler;
    }
}
