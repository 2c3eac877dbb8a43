using System;
using System.Diagnostics;

namespace Tesselune.Engine;

/// <summary>Frame timing. Game time is real time clamped to <see cref="maximumDeltaTime"/> and scaled by <see cref="timeScale"/>.</summary>
public static class Time
{
    // Smoothing weight of the newest frame in smoothDeltaTime.
    private const float SmoothingWeight = 0.2f;
    private const float DefaultMaximumDeltaTime = 1f / 3f;

    internal static double s_time;
    internal static double s_unscaledTime;
    internal static int s_frameCount;
    private static float s_deltaTime;
    private static float s_unscaledDeltaTime;
    private static float s_smoothDeltaTime;
    private static float s_timeScale = 1f;
    private static float s_maximumDeltaTime = DefaultMaximumDeltaTime;
    private static Stopwatch s_clock = Stopwatch.StartNew();

    static Time()
    {
        ResetRegistry.Register(nameof(Time), Reset);
    }

    /// <summary>Game seconds of the current frame.</summary>
    public static float deltaTime => s_deltaTime;

    /// <summary>Real seconds of the current frame, neither clamped nor scaled.</summary>
    public static float unscaledDeltaTime => s_unscaledDeltaTime;

    /// <summary>deltaTime smoothed over recent frames (exponential average).</summary>
    public static float smoothDeltaTime => s_smoothDeltaTime;

    /// <summary>Game seconds since start, at the beginning of this frame.</summary>
    public static float time => (float)s_time;

    public static double timeAsDouble => s_time;

    /// <summary>Real seconds since start, summed frame by frame.</summary>
    public static float unscaledTime => (float)s_unscaledTime;

    public static double unscaledTimeAsDouble => s_unscaledTime;

    /// <summary>Wall-clock seconds since start (or since the last reset), read live.</summary>
    public static float realtimeSinceStartup => (float)s_clock.Elapsed.TotalSeconds;

    public static double realtimeSinceStartupAsDouble => s_clock.Elapsed.TotalSeconds;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public static int frameCount => s_frameCount;

    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale must not be negative.");
            }

            s_timeScale = value;
        }
    }

    /// <summary>The longest game-time step of one frame, in seconds.</summary>
    public static float maximumDeltaTime
    {
        get => s_maximumDeltaTime;
        set => s_maximumDeltaTime = value > 0f ? value : s_maximumDeltaTime;
    }

    internal static void Advance(float realDeltaSeconds)
    {
        if (!(realDeltaSeconds > 0f) || float.IsInfinity(realDeltaSeconds))
        {
            realDeltaSeconds = 0f;
        }

        s_unscaledDeltaTime = realDeltaSeconds;
        s_deltaTime = MathF.Min(realDeltaSeconds, s_maximumDeltaTime) * s_timeScale;
        s_smoothDeltaTime = s_frameCount == 0 ? s_deltaTime : s_smoothDeltaTime + ((s_deltaTime - s_smoothDeltaTime) * SmoothingWeight);
        s_time += s_deltaTime;
        s_unscaledTime += realDeltaSeconds;
        s_frameCount++;
    }

    internal static void Reset()
    {
        s_time = 0;
        s_unscaledTime = 0;
        s_frameCount = 0;
        s_deltaTime = 0f;
        s_unscaledDeltaTime = 0f;
        s_smoothDeltaTime = 0f;
        s_timeScale = 1f;
        s_maximumDeltaTime = DefaultMaximumDeltaTime;
        s_clock = Stopwatch.StartNew();
    }
}
