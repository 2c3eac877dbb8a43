namespace Tesselune.Shell.Stats;

/// <summary>A level as analytics reports it: the game's artworks are its levels.</summary>
public interface IAnalyticsLevel
{
    /// <summary>The level's id.</summary>
    string Name { get; }

    /// <summary>The level's 0-based number; -1 for one that has none.</summary>
    int LevelNumber { get; }
}
