namespace Tesselune.Platform.Java.Host;

/// <summary>android.os.Build$VERSION: the release text of the system.</summary>
[JavaClass("android.os.Build$VERSION")]
public static class BuildVersionHost
{
    public static string RELEASE => JavaHost.Settings.buildVersionRelease;
}
