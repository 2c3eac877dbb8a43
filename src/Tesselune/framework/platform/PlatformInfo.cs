namespace Modules.General;

/// <summary>Which store the build targets; a constant of the build.</summary>
public static class PlatformInfo
{
    // A build for another store changes this one constant.
    private const AndroidTarget BUILD_TARGET = AndroidTarget.GooglePlay;

    public static AndroidTarget AndroidTarget => BUILD_TARGET;
}
