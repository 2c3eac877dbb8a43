using System;

namespace Tesselune.Shell.Screens;

/// <summary>The root animates itself in; finished when it calls back. A root that cannot animate itself finishes at once.</summary>
public class SelfAnimatibleInTransition : SelfAnimatibleTransition
{
    public SelfAnimatibleInTransition()
    {
    }

    public SelfAnimatibleInTransition(string sceneName, object? data, SceneLoadedHandler? onComplete)
        : base(sceneName, data, onComplete)
    {
    }

    protected override void Animate(ISelfAnimatible root, Action onFinished) => root.AnimateIn(onFinished);
}
