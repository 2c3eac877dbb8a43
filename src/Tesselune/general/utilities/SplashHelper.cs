/*
 * Keeps one SplashHelperAndroid for all calls, so SplashSize tells the size of the picture this
 * shared object loaded last; call LoadSplash before reading it.
 */
using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>Forwards to the platform's splash helper, made on first use.</summary>
public static class SplashHelper
{
    private static ISplashHelper? splashHelperImplementor;

    private static ISplashHelper Implementor => splashHelperImplementor ??= new SplashHelperAndroid();

    public static Vector2 SplashSize => Implementor.SplashSize;

    public static Texture2D? LoadSplash() => Implementor.LoadSplash();

    public static void UnloadSplash(Texture2D? texture) => Implementor.UnloadSplash(texture);
}
