/*
 * Builds the names and string parameters of the game's analytics events and passes them to the
 * current AnalyticsManager. The senders fill a dictionary, add the shared sessionId and end in
 * Send, which drops the event when there is no manager; SendImpressionData calls the manager
 * directly because its two events take other arguments. SendSessionStart creates the session id,
 * so it has to run before the other senders if their events are to carry it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.Analytics;

/// <summary>The shared analytics vocabulary: one sender per event, each handing it to the analytics manager.</summary>
public static class CommonEvents
{
    /// <summary>
    /// Empty until SendSessionStart runs and again after an engine reset. SendSessionFinish leaves
    /// it set, so events between a finish and the next start carry the finished session's id.
    /// </summary>
    public static string sessionId = string.Empty;

    static CommonEvents()
    {
        // Subscribed once, when the class is first used, so a reset keeps the old session's id out
        // of the events that follow it.
        EngineLoop.Resetting += () => sessionId = string.Empty;
    }

    /// <summary>How a level ended; sent by member name.</summary>
    public enum LevelResult
    {
        /// <summary>
        /// The member names are what gets sent, through ToString, so renaming a member changes the
        /// reported status while changing its number does not.
        /// </summary>
        Complete = 0,
        Fail = 1,
        Exit = 2,
        Reload = 3,
        Skip = 4,
    }

    /// <summary>How content was unlocked; sent by member name.</summary>
    public enum UnlockType
    {
        Free = 0,
        InApp = 1,
        Ads = 2,
        Progress = 3,
        Roulette = 4,
        DailyGift = 5,
        Other = 6,
    }

    /// <summary>
    /// The event name is joined from its parts: serviceName "ads" and adModule "banner" give
    /// "ads_banner_request". The other ad senders differ in the suffix.
    /// </summary>
    public static void SendAdRequest(string serviceName, string adModule, string adIdentifier)
    {
        Send(string.Format("{0}_{1}_request", serviceName, adModule), new Dictionary<string, string>
        {
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
        });
    }

    public static void SendAdRespond(string serviceName, string adModule, int delay, string responseResultType, string errorDescription, string adIdentifier)
    {
        Send(string.Format("{0}_{1}_answer", serviceName, adModule), new Dictionary<string, string>
        {
            ["delay"] = Text(delay),
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["session_id"] = sessionId,
        });
    }

    public static void SendAdShow(string serviceName, string adModule, string responseResultType, int delay, string errorDescription, string adIdentifier, string placement)
    {
        Send(string.Format("{0}_{1}_show", serviceName, adModule), new Dictionary<string, string>
        {
            ["delay"] = Text(delay),
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["status"] = responseResultType,
            ["error_description"] = errorDescription,
            ["send_time"] = SendTime(),
            ["session_id"] = sessionId,
        });
    }

    public static void SendAdClick(string serviceName, string adModule, string adIdentifier, string placement)
    {
        Send(string.Format("{0}_{1}_click", serviceName, adModule), new Dictionary<string, string>
        {
            ["placement"] = placement,
            ["unit_id"] = adIdentifier,
            ["session_id"] = sessionId,
        });
    }

    public static void SendAdExpire(string serviceName, string adModule, int delay, string adIdentifier)
    {
        Send(string.Format("{0}_{1}_expire", serviceName, adModule), new Dictionary<string, string>
        {
            ["unit_id"] = adIdentifier,
            ["delay"] = Text(delay),
            ["session_id"] = sessionId,
        });
    }

    /// <summary>
    /// The eventId is only the millisecond part of the local time, 0 to 999: at 12:00:05.042 it is
    /// "42".
    /// </summary>
    public static void SendAdAvailabilityCheck(string serviceName, string adModule, bool adAvailabilityStatus, string adPlacement, string errorDescription)
    {
        Send(string.Format("{0}_{1}_availability_check", serviceName, adModule), new Dictionary<string, string>
        {
            ["ad_availability_status"] = adAvailabilityStatus ? "True" : "False",
            ["session_id"] = sessionId,
            ["placement"] = adPlacement,
            ["error_description"] = errorDescription,
            ["send_time"] = SendTime(),
            ["eventId"] = Text(AnalyticsClock.LocalNow.Millisecond),
        });
    }

    public static void SendSessionStart()
    {
        // The id is the local time in milliseconds since DateTime.MinValue, with 17 decimals and a
        // point in any culture; one second after MinValue would give "1000.00000000000000000". It
        // is stored before the event is built, so session_start already carries the new id.
        sessionId = (AnalyticsClock.LocalNow - DateTime.MinValue).TotalMilliseconds.ToString("F17", CultureInfo.InvariantCulture);
        Send("session_start", new Dictionary<string, string> { ["session_id"] = sessionId });
    }

    public static void SendSessionFinish(int sessionLengthInSeconds)
    {
        Send("session_finish", new Dictionary<string, string>
        {
            ["time"] = Text(sessionLengthInSeconds),
            ["session_id"] = sessionId,
        });
    }

    public static void SendLevelStart(int levelNumber, string? levelId, IReadOnlyDictionary<string, string>? optionalParameters)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = Text(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("level_start", WithOptional(parameters, optionalParameters));
    }

    public static void SendLevelFinish(int levelNumber, int levelTimeInSeconds, LevelResult levelResult, string? levelId, IReadOnlyDictionary<string, string>? optionalParameters)
    {
        var parameters = new Dictionary<string, string>
        {
            ["level_number"] = Text(levelNumber),
            ["time"] = Text(levelTimeInSeconds),
            ["status"] = levelResult.ToString(),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("level_finish", WithOptional(parameters, optionalParameters));
    }

    public static void SendSubLevelStart(int levelNumber, int subLevelNumber, string? levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sublevel_number"] = Text(subLevelNumber),
            ["level_number"] = Text(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("sublevel_start", parameters);
    }

    public static void SendSubLevelFinish(int levelNumber, int subLevelNumber, int matchTimeInSeconds, LevelResult matchResult, string? levelId)
    {
        var parameters = new Dictionary<string, string>
        {
            ["sublevel_number"] = Text(subLevelNumber),
            ["time"] = Text(matchTimeInSeconds),
            ["status"] = matchResult.ToString(),
            ["level_number"] = Text(levelNumber),
            ["session_id"] = sessionId,
        };
        AddLevelId(parameters, levelId);
        Send("sublevel_finish", parameters);
    }

    public static void SendUnlockContent(int levelNumber, UnlockType unlockType, string contentCategory, string contentName)
    {
        Send("unlock_content", new Dictionary<string, string>
        {
            ["level_number"] = Text(levelNumber),
            ["unlock_type"] = unlockType.ToString(),
            ["category"] = contentCategory,
            ["name"] = contentName,
            ["session_id"] = sessionId,
        });
    }

    /// <summary>An ad's revenue record: the impression event always, the conversion event unless the revenue is negative.</summary>
    public static void SendImpressionData(string serviceName, string impressionJsonData, string adIdentifier, float revenue)
    {
        var manager = AnalyticsManager.Instance;
        manager?.SendImpressionEvent("af_" + serviceName + "_ilrd_revenue", impressionJsonData, adIdentifier, revenue, sessionId);
        // A negative revenue, such as -1, stops here with only the impression event sent; zero
        // goes on and produces a conversion event with value 0.
        if (revenue < 0f)
        {
            return;
        }

        string? networkName = string.Empty;
        string? adUnitId = string.Empty;
        string? adFormat = string.Empty;
        try
        {
            // JSON that throws or yields no string dictionary leaves the names empty. A readable
            // record that lacks a key sets that name to null instead, and the null goes into the
            // conversion parameters.
            if (FallbackJson.Deserialize(impressionJsonData, typeof(Dictionary<string, string>)) is Dictionary<string, string> data)
            {
                networkName = data.GetValueOrDefault("network_name");
                adUnitId = data.GetValueOrDefault("max_ad_unit_id");
                adFormat = data.GetValueOrDefault("ad_format");
            }
        }
        catch (Exception)
        {
            // An unreadable record still reports its revenue, with the names left empty.
        }

        // The revenue stays a boxed float. TrackAdRevenue in the Adjust wrapper accepts "value"
        // only as a float and the names only as non-empty strings, so other types or keys here
        // would make it report 0 or blank names.
        manager?.SendConversionEvent("ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = serviceName,
            ["ad_source"] = networkName!,
            ["ad_unit_name"] = adUnitId!,
            ["ad_format"] = adFormat!,
            ["value"] = revenue,
            ["currency"] = "USD",
        });
    }

    private static void Send(string eventName, Dictionary<string, string> parameters)
    {
        AnalyticsManager.Instance?.SendEvent(eventName, parameters);
    }

    /// <summary>
    /// A null or empty id leaves the level_id key out altogether instead of sending an empty value.
    /// </summary>
    private static void AddLevelId(Dictionary<string, string> parameters, string? levelId)
    {
        if (!string.IsNullOrEmpty(levelId))
        {
            parameters.Add("level_id", levelId);
        }
    }

    /// <summary>
    /// Extends the passed dictionary and returns that same instance. Add throws ArgumentException
    /// on a repeated key, so the optional parameters must not reuse a key the event already has,
    /// such as level_number, session_id or a filled level_id; otherwise the event is not sent.
    /// </summary>
    private static Dictionary<string, string> WithOptional(Dictionary<string, string> parameters, IReadOnlyDictionary<string, string>? optionalParameters)
    {
        if (optionalParameters != null)
        {
            foreach (var pair in optionalParameters)
            {
                parameters.Add(pair.Key, pair.Value);
            }
        }

        return parameters;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Uses UTC, while SendSessionStart takes the local clock, so send_time and session_id cannot
    /// be compared directly. The text follows the current culture's date format.
    /// </summary>
    private static string SendTime() => AnalyticsClock.UtcNow.ToString(CultureInfo.CurrentCulture);
}
