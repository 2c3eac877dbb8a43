using System;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Platform.Device;

namespace Modules.General.Utilities;

/// <summary>A stable, pseudonymous device id: the salted digest of the platform's device identifier, made once and kept.</summary>
public static class DeviceInfo
{
    static DeviceInfo()
    {
        ResetRegistry.Register(nameof(DeviceInfo), Reset);
    }

    public const string DeviceIdKey = "deviceIdKey";
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";

    private static string deviceId = string.Empty;

    /// <summary>The salt of the digest; a setting of the build, so that it does not live in the code.</summary>
    public static string DeviceIdHashSalt => ModuleSettings.Instance.deviceIdHashSalt;

    public static string UUID => DeviceIdentity.DeviceUniqueIdentifier;

    public static string OperationSystemVersion
    {
        get
        {
            string release = string.Empty;
            ThreadDispatcher.CheckThreadAttach(() =>
            {
                using var version = new Tesselune.Platform.Java.JavaClass("android.os.Build$VERSION");
                release = version.GetStatic<string>("RELEASE");
            });
            return release;
        }
    }

    public static void RequestDeviceId(Action<string>? callback)
    {
        if (string.IsNullOrEmpty(deviceId))
        {
            deviceId = StorageUtility.StorageUtility.Instance.Load(DeviceIdKey) ?? string.Empty;
        }

        if (string.IsNullOrEmpty(deviceId))
        {
            deviceId = HashUtilities.Sha1Hash(UUID.ToLowerInvariant(), DeviceIdHashSalt);
            StorageUtility.StorageUtility.Instance.Save(DeviceIdKey, deviceId);
        }

        callback?.Invoke(deviceId);
    }

    public static async Task<string> RequestDeviceIdAsync(int delay = 250)
    {
        if (!string.IsNullOrEmpty(deviceId))
        {
            return deviceId;
        }

        var received = false;
        RequestDeviceId(id =>
        {
            if (!string.IsNullOrEmpty(id))
            {
                deviceId = id;
            }

            received = true;
        });
        while (!received)
        {
            await Task.Delay(delay).ConfigureAwait(false);
        }

        return deviceId;
    }

    /// <summary>Forgets the cached id, as after a restart.</summary>
    internal static void Reset()
    {
        deviceId = string.Empty;
    }
}
