using System;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.HelperClasses;

/// <summary>The two ways the asset loaders read: from the game's resources, and streaming files through a legacy request.</summary>
internal static class AssetLoading
{
    public const string RESOURCE_FOLDER = "Resources/";
    public const string STREAMING_ASSETS_FOLDER = "StreamingAssets/";

    public static string AfterFolder(string fullPath, string folder)
    {
        var index = fullPath.IndexOf(folder, StringComparison.Ordinal);
        return index < 0 ? string.Empty : fullPath.Substring(index + folder.Length);
    }

    public static string NameOf(string fullPath)
    {
        var withoutExtension = PathUtils.RemovePathExtension(fullPath);
        var slash = withoutExtension.LastIndexOf('/');
        return slash < 0 ? withoutExtension : withoutExtension.Substring(slash + 1);
    }

    /// <summary>The streaming-assets root joined with a relative path that must stay below it.</summary>
    public static string UnderStreamingRoot(string relative) =>
        relative.Length == 0 ? string.Empty : PathUtils.AppendContainedPathComponent(PathUtils.GetDataRoot(), relative);

    public static string ToAddress(string streamingAssetPath) =>
        streamingAssetPath.Length == 0 ? string.Empty : PathUtils.AppendWwwJarPrefix(PathUtils.AppendWwwFilePrefix(streamingAssetPath));

    /// <summary>
    /// The request done on the calling thread (see <see cref="WWW.Read"/>: a web address is not waited for on the
    /// game's thread); null (and a log line) when the file cannot be read.
    /// </summary>
    public static WWW? ReadBlocking(string address) => Checked(WWW.Read(address));

    public static void ReadAsync(string address, Action<WWW?> done)
    {
        var request = new WWW(address);
        request.StartRoutine(() => done(Checked(request)));
    }

    public static void LoadResourceAsync(string resourcePath, Action<EngineObject?> done)
    {
        var operation = Resources.LoadAsync(resourcePath);
        operation.StartRoutine(() => done(operation.asset));
    }

    private static WWW? Checked(WWW request)
    {
        if (request.error is null)
        {
            return request;
        }

        CustomDebug.LogError("AssetLink Error WWW :: " + request.error);
        request.Dispose();
        return null;
    }
}
