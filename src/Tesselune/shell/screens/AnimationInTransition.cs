/*
 * Opens a scene by playing a clip on its root and polling a flag that the clip clears at its end.
 * Update starts the clip in the Loading state, moves to Animation, and finishes on a later call
 * that finds IsHided false. Until there is a root it does nothing beyond the base update.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>The root's animator plays a named clip; finished when the clip clears the root's hidden flag.</summary>
public class AnimationInTransition : SceneTransition
{
    public const string DEFAULT_CLIP = "AnimationIn";

    private readonly string _clipName = DEFAULT_CLIP;

    public AnimationInTransition()
    {
    }

    public AnimationInTransition(string sceneName, object? data, string clipName, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : base(sceneName, data, onComplete, sfx, disableTouch)
    {
        _clipName = clipName;
    }

    public override void Update()
    {
        base.Update();
        if (Root is null)
        {
            return;
        }

        if (State == TransitionState.Loading)
        {
            State = TransitionState.Animation;
            // Raised before the clip plays: the next Update would otherwise find the flag clear
            // and finish at once.
            Root.IsHided = true;
            if (string.IsNullOrEmpty(_clipName))
            {
                // With no clip name no animator is needed, and the state stays Animation until
                // other code clears the flag.
                return;
            }

            var animator = FindAnimator(Root);
            if (animator is null)
            {
                // A missing animator ends the transition, since no clip could ever clear the flag.
                EngineLog.Error(string.Format("Scene ({0}): Animator not found, but required for transition!", Root.sceneObject.name));
                State = TransitionState.Finished;
                return;
            }

            animator.Play(_clipName);
        }
        else if (State == TransitionState.Animation && !Root.IsHided)
        {
            State = TransitionState.Finished;
        }
    }

    /// <summary>The root's animator, or the one on its object (then kept on the root).</summary>
    internal static Animation? FindAnimator(RootObject root)
    {
        if (!EngineObject.IsPresent(root.Animator))
        {
            root.Animator = root.GetComponent<Animation>();
        }

        return EngineObject.IsPresent(root.Animator) ? root.Animator : null;
    }
}
