using System;
using System.Collections.Generic;
using System.IO;
using Tesselune.Engine;

namespace Tesselune.Platform.WebCam;

/// <summary>
/// The desktop's camera settings: the cameras the device reports and the folder of pictures that every camera
/// films, played in a loop at <see cref="FrameRate"/>. Without a folder or without a readable picture in it the
/// device has no camera.
/// </summary>
public static class FileCamera
{
    public const string DEFAULT_FOLDER = "Camera";
    public const float DEFAULT_FRAME_RATE = 4f;

    /// <summary>The largest side a frame keeps: each picture is scaled down to a phone camera's frame while it is decoded.</summary>
    public const int MAX_FRAME_SIDE = 1280;

    /// <summary>The most frames kept; the pictures after them in name order are not filmed.</summary>
    public const int MAX_FRAMES = 32;

    // A file larger than a phone photo is not read.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    private static readonly string[] s_extensions = { ".png", ".jpg", ".jpeg" };
    private static Frames? s_frames;

    static FileCamera()
    {
        ResetRegistry.Register(nameof(FileCamera), Reset);
        Reset();
    }

    /// <summary>The folder of pictures; null takes the game's own "Camera" folder beside its resources.</summary>
    public static string? Folder { get; set; }

    /// <summary>The cameras the device reports while it has pictures to film.</summary>
    public static IReadOnlyList<WebCamDevice> Devices { get; set; } = Array.Empty<WebCamDevice>();

    public static float FrameRate { get; set; }

    /// <summary>The angle, in degrees, by which the picture must be turned clockwise to be upright.</summary>
    public static int VideoRotationAngle { get; set; }

    /// <summary>Whether the frames come upside down.</summary>
    public static bool VideoVerticallyMirrored { get; set; }

    /// <summary>The folder in use.</summary>
    public static string FolderPath => Folder ?? Path.Combine(Application.assetsPath, DEFAULT_FOLDER);

    /// <summary>The cameras: none while the folder has no picture.</summary>
    public static WebCamDevice[] devices => LoadFrames().Count > 0 ? ToArray(Devices) : Array.Empty<WebCamDevice>();

    /// <summary>The decoded pictures of the folder, in name order, all of the first one's size.</summary>
    internal static Frames LoadFrames()
    {
        var folder = FolderPath;
        if (s_frames is { } cached && cached.Folder == folder)
        {
            return cached;
        }

        var frames = new Frames(folder);
        s_frames = frames;
        if (!Directory.Exists(folder))
        {
            return frames;
        }

        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (Array.IndexOf(s_extensions, Path.GetExtension(file).ToLowerInvariant()) >= 0)
            {
                files.Add(file);
            }
        }

        files.Sort(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (frames.Count == MAX_FRAMES)
            {
                EngineLog.Warning("FileCamera", "Filming the first " + MAX_FRAMES + " pictures of " + folder + " only");
                break;
            }

            var picture = Decode(file);
            if (picture == null)
            {
                EngineLog.Error("FileCamera", "Skipped " + file + ": not a readable picture");
                continue;
            }

            if (frames.Count > 0 && (picture.width != frames.Width || picture.height != frames.Height))
            {
                EngineLog.Error("FileCamera", $"Skipped {file}: {picture.width} x {picture.height}, not {frames.Width} x {frames.Height}");
                continue;
            }

            frames.Add(picture.GetPixels32(), picture.width, picture.height);
        }

        return frames;
    }

    private static Texture2D? Decode(string file)
    {
        try
        {
            // Regular files only, and never kept at full size.
            var read = StoredFile.Read(file, MaxFileBytes);
            var picture = new Texture2D(1, 1);
            return read.IsRead && picture.LoadImage(read.Bytes, MAX_FRAME_SIDE, MAX_FRAME_SIDE) ? picture : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static WebCamDevice[] ToArray(IReadOnlyList<WebCamDevice> list)
    {
        var result = new WebCamDevice[list.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = list[i];
        }

        return result;
    }

    private static void Reset()
    {
        Folder = null;
        Devices = new[] { new WebCamDevice("Back Camera", false), new WebCamDevice("Front Camera", true) };
        FrameRate = DEFAULT_FRAME_RATE;
        VideoRotationAngle = 0;
        VideoVerticallyMirrored = false;
        s_frames = null;
    }

    /// <summary>The pictures of one folder.</summary>
    internal sealed class Frames
    {
        private readonly List<Color32[]> _pictures = new();

        public Frames(string folder)
        {
            Folder = folder;
        }

        public string Folder { get; }

        public int Count => _pictures.Count;

        public int Width { get; private set; }

        public int Height { get; private set; }

        public Color32[] this[int index] => _pictures[index];

        public void Add(Color32[] pixels, int width, int height)
        {
            Width = width;
            Height = height;
            _pictures.Add(pixels);
        }
    }
}
