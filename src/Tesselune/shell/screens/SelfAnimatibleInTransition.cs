namespace Tesselune.Shell.Screens;

/// <summary>The root animates itself in; finished when it calls back. A root that cannot animate itself finishes at once.</summary>
public class SelfAnimatibleInTransition : SceneTransition
{
    public SelfAnimatibleInTransition()
    {
    }

    public SelfAnimatibleInTransition(string sceneName, object? data, SceneLoadedHandler? onComplete)
        : base(sceneName, data, onComplete, null, true)
    {
    }

    public override void Update()
    {
        base.Update();
        if (State != TransitionState.Loading || Root is null)
        {
            return;
        }

        State = TransitionState.Animation;
        if (Root is ISelfAnimatible animatible)
        {
            animatible.AnimateIn(() => State = TransitionState.Finished);
        }
        else
        {
            // Otherwise nothing would ever finish it, and touch would stay off for good.
            State = TransitionState.Finished;
        }
    }
}
