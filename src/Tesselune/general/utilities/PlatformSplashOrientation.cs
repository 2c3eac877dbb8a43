namespace Modules.General.Utilities;

/// <summary>The screen orientation a splash picture slot is for.</summary>
public enum PlatformSplashOrientation
{
    Universal = 0,
    Portrait = 1,
    Landscape = 2,
}
