namespace Tesselune.Shell.Stats;

/// <summary>A level's outcome as the level finish event reports it.</summary>
public enum LevelResult
{
    Complete = 0,
    Fail = 1,
    Exit = 2,
    Reload = 3,
    Skip = 4,
}
