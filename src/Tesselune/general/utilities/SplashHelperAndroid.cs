/*
 * Reads and decodes the splash file, then works out its screen size from the scale mode that the
 * Java side reports. SplashSize is set only at the end of a successful LoadSplash: before that it
 * has its default value, and a later failed load leaves it unchanged.
 */
using Modules.General.Android;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Modules.General.Utilities;

/// <summary>
/// Reads the static splash picture that the build puts in the package's drawable resources, beside the
/// streaming-assets root (on the desktop: "res/drawable/" in the assets folder).
/// </summary>
public class SplashHelperAndroid : ISplashHelper
{
    public const string GetMetaDataMethodName = "UtilitiesGetMetaDataInt";
    public const string SplashMetaDataKey = "tesselune.engine.splash_scale_mode";
    public const string SplashFileName = "splash_screen";

    private const string DRAWABLE_FOLDER = "/res/drawable/";
    private const string PNG_SUFFIX = ".png";

    public Vector2 SplashSize { get; private set; }

    public Texture2D? LoadSplash()
    {
        var address = PathUtils.RemoveLastPathComponent(PathUtils.GetDataRoot()) + DRAWABLE_FOLDER + SplashFileName + PNG_SUFFIX;
        Texture2D? texture = null;
        var request = WWW.Read(PathUtils.AppendWwwFilePrefix(address));

        if (request.error is null && request.bytes is { } bytes)
        {
            texture = new Texture2D(4, 4, TextureFormat.RGBA32, false);
            if (!texture.LoadImage(bytes))
            {
                EngineLog.Error(nameof(SplashHelperAndroid), "The splash picture '" + address + "' is not a readable picture.");
                // Destroyed before the reference is dropped, as nothing else could release the
                // texture afterwards.
                EngineObject.DestroyImmediate(texture);
                texture = null;
            }
        }

        request.Dispose();
        if (texture is null)
        {
            return null;
        }

        texture.hideFlags = HideFlags.DontSave;
        texture.wrapMode = TextureWrapMode.Clamp;
        var splashType = QzAndroidJavaSingletone<Utilities>.CallStatic<int>(GetMetaDataMethodName, new object?[] { SplashMetaDataKey });
        // The mode decides which ratio divides the picture: 1000x1000 on a 500x1000 screen has
        // ratios 2 and 1, so mode 1 gives 500x500 and mode 2 gives 1000x1000. A mode outside 0 to
        // 2 throws.
        SplashSize = SplashHelperUtility.CalculateSplashSize(new Vector2(texture.width, texture.height), splashType);
        return texture;
    }

    /// <summary>
    /// Releases nothing; the texture stays with the caller.
    /// </summary>
    public void UnloadSplash(Texture2D? texture)
    {
    }
}
