/*
 * Checks five clock-text formats of a time span against one shared table, where a row holds a span
 * and its five expected texts.
 */
using System;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class TimeSpanExtensionTests
{
    /// <summary>
    /// In the second row the span is 1 day 2:03:04. The timer text counts 2 * 60 + 3 = 123 minutes
    /// without the day, while the short text counts 24 + 2 = 26 hours. For -5 seconds the
    /// fixed-width texts show zero and the other two keep the sign.
    /// </summary>
    public static TheoryData<TimeSpan, string, string, string, string, string> Spans => new()
    {
        // span, HHMMSS, HHMM, MMSS, timer, short
        { new TimeSpan(1, 2, 3), "01:02:03", "01:02", "02:03", "62:03", "1:02:03" },
        { new TimeSpan(1, 2, 3, 4), "02:03:04", "02:03", "03:04", "123:04", "26:03:04" },
        { TimeSpan.Zero, "00:00:00", "00:00", "00:00", "00:00", "0:00:00" },
        { TimeSpan.FromSeconds(-5), "00:00:00", "00:00", "00:00", "00:-05", "0:00:-05" },
        { TimeSpan.FromMilliseconds(400), "00:00:00", "00:00", "00:00", "00:00", "0:00:00" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void FormatsClockTexts(TimeSpan span, string hhmmss, string hhmm, string mmss, string timer, string shortText)
    {
        Assert.Equal(hhmmss, span.ToHHMMSS());
        Assert.Equal(hhmm, span.ToHHMM());
        Assert.Equal(mmss, span.ToMMSS());
        Assert.Equal(timer, span.ToTimerString());
        Assert.Equal(shortText, span.ToShortTimeString());
    }
}
