/*
 * Looks a system setting up by name in the host settings, and answers a missing resolver or an
 * unknown name with the matching Java exception instead of a default value.
 */
namespace Tesselune.Platform.Java.Host;

/// <summary>android.provider.Settings$System: the system settings the game reads.</summary>
[JavaClass("android.provider.Settings$System")]
public static class SystemSettingsHost
{
    public const string ACCELEROMETER_ROTATION = "accelerometer_rotation";

    public static int getInt(JavaObject resolver, string name)
    {
        // A null handle and a handle around some other object both end here, before the name is
        // looked at.
        if (resolver?.Target is not ContentResolverHost)
        {
            throw new JavaException("java.lang.NullPointerException: no content resolver");
        }

        if (name == ACCELEROMETER_ROTATION)
        {
            return JavaHost.Settings.accelerometerRotation;
        }

        throw new JavaException("android.provider.Settings$SettingNotFoundException: " + name);
    }
}
