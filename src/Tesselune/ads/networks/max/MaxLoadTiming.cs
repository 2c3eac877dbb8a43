using System;
using Tesselune.Engine;

namespace Modules.Advertising;

/// <summary>The load and show timing of one mediation module, and its retry count since the last good load.</summary>
public sealed class MaxLoadTiming
{
    private const int MAX_RETRY_EXPONENT = 6;

    public MaxLoadTiming()
    {
        requestDate = Now();
        responseDate = requestDate;
    }

    public int retryAttempt { get; set; }

    public DateTime requestDate { get; set; }

    public DateTime responseDate { get; set; }

    public int ResponseDelay => Milliseconds(requestDate);

    public int ShowDelay => Milliseconds(responseDate);

    /// <summary>Seconds to wait before the next load after a failure: 2, 4, 8 ... up to 64.</summary>
    public float NextRetryDelay() => (float)Math.Pow(2, Math.Min(MAX_RETRY_EXPONENT, retryAttempt));

    public static DateTime Now() => WallClock.Now;

    private static int Milliseconds(DateTime since) => (int)Math.Round((Now() - since).TotalMilliseconds, MidpointRounding.ToEven);
}
