/*
 * Closes a scene by playing a clip on its root, the mirror of AnimationInTransition, whose
 * animator lookup it shares. Update starts the clip in the Loading state and finishes on a later
 * call that finds IsHided set.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>The root's animator plays a named clip; finished when the clip sets the root's hidden flag.</summary>
public class AnimationOutTransition : SceneTransition
{
    public const string DEFAULT_CLIP = "AnimationOut";

    private readonly string _clipName = DEFAULT_CLIP;

    public AnimationOutTransition()
    {
    }

    public AnimationOutTransition(Scene scene, string clipName, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : base(scene, onComplete, sfx, disableTouch)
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
            // An empty clip name skips the animator lookup; the transition still enters Animation
            // and then waits for the flag.
            if (!string.IsNullOrEmpty(_clipName))
            {
                var animator = AnimationInTransition.FindAnimator(Root);
                if (animator is null)
                {
                    EngineLog.Error(string.Format("Doalog ({0}): Animator not found, but required for transition!", Root.sceneObject.name));
                    State = TransitionState.Finished;
                    return;
                }

                animator.Play(_clipName);
            }

            State = TransitionState.Animation;
            // Cleared at the start, because a flag left set would end the transition on the next
            // Update, before the clip had run.
            Root.IsHided = false;
        }
        else if (State == TransitionState.Animation && Root.IsHided)
        {
            State = TransitionState.Finished;
        }
    }
}
