namespace Tesselune.Devtools;

/// <summary>The developer cheat panel; this build has no developer menu, so it never opens.</summary>
public sealed class CheatManager
{
    private static CheatManager? _instance;

    public static CheatManager Instance => _instance ??= new CheatManager();

    /// <summary>Pause the game while the panel is open.</summary>
    public bool PauseWhileOpen { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
    }
}
