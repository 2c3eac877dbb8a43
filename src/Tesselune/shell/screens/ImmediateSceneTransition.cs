/*
 * Ends a transition without animating once its scene counts as loaded; the scene manager runs the
 * completion handlers on its next pass.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.Screens;

/// <summary>No animation: finished as soon as its scene is loaded.</summary>
public class ImmediateSceneTransition : SceneTransition
{
    public ImmediateSceneTransition()
    {
    }

    public ImmediateSceneTransition(string sceneName, object? data, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : base(sceneName, data, onComplete, sfx, disableTouch)
    {
    }

    public ImmediateSceneTransition(Scene scene, SceneLoadedHandler? onComplete, string? sfx, bool disableTouch)
        : base(scene, onComplete, sfx, disableTouch)
    {
    }

    public override void Update()
    {
        // Runs first because it looks up a scene opened by name; one passed in already loaded
        // finishes on the first step.
        base.Update();
        if (State == TransitionState.Loading && Scene.isLoaded)
        {
            State = TransitionState.Finished;
        }
    }
}
