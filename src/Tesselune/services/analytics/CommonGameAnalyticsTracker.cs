/*
 * Drives the retention and session events from app start and from background changes. Initialize
 * checks retention, opens a session and subscribes once to the background signal; from then on
 * each move to the background finishes a session and each return starts another. The first launch
 * date and the per-day "sent" flags live in the preference store, so they outlast a restart.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.General;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.Analytics;

/// <summary>Sends the app's own life-cycle events: retention on chosen days after the first launch, and session start and finish.</summary>
public static class CommonGameAnalyticsTracker
{
    public const int FirstDayRetentionHoursOffset = 4;
    public const string RetentionEventFormat = "retention_{0}";
    public const string FirstLaunchKey = "first_launch";

    public static readonly List<int> RetentionsDays;

    // Real seconds since app start at which the current session began.
    private static double sessionStartTimeInSeconds;
    private static bool isSubscribed;

    static CommonGameAnalyticsTracker()
    {
        RetentionsDays = new List<int> { 1, 2, 3, 5, 7 };
        EngineLoop.Resetting += Reset;
    }

    public static DateTime FirstLaunchDate
    {
        get => CustomPlayerPrefs.GetReadableDateTime(FirstLaunchKey, DateTime.MinValue);
        private set => CustomPlayerPrefs.SetDateTime(FirstLaunchKey, value, true);
    }

    public static void Initialize()
    {
        TrySendRetentionEvent();
        CommonEvents.SendSessionStart();
        if (!isSubscribed)
        {
            isSubscribed = true;
            QzApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        }
    }

    /// <summary>The retention day of now, or -1 when it is none of the listed days.</summary>
    public static int GetCurrentRetentionDay()
    {
        // DateTime.MinValue means that no first launch has been stored yet.
        var firstLaunch = FirstLaunchDate;
        if (firstLaunch == DateTime.MinValue)
        {
            return -1;
        }

        var now = AnalyticsClock.LocalNow;
        if ((now - firstLaunch).TotalHours < FirstDayRetentionHoursOffset)
        {
            return -1;
        }

        // Days count from midnight of the first launch date, but only once 4 hours have passed.
        // After a launch at 22:00, 01:00 gives -1 (3 hours), and 02:00 gives 26 hours since
        // midnight, so day 1. Day 4 is not listed and gives -1.
        var day = (int)(now - firstLaunch.Date).TotalDays;
        return RetentionsDays.Contains(day) ? day : -1;
    }

    private static void TrySendRetentionEvent()
    {
        var day = GetCurrentRetentionDay();
        var name = string.Format(CultureInfo.InvariantCulture, RetentionEventFormat, day);
        // The stored flag limits each retention day to one event. On the very first run the day is
        // -1, so the other branch records the launch date.
        if (day != -1 && !CustomPlayerPrefs.GetBool(name))
        {
            AnalyticsManager.Instance?.SendEvent(name, null);
            CustomPlayerPrefs.SetBool(name, true);
        }
        else if (FirstLaunchDate == DateTime.MinValue)
        {
            FirstLaunchDate = AnalyticsClock.LocalNow;
        }
    }

    private static void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        var now = AnalyticsClock.RealtimeSinceStartup();
        if (isEnteredBackground)
        {
            // The cast drops fractions, so 59.9 seconds are sent as 59. The first session counts
            // from 0, as Initialize sets no start time.
            CommonEvents.SendSessionFinish((int)(now - sessionStartTimeInSeconds));
            return;
        }

        sessionStartTimeInSeconds = now;
        CommonEvents.SendSessionStart();
    }

    private static void Reset()
    {
        if (isSubscribed)
        {
            QzApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
            isSubscribed = false;
        }

        sessionStartTimeInSeconds = 0;
    }
}
