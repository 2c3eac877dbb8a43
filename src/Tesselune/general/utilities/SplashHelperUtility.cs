using System;
using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>The size at which the build shows its splash picture on the screen.</summary>
public static class SplashHelperUtility
{
    /// <summary>Type 0 shrinks a picture larger than the screen, 1 fits it inside, 2 covers the screen.</summary>
    public static Vector2 CalculateSplashSize(Vector2 size, int splashType)
    {
        var widthRatio = size.x / Screen.width;
        var heightRatio = size.y / Screen.height;
        var ratio = splashType switch
        {
            0 => MathF.Max(MathF.Max(widthRatio, heightRatio), 1f),
            1 => MathF.Max(widthRatio, heightRatio),
            2 => MathF.Min(widthRatio, heightRatio),
            _ => throw new NotImplementedException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Splash type with value {0} not implemented!", splashType)),
        };
        return new Vector2(size.x / ratio, size.y / ratio);
    }
}
