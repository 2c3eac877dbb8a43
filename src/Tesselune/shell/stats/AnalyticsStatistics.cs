/*
 * Events leave by two paths: SendGameEvent hands them to an IAnalyticsManager taken from Services,
 * while the level methods read number and name from an IAnalyticsLevel and go through
 * CommonEvents. Both paths stop early when IsEventsSendAvailable is false. A missing artwork, or a
 * missing manager in SendGameEvent, is logged and the event dropped; nothing is queued for later.
 */
using System.Collections.Generic;
using Modules.Analytics;
using Modules.General;
using Tesselune.Engine;

namespace Tesselune.Shell.Stats;

/// <summary>Sends an artwork's level start and finish, and any other game event, to analytics.</summary>
public class AnalyticsStatistics
{
    /// <summary>
    /// Stays null until a lookup succeeds, so a failed SendGameEvent leaves the next call free to
    /// look again.
    /// </summary>
    private IAnalyticsManager? _analyticsManager;

    public static string TAG => nameof(AnalyticsStatistics).ToUpperInvariant();

    /// <summary>Nothing is sent from a debug build.</summary>
    public static bool IsEventsSendAvailable => !Application.isDebugBuild;

    public void SendGameEvent(string eventName, Dictionary<string, string>? parameters)
    {
        // An empty name and a debug build end in the same warning, so the log alone does not tell
        // them apart.
        if (string.IsNullOrEmpty(eventName) || !IsEventsSendAvailable)
        {
            EngineLog.Warning(TAG + ": Send Event not available!");
            return;
        }

        _analyticsManager ??= Services.GetService<IAnalyticsManager>();
        if (_analyticsManager is null)
        {
            EngineLog.Error(TAG + ": Send Event: AnalyticsManager not found!");
            return;
        }

        _analyticsManager.SendEvent(eventName, parameters);
    }

    public void SetUserProperty(string name, string value)
    {
        Services.GetService<IAnalyticsManager>()?.SetUserProperty(name, value);
    }

    /// <summary>The artwork started for play.</summary>
    public void SendLevelStart(IAnalyticsLevel? artwork)
    {
        // Checked before the build type, so a null artwork is logged in debug builds too.
        if (artwork is null)
        {
            EngineLog.Error("[" + TAG + "]: SendLevelStart: data is null!");
            return;
        }

        if (!IsEventsSendAvailable)
        {
            return;
        }

        var number = artwork.LevelNumber;
        EngineLog.Info(string.Format("{0}: SendLevelStart: id={1}, name={2}", TAG, number, artwork.Name));
        CommonEvents.SendLevelStart(number, artwork.Name, null);
    }

    /// <summary>The artwork left or completed after <paramref name="time"/> whole seconds.</summary>
    public void SendLevelFinish(IAnalyticsLevel? artwork, LevelResult result, int time)
    {
        if (artwork is null)
        {
            EngineLog.Error("[" + TAG + "]: SendLevelFinish: data is null!");
            return;
        }

        if (!IsEventsSendAvailable)
        {
            return;
        }

        var number = artwork.LevelNumber;
        EngineLog.Info(string.Format("{0}: SendLevelFinish: id={1}, name={2}, time={3}, result={4}", TAG, number, artwork.Name, time, result));
        // The cast goes by number, not by name: Skip travels as 4, so both enums must keep the
        // same numbering.
        CommonEvents.SendLevelFinish(number, time, (CommonEvents.LevelResult)result, artwork.Name, null);
    }
}
