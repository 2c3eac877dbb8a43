/*
 * Keys for stored values; the match count takes its key from GameStatistics, so both address the
 * same entry.
 */
using Tesselune.Shell.Stats;

namespace Tesselune.Puzzle.Screens;

/// <summary>Preference store keys of the game.</summary>
public static class GamePrefs
{
    public const string SESSIONS_COUNT = "sessions_count_key";
    public const string MATCHES_COUNT = GameStatistics.MATCHES_COUNT_KEY;
    public const string AreNotificationsEnabled = "are_notifications_enabled";
}
