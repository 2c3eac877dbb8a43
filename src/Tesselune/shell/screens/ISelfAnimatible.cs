using System;

namespace Tesselune.Shell.Screens;

/// <summary>A root that animates itself in and out; each call gets a callback the root calls once its animation has ended.</summary>
public interface ISelfAnimatible
{
    void AnimateIn(Action onComplete);

    void AnimateOut(Action onComplete);
}
