using System.IO;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Result;

/// <summary>The picture taken for saving and sharing: its PNG bytes, its names and the file the share sheet gets.</summary>
public sealed class SharingImage
{
    public const string EXTENSION = ".png";

    public byte[] Texture { get; private set; } = System.Array.Empty<byte>();

    /// <summary>The name in the album: the texture's name and ".png".</summary>
    public string ImageName { get; private set; } = string.Empty;

    public string AlbomName { get; private set; } = string.Empty;

    public string Url { get; set; } = string.Empty;

    /// <summary>The cache file handed to the share sheet; it keeps the extension so receivers know a picture.</summary>
    public string Filepath { get; private set; } = string.Empty;

    /// <summary>Encodes the texture and writes it to the cache file, replacing one of that name.</summary>
    public static SharingImage Create(Texture2D texture, string albumName)
    {
        var name = string.IsNullOrEmpty(texture.name) ? Screenshoter.TEXTURE_NAME : texture.name;
        var image = new SharingImage
        {
            AlbomName = albumName,
            Texture = texture.EncodeToPNG(),
            ImageName = name + EXTENSION,
            Filepath = Path.Combine(Application.temporaryCachePath, name + EXTENSION),
        };
        try
        {
            File.WriteAllBytes(image.Filepath, image.Texture);
        }
        catch (System.Exception e) when (e is IOException or System.UnauthorizedAccessException)
        {
            EngineLog.Error("Result: the picture could not be written to the cache: " + e.Message);
        }

        return image;
    }
}
