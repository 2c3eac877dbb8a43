using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;

namespace Tesselune.Shell.Stats;

/// <summary>
/// The level start and finish events. Each one is kept in memory for the run, and also goes out through the
/// analytics manager when one is registered.
/// </summary>
public static class LevelEvents
{
    public const string LEVEL_START = "level_start";
    public const string LEVEL_FINISH = "level_finish";

    private static readonly List<(string Name, Dictionary<string, string> Parameters)> s_sent = new();

    static LevelEvents()
    {
        EngineLoop.Resetting += s_sent.Clear;
    }

    /// <summary>One id for the whole run, so the events of one session can be told apart from another's.</summary>
    public static string SessionId { get; } = Guid.NewGuid().ToString("N");

    /// <summary>The level events of this run, oldest first.</summary>
    public static IReadOnlyList<(string Name, Dictionary<string, string> Parameters)> Sent => s_sent;

    public static void SendLevelStart(int levelNumber, string levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = levelNumber.ToString(CultureInfo.InvariantCulture),
            ["session_id"] = SessionId,
        };
        AddId(parameters, levelId);
        Send(LEVEL_START, parameters);
    }

    public static void SendLevelFinish(int levelNumber, int time, LevelResult result, string levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = levelNumber.ToString(CultureInfo.InvariantCulture),
            ["time"] = time.ToString(CultureInfo.InvariantCulture),
            ["status"] = result.ToString(),
            ["session_id"] = SessionId,
        };
        AddId(parameters, levelId);
        Send(LEVEL_FINISH, parameters);
    }

    private static void AddId(Dictionary<string, string> parameters, string levelId)
    {
        if (!string.IsNullOrEmpty(levelId))
        {
            parameters["level_id"] = levelId;
        }
    }

    private static void Send(string name, Dictionary<string, string> parameters)
    {
        s_sent.Add((name, parameters));
        Services.GetService<IAnalyticsManager>()?.SendEvent(name, parameters);
    }
}
