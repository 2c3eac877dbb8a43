namespace Modules.General.Android;

/// <summary>The native share sheet; sharing does nothing on this platform.</summary>
public static class QzSystemSharingManager
{
    public static void Share(string text, string imagePath, string url)
    {
    }

    public static void Share(string text, byte[] imageBytes, int widthImage, int heightImage, string url)
    {
    }
}
