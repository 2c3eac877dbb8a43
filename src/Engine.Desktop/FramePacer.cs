using System;
using System.Diagnostics;
using System.Threading;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Holds the loop to the frame rate: each wait ends one frame's time after the last one was meant to end, so the
/// rate holds on average whether a frame was drawn or not. A frame that took longer than its time is not waited for,
/// and the count starts afresh from it rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastEnd = double.NaN;

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => _clock.Elapsed.TotalSeconds;

    public void Wait(int frameRate)
    {
        var now = Now;
        var end = _lastEnd + (1.0 / Math.Max(1, frameRate));
        if (double.IsNaN(end) || end < now)
        {
            end = now;
        }

        _lastEnd = end;
        var rest = end - now;

        // Sleeps take whole milliseconds; waking a fraction early is made up by the next frame's deadline.
        if (rest >= 0.001)
        {
#pragma warning disable RS0030 // the one sleep of the loop: the frame's own wait for its time
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Floor(rest * 1000.0)));
#pragma warning restore RS0030
        }
    }
}
