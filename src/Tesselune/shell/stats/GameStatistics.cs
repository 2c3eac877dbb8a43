using System;
using Tesselune.Engine;
using Tesselune.General;

namespace Tesselune.Shell.Stats;

/// <summary>The number of matches played (artworks opened for play), kept in the preference store; milestones go to analytics.</summary>
public class GameStatistics
{
    /// <summary>The preference key of the count.</summary>
    public const string MATCHES_COUNT_KEY = "matches_count";

    /// <summary>The start of a milestone's event name; the count follows.</summary>
    public const string MATCHES_COUNT_EVENT_PREFIX = "matches_count_";

    /// <summary>The counts that are reported as events of their own.</summary>
    public static readonly int[] MatchesCountEventNumbers = { 1, 3, 7, 15, 30, 60, 80, 100 };

    static GameStatistics()
    {
        EngineLoop.Resetting += () => OnMatchesCountChanged = null;
    }

    public static event Action<int>? OnMatchesCountChanged;

    public static string TAG => nameof(GameStatistics).ToUpperInvariant();

    /// <summary>Setting it stores and announces the value, even an unchanged one, and reports a milestone again.</summary>
    public int MatchesCount
    {
        get => CustomPlayerPrefs.GetInt(MATCHES_COUNT_KEY, 0);
        set
        {
            CustomPlayerPrefs.SetInt(MATCHES_COUNT_KEY, value);
            OnMatchesCountChanged?.Invoke(value);
            if (Array.IndexOf(MatchesCountEventNumbers, value) >= 0)
            {
                StatsManager.Instance?.AnalyticsStats.SendGameEvent(MATCHES_COUNT_EVENT_PREFIX + value, null);
            }
        }
    }
}
