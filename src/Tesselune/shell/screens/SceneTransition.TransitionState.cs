namespace Tesselune.Shell.Screens;

public partial class SceneTransition
{
    /// <summary>Where a transition stands; a transition never goes back.</summary>
    public enum TransitionState
    {
        Loading = 0,
        Animation = 1,
        Finished = 2,
    }
}
