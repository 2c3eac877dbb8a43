using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>The root animates itself out; finished when it calls back. A root that cannot animate itself finishes at once.</summary>
public class SelfAnimatibleOutTransition : SceneTransition
{
    public SelfAnimatibleOutTransition()
    {
    }

    public SelfAnimatibleOutTransition(Scene scene, SceneLoadedHandler? onComplete)
        : base(scene, onComplete, null, true)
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
            animatible.AnimateOut(() => State = TransitionState.Finished);
        }
        else
        {
            State = TransitionState.Finished;
        }
    }
}
