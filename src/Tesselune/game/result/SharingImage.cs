using System;
using System.IO;
using System.Threading.Tasks;
using Tesselune.Engine;
using Tesselune.Platform.Storage;

namespace Tesselune.Puzzle.Result;

/// <summary>
/// The picture taken for saving and sharing: its PNG bytes, its names and the file the share sheet gets. The
/// encoding and the cache file are made on a worker while the replay plays; nothing waits for them, they are used
/// once <see cref="IsReady"/> says so.
/// </summary>
public sealed class SharingImage
{
    public const string EXTENSION = ".png";

    private Task<byte[]>? _encoding;

    /// <summary>The PNG bytes once ready; none before, and none when the encoding failed.</summary>
    public byte[] Texture => _encoding is { IsCompletedSuccessfully: true } encoding ? BytesOf(encoding) : Array.Empty<byte>();

    /// <summary>Whether the bytes and the cache file are ready.</summary>
    public bool IsReady => _encoding is null || _encoding.IsCompleted;

    /// <summary>The name in the album: the texture's name and ".png".</summary>
    public string ImageName { get; private set; } = string.Empty;

    public string AlbomName { get; private set; } = string.Empty;

    public string Url { get; set; } = string.Empty;

    /// <summary>The cache file handed to the share sheet; it keeps the extension so receivers know a picture.</summary>
    public string Filepath { get; private set; } = string.Empty;

    /// <summary>Encodes a copy of the texture's pixels and writes the cache file, replacing one of that name.</summary>
    public static SharingImage Create(Texture2D texture, string albumName)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var name = string.IsNullOrEmpty(texture.name) ? Screenshoter.TEXTURE_NAME : texture.name;
        var image = new SharingImage
        {
            AlbomName = albumName,
            ImageName = name + EXTENSION,
            Filepath = Path.Combine(Application.temporaryCachePath, name + EXTENSION),
        };
        var pixels = texture.GetPixels32();
        var width = texture.width;
        var height = texture.height;
        var path = image.Filepath;
        image._encoding = Task.Run(() =>
        {
            var bytes = PngEncoder.Encode(pixels, width, height);
            // Written on a worker, so through the gate that a deletion of the player's data shuts.
            var written = PlayerFiles.TryWrite(() =>
            {
                try
                {
                    // A fresh file renamed into place: a link of that name in the cache is replaced, never written through.
                    StoredFile.Write(path, bytes);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    EngineLog.Error("Result: the picture could not be written to the cache: " + e.Message);
                }
            });
            if (!written)
            {
                EngineLog.Warning("Result: the player's data were deleted; the picture is not written.");
            }

            return bytes;
        });
        return image;
    }

#pragma warning disable RS0030 // the task has run to completion: Result does not wait
    private static byte[] BytesOf(Task<byte[]> encoding) => encoding.Result;
#pragma warning restore RS0030
}
