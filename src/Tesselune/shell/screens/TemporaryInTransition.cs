/*
 * Each Update moves the opening along by State. While Loading, the main screen's out clip starts
 * without waiting for the new root; once the root exists, its in clip is started but held at speed
 * 0. In Animation the clip is released when the main screen reports IsHided, and the transition
 * finishes once the root's own IsHided is false again.
 */
namespace Tesselune.Shell.Screens;

/// <summary>Opens a scene over a main screen that stays loaded: the main screen plays its out clip, then the new root its in clip.</summary>
public class TemporaryInTransition : SceneTransition
{
    private readonly SceneScreen? _mainScreen;
    private readonly string _inClip = AnimationInTransition.DEFAULT_CLIP;
    private readonly string _outClip = AnimationOutTransition.DEFAULT_CLIP;
    private bool _waitingForMainScreen;

    public TemporaryInTransition()
    {
    }

    public TemporaryInTransition(string sceneName, SceneScreen mainScreen, string outClip, string inClip, object? data, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : base(sceneName, data, onComplete, sfx, disableTouch)
    {
        _mainScreen = mainScreen;
        _outClip = outClip;
        _inClip = inClip;
    }

    public override void Update()
    {
        base.Update();
        if (State == TransitionState.Loading)
        {
            if (!_waitingForMainScreen && _mainScreen is not null)
            {
                _mainScreen.Animator?.Play(_outClip);
                _waitingForMainScreen = true;
            }

            if (Root is not null)
            {
                State = TransitionState.Animation;
                Root.Animator?.Play(_inClip);
                // Freezes the in clip just after it is started, so the root does not animate while
                // the main screen is still leaving.
                SetSpeed(0f);
            }
        }
        else if (State == TransitionState.Animation)
        {
            if (_waitingForMainScreen)
            {
                if (_mainScreen is null || _mainScreen.IsHided)
                {
                    _waitingForMainScreen = false;
                    SetSpeed(1f);
                    // Raised so that the finish test of a later Update fails until the flag is
                    // cleared, which this class does not do itself.
                    Root!.IsHided = true;
                }
            }
            else if (!Root!.IsHided)
            {
                State = TransitionState.Finished;
            }
        }
    }

    private void SetSpeed(float speed)
    {
        if (Root!.Animator?[_inClip] is { } state)
        {
            state.speed = speed;
        }
    }
}
