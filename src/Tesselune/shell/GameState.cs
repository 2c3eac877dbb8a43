namespace Tesselune.Shell;

/// <summary>What the player is looking at, taken from the name of the screen scene loaded last.</summary>
public enum GameState
{
    LoadingSplash = 0,
    Gallery = 1,
    GamePlay = 2,
    Settings = 3,
    Result = 4,
    Waiting = 5,
}
