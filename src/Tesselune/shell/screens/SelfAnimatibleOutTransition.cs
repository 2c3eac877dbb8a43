using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>The root animates itself out; finished when it calls back. A root that cannot animate itself finishes at once.</summary>
public class SelfAnimatibleOutTransition : SelfAnimatibleTransition
{
    public SelfAnimatibleOutTransition()
    {
    }

    public SelfAnimatibleOutTransition(Scene scene, SceneLoadedHandler? onComplete)
        : base(scene, onComplete)
    {
    }

    protected override void Animate(ISelfAnimatible root, Action onFinished) => root.AnimateOut(onFinished);
}
