namespace Strata.Helpers;

/// <summary>Device facts of the framework.</summary>
public static class DeviceHelper
{
    /// <summary>Always none: the framework keeps no device id.</summary>
    public static string? GetDeviceID() => null;
}
