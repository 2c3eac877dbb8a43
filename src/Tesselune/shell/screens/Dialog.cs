using System;

namespace Tesselune.Shell.Screens;

/// <summary>The root of a dialog scene; it closes with a result string that the dialog manager delivers after its close animation.</summary>
public class Dialog : RootObject
{
    // Set by the dialog manager when the dialog's scene has loaded.
    [NonSerialized]
    public DialogIntention? Intention;

    private bool _closing;

    protected override void Start()
    {
        PlaceCanvas(Game.Instance?.DialogCamera, Game.DialogsDepthShift);
    }

    /// <summary>Takes the scene's unique name for the out transition and binds it to this dialog; subclasses call it first.</summary>
    public override void OnLoaded(object? data)
    {
        if (Intention?.OutTransition is { } outTransition && Intention.InTransition is { } inTransition)
        {
            outTransition.SceneName = inTransition.SceneName;
            outTransition.BindRootComponent(this);
        }
    }

    public override void OnBackButtonPressed()
    {
        Close();
    }

    public virtual void OnShown()
    {
    }

    public virtual void OnBeforeDestroy()
    {
    }

    /// <summary>Closes with the intention's current result, once.</summary>
    public void Close()
    {
        if (_closing || Intention is null)
        {
            return;
        }

        _closing = true;
        Close(Intention.Result);
    }

    public virtual void Close(string result)
    {
        var intention = Intention;
        if (intention is null)
        {
            return;
        }

        intention.Result = result;
        if (intention.OutTransition is not null)
        {
            DialogManager.Instance!.CloseDialog(intention.OutTransition);
            return;
        }

        if (intention.InTransition is null)
        {
            throw new InvalidOperationException(string.Format("Missed bouth transitions in '{0}' dialog. Something went defenitely NOT right!", sceneObject.name));
        }

        DialogManager.Instance!.CloseDialog(new ImmediateSceneTransition(sceneObject.scene, null, null, true));
    }
}
