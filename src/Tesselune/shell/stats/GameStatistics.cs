using System;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Puzzle.Screens;

namespace Tesselune.Shell.Stats;

/// <summary>The number of matches played (artworks opened for play), kept in the preference store; milestones go to analytics.</summary>
public class GameStatistics
{
    static GameStatistics()
    {
        EngineLoop.Resetting += () => OnMatchesCountChanged = null;
    }

    public static event Action<int>? OnMatchesCountChanged;

    public static string TAG => nameof(GameStatistics).ToUpperInvariant();

    /// <summary>Setting it stores and announces the value, even an unchanged one, and reports a milestone again.</summary>
    public int MatchesCount
    {
        get => CustomPlayerPrefs.GetInt(GamePrefs.MATCHES_COUNT, 0);
        set
        {
            CustomPlayerPrefs.SetInt(GamePrefs.MATCHES_COUNT, value);
            OnMatchesCountChanged?.Invoke(value);
            if (Array.IndexOf(UA.MatchesCountEventNumbers, value) >= 0)
            {
                StatsManager.Instance?.AnalyticsStats.SendGameEvent(UA.MatchesCountPrefix + value, null);
            }
        }
    }
}
