using System;

namespace Tesselune.Foundation.Geometry;

/// <summary>Unix time stamps in whole seconds.</summary>
public static class DateTimeExtension
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds from the epoch, truncated; a date of unspecified kind counts as local time.</summary>
    public static ulong ToUnixTimestamp(this DateTime date) => (ulong)(date.ToUniversalTime() - UnixEpoch).TotalSeconds;

    /// <summary>The epoch plus that many seconds, in local time.</summary>
    public static DateTime FromUnixTimestamp(ulong unixTimestamp) => UnixEpoch.AddSeconds(unixTimestamp).ToLocalTime();
}
