using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>
/// The root animates itself; finished when it calls back. A root that cannot animate itself finishes at once.
/// No sound; touch is off while it runs.
/// </summary>
public abstract class SelfAnimatibleTransition : SceneTransition
{
    protected SelfAnimatibleTransition()
    {
    }

    protected SelfAnimatibleTransition(string sceneName, object? data, SceneLoadedHandler? onComplete)
        : base(sceneName, data, onComplete, null, true)
    {
    }

    protected SelfAnimatibleTransition(Scene scene, SceneLoadedHandler? onComplete)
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
            Animate(animatible, () => State = TransitionState.Finished);
        }
        else
        {
            // Otherwise nothing would ever finish it, and touch would stay off for good.
            State = TransitionState.Finished;
        }
    }

    protected abstract void Animate(ISelfAnimatible root, Action onFinished);
}
