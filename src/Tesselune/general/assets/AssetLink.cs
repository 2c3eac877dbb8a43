using System;
using Tesselune.Engine;

namespace Modules.General.HelperClasses;

/// <summary>
/// A link to an asset of the project by its GUID: the GUID map gives its project path, and the path decides
/// whether it loads from the game's resources or as a streaming-assets file.
/// </summary>
[Serializable]
public class AssetLink : Asset
{
    public const string RESOURCE_FOLDER = AssetLoading.RESOURCE_FOLDER;
    public const string STREAMING_ASSETS_FOLDER = AssetLoading.STREAMING_ASSETS_FOLDER;

    /// <summary>Stored with the object that holds the link.</summary>
    public string assetGUID = string.Empty;

    private string? _fullPath;
    private string? _resourcePath;
    private string? _name;
    private string? _streamingAssetPath;
    private string? _cachedWWWStreamingAssetPath;
    private EngineObject? _loadedAsset;
    private WWW? _loadedWWW;
    private readonly LoadWaiters _waiters = new();

    public AssetLink()
    {
    }

    /// <summary>At run time such a link has no GUID and no path.</summary>
    public AssetLink(EngineObject asset)
    {
        SetAsset(asset);
    }

    public AssetLink(string path)
    {
        _fullPath = path;
    }

    public string FullPath => _fullPath ??= GUIDMapper.GUIDToAssetPath(assetGUID);

    public bool IsAssetExists => FullPath.Length > 0;

    public string Name => _name ??= AssetLoading.NameOf(FullPath);

    public string ResourcePath => _resourcePath ??= PathUtils.RemovePathExtension(AssetLoading.AfterFolder(FullPath, RESOURCE_FOLDER));

    /// <summary>Empty when the path is not below "StreamingAssets/" or would leave the streaming-assets root.</summary>
    public string StreamingAssetPath =>
        _streamingAssetPath ??= AssetLoading.UnderStreamingRoot(AssetLoading.AfterFolder(FullPath, STREAMING_ASSETS_FOLDER));

    public bool IsResource => ResourcePath.Length > 0;

    public bool IsStreamingAsset => StreamingAssetPath.Length > 0;

    public string CachedWWWStreamingAssetPath => _cachedWWWStreamingAssetPath ??= AssetLoading.ToAddress(StreamingAssetPath);

    // A destroyed asset counts as not loaded, so the next use loads it again.
    public override bool IsLoaded => _loadedAsset != null || _loadedWWW is not null;

    /// <summary>Linking by object is an editor tool; at run time it does nothing.</summary>
    public virtual void SetAsset(EngineObject? asset)
    {
    }

    public override void Load()
    {
        if (IsLoaded)
        {
            return;
        }

        if (IsResource)
        {
            _loadedWWW = null;
            _loadedAsset = Resources.Load(ResourcePath);
        }
        else if (IsStreamingAsset)
        {
            _loadedAsset = null;
            _loadedWWW = AssetLoading.ReadBlocking(CachedWWWStreamingAssetPath);
        }
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded || (!IsResource && !IsStreamingAsset))
        {
            return;
        }

        if (!_waiters.Add(callback))
        {
            return;
        }

        if (IsResource)
        {
            AssetLoading.LoadResourceAsync(ResourcePath, asset =>
            {
                _loadedAsset = asset;
                _waiters.Finish();
            });
        }
        else
        {
            AssetLoading.ReadAsync(CachedWWWStreamingAssetPath, request =>
            {
                _loadedWWW = request;
                _waiters.Finish();
            });
        }
    }

    /// <summary>A scene-object template cannot be released alone and answers false; the references are cleared either way.</summary>
    public override bool Unload()
    {
        if (!IsLoaded)
        {
            return false;
        }

        var released = true;
        if (_loadedWWW is not null)
        {
            _loadedWWW.Dispose();
        }
        else if (_loadedAsset is SceneObject)
        {
            released = false;
        }
        else
        {
            Resources.UnloadAsset(_loadedAsset!);
        }

        _loadedAsset = null;
        _loadedWWW = null;
        return released;
    }

    public EngineObject? GetAsset()
    {
        if (!IsLoaded)
        {
            Load();
        }

        return _loadedAsset == null ? null : _loadedAsset;
    }

    public void GetAssetAsync(Action<EngineObject?> callback) => WhenLoaded(() => callback(GetAsset()));

    public EngineObject? GetInstance() => AssetResource.Clone(GetAsset());

    public void GetInstanceAsync(Action<EngineObject?> callback) => WhenLoaded(() => callback(AssetResource.Clone(GetAsset())));

    public WWW? GetWWW()
    {
        if (!IsLoaded)
        {
            Load();
        }

        return _loadedWWW;
    }

    public void GetWWWAsync(Action<WWW?> callback) => WhenLoaded(() => callback(_loadedWWW));

    // Calls back at once when loaded or when there is nothing to load, else after the load.
    private void WhenLoaded(Action callback)
    {
        if (IsLoaded || (!IsResource && !IsStreamingAsset))
        {
            callback();
            return;
        }

        LoadAsync(callback);
    }
}
