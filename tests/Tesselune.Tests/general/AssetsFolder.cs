/*
 * Gives a test an assets folder of its own: the constructor creates it and redirects
 * Application.assetsPath, the write methods fill it, and Dispose restores the earlier path and
 * deletes the tree. The path is static, so nested instances must be disposed in reverse order, or
 * a deleted folder becomes the current one.
 */
using System;
using System.IO;
using Modules.General.HelperClasses;
using Tesselune.Engine;

namespace Tesselune.Tests.General;

/// <summary>Points the engine's assets folder at a fresh temporary folder with empty "Resources" and "StreamingAssets".</summary>
public sealed class AssetsFolder : IDisposable
{
    private readonly string _previous;

    public AssetsFolder()
    {
        _previous = Application.assetsPath;
        Root = Path.Combine(Path.GetTempPath(), "tesselune-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
        Directory.CreateDirectory(Path.Combine(Root, "StreamingAssets"));
        Application.assetsPath = Root;
        // Reset at each change of folder, here and in Dispose, so that no state is carried from
        // one folder to the next.
        GUIDMapper.ResetState();
    }

    public string Root { get; }

    public string Streaming => Application.streamingAssetsPath;

    /// <summary>Writes a file below the streaming-assets folder and gives its full path.</summary>
    public string WriteStreaming(string relative, byte[] bytes)
    {
        // Missing subfolders are created, and an existing file is overwritten.
        var path = Path.Combine(Streaming, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void WriteResource(string relative, string text)
    {
        var path = Path.Combine(Root, "Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Application.assetsPath = _previous;
        GUIDMapper.ResetState();
        Directory.Delete(Root, true);
    }
}
