using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>Loads the build's static splash picture and tells the size at which the build shows it.</summary>
public interface ISplashHelper
{
    /// <summary>Width and height in screen pixels.</summary>
    Vector2 SplashSize { get; }

    Texture2D? LoadSplash();

    void UnloadSplash(Texture2D? texture);
}
