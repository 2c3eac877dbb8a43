using System;
using System.IO;
using Tesselune.Engine;

namespace Modules.General.HelperClasses;

/// <summary>A streaming-assets file given by its path, read through a legacy request.</summary>
public class AssetStreaming : Asset
{
    public const string STREAMING_ASSETS_FOLDER = AssetLoading.STREAMING_ASSETS_FOLDER;

    private readonly string _fullPath;
    private string? _name;
    private string? _streamingAssetPath;
    private string? _cachedWWWStreamingAssetPath;
    private WWW? _loadedWWW;
    private readonly LoadWaiters _waiters = new();

    public AssetStreaming(string path)
    {
        _fullPath = path ?? string.Empty;
    }

    public string FullPath => _fullPath;

    public bool IsAssetExists => FullPath.Length > 0;

    public string Name => _name ??= AssetLoading.NameOf(FullPath);

    /// <summary>
    /// The root joined with the part after "StreamingAssets/"; without such a part a rooted path stands as it is
    /// and a relative one is taken below the streaming-assets root. A path that would leave the root is refused.
    /// </summary>
    public string StreamingAssetPath
    {
        get
        {
            if (_streamingAssetPath is null)
            {
                var below = AssetLoading.AfterFolder(FullPath, STREAMING_ASSETS_FOLDER);
                if (below.Length > 0)
                {
                    _streamingAssetPath = AssetLoading.UnderStreamingRoot(below);
                }
                else
                {
                    _streamingAssetPath = Path.IsPathRooted(FullPath) || FullPath.Contains("://", StringComparison.Ordinal)
                        ? FullPath
                        : AssetLoading.UnderStreamingRoot(FullPath);
                }
            }

            return _streamingAssetPath;
        }
    }

    public bool IsStreamingAsset => StreamingAssetPath.Length > 0;

    public string CachedWWWStreamingAssetPath => _cachedWWWStreamingAssetPath ??= AssetLoading.ToAddress(StreamingAssetPath);

    public override bool IsLoaded => _loadedWWW is not null;

    public override void Load()
    {
        if (IsLoaded || !IsStreamingAsset)
        {
            return;
        }

        _loadedWWW = AssetLoading.ReadBlocking(CachedWWWStreamingAssetPath);
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded || !IsStreamingAsset)
        {
            return;
        }

        // The request is held only once it is done, so a pending read never counts as loaded.
        if (!_waiters.Add(callback))
        {
            return;
        }

        AssetLoading.ReadAsync(CachedWWWStreamingAssetPath, request =>
        {
            _loadedWWW = request;
            _waiters.Finish();
        });
    }

    public override bool Unload()
    {
        if (!IsLoaded)
        {
            return false;
        }

        _loadedWWW!.Dispose();
        _loadedWWW = null;
        return true;
    }

    public WWW? GetWWW()
    {
        if (!IsLoaded)
        {
            Load();
        }

        return _loadedWWW;
    }

    public void GetWWWAsync(Action<WWW?> callback)
    {
        if (IsLoaded)
        {
            callback(_loadedWWW);
            return;
        }

        if (!IsStreamingAsset)
        {
            callback(null);
            return;
        }

        LoadAsync(() => callback(_loadedWWW));
    }
}
