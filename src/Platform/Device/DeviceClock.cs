using System;

namespace Tesselune.Platform.Device;

/// <summary>The device's clock; tests put a manual one here to run schedules at any date and time.</summary>
public static class DeviceClock
{
    private static TimeProvider s_current = TimeProvider.System;

    public static TimeProvider Current
    {
        get => s_current;
        set => s_current = value ?? TimeProvider.System;
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => s_current.GetLocalNow().DateTime;
}
