/*
 * Each Update does nothing until there is a root, then moves the closing along by State. Loading
 * starts the root's out clip once and lasts until the root reports IsHided. Animation then starts
 * the main screen's in clip once and finishes when that screen is no longer hidden;
 * _waitingForMainScreen guards both single starts.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>Closes a scene opened over a main screen: the root plays its out clip, then the main screen its in clip.</summary>
public class TemporaryOutTransition : SceneTransition
{
    private readonly SceneScreen? _mainScreen;
    private readonly string _inClip = AnimationInTransition.DEFAULT_CLIP;
    private readonly string _outClip = AnimationOutTransition.DEFAULT_CLIP;
    private bool _waitingForMainScreen;

    public TemporaryOutTransition()
    {
    }

    public TemporaryOutTransition(Scene scene, SceneScreen mainScreen, string inClip, string outClip, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : base(scene, onComplete, sfx, disableTouch)
    {
        _mainScreen = mainScreen;
        _inClip = inClip;
        _outClip = outClip;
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
            if (!_waitingForMainScreen && !Root.IsHided)
            {
                _waitingForMainScreen = true;
                if (_mainScreen is not null)
                {
                    // Marked hidden before its in clip plays; otherwise the finish test in
                    // Animation would pass at once, with the main screen's clip only just started.
                    _mainScreen.IsHided = true;
                }

                Root.Animator?.Play(_outClip);
            }

            if (Root.IsHided)
            {
                State = TransitionState.Animation;
            }
        }
        else if (State == TransitionState.Animation)
        {
            if (_waitingForMainScreen && (_mainScreen is null || _mainScreen.IsHided))
            {
                _waitingForMainScreen = false;
                _mainScreen?.Animator?.Play(_inClip);
            }

            // Tested apart from the start above, so without a main screen the transition finishes
            // in this same Update.
            if (_mainScreen is null || !_mainScreen.IsHided)
            {
                State = TransitionState.Finished;
            }
        }
    }
}
