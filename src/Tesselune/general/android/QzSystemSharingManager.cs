/*
 * Offers share calls whose final overloads have empty bodies, so no text, picture or link leaves
 * the program.
 */
using System;
using Tesselune.Engine;

namespace Modules.General.Android;

/// <summary>The native share sheet; sharing does nothing on this platform.</summary>
public static class QzSystemSharingManager
{
    private const int JPEG_QUALITY = 100;

    public static void Share(string text, string imagePath, string url)
    {
    }

    public static void Share(string text, Texture2D imageTexture, string url)
    {
        // The texture is read and encoded before the empty overload is reached, so a null one must
        // be rejected here.
        ArgumentNullException.ThrowIfNull(imageTexture);
        Share(text, imageTexture.EncodeToJPG(JPEG_QUALITY), imageTexture.width, imageTexture.height, url);
    }

    public static void Share(string text, byte[] imageBytes, int widthImage, int heightImage, string url)
    {
    }
}
