using System;
using System.Globalization;

namespace Tesselune.General;

/// <summary>Clock texts of time spans for timers.</summary>
public static class TimeSpanExtension
{
    public static string ToHHMMSS(this TimeSpan span) =>
        IsEmpty(span) ? "00:00:00" : Format("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    public static string ToHHMM(this TimeSpan span) =>
        IsEmpty(span) ? "00:00" : Format("{0:D2}:{1:D2}", span.Hours, span.Minutes);

    public static string ToMMSS(this TimeSpan span) =>
        IsEmpty(span) ? "00:00" : Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds);

    public static string ToTimerString(this TimeSpan span) =>
        Format("{0:D2}:{1:D2}", (span.Hours * 60) + span.Minutes, span.Seconds);

    public static string ToShortTimeString(this TimeSpan span) =>
        Format("{0}:{1:D2}:{2:D2}", (span.Days * 24) + span.Hours, span.Minutes, span.Seconds);

    private static bool IsEmpty(TimeSpan span) => span.TotalSeconds <= 0;

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
