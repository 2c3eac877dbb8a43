/*
 * Asks Android's system settings, through the current activity's content resolver, for the
 * rotation switch and turns the number into a bool.
 */
using Tesselune.Platform.Java;
using Tesselune.Platform.Java.Host;

namespace Modules.General;

/// <summary>Reads whether the device's system setting lets the screen turn by itself.</summary>
public static class AndroidScreenOrientationUtility
{
    private const string PlayerClassName = EnginePlayerHost.CLASS_NAME;
    private const string SettingsSystemClassName = "android.provider.Settings$System";
    private const string AccelerometerRotation = "accelerometer_rotation";

    public static bool AllowAutoRotation()
    {
        using var player = new JavaClass(PlayerClassName);
        var activity = player.GetStatic<JavaObject>("currentActivity");
        var resolver = activity.Call<JavaObject>("getContentResolver");
        using var settings = new JavaClass(SettingsSystemClassName);
        // The setting is 1 when rotation is on. This form of getInt takes no default, so on the
        // Java side an absent setting raises an exception.
        return settings.CallStatic<int>("getInt", resolver, AccelerometerRotation) == 1;
    }
}
