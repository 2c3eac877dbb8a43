namespace Tesselune.Shell.Screens;

public partial class SceneManager
{
    /// <summary>How a scene switch orders the old scene's leaving and the new one's coming.</summary>
    public enum TransitionType
    {
        SameTime = 0,
        Sequentially = 1,
        LoadNewFirst = 2,
    }
}
