/*
 * Loads one asset from the game's resources, either blocking or in the background, and keeps the
 * reference until it is unloaded. The constructor only stores the path; the name and resource path
 * are derived on first use and then kept. Both ways of loading fill the same field, which decides
 * whether the asset counts as loaded, and the getters load on demand before they hand out the
 * asset or a clone of it.
 */
using System;
using Tesselune.Engine;

namespace Modules.General.HelperClasses;

/// <summary>An asset of the game's resources given by its path.</summary>
public class AssetResource : Asset
{
    public const string RESOURCE_FOLDER = AssetLoading.RESOURCE_FOLDER;

    private readonly string _fullPath;
    private string? _name;
    private string? _resourcePath;
    private EngineObject? _loadedAsset;
    private readonly LoadWaiters _waiters = new();

    public AssetResource(string path)
    {
        _fullPath = path ?? string.Empty;
    }

    public string FullPath => _fullPath;

    public bool IsAssetExists => FullPath.Length > 0;

    public string Name => _name ??= AssetLoading.NameOf(FullPath);

    /// <summary>The part after "Resources/" without extension; the path itself when it has no such part.</summary>
    public string ResourcePath
    {
        get
        {
            if (_resourcePath is null)
            {
                // "Assets/Resources/ui/icon.png" gives "ui/icon.png" here and "ui/icon" below;
                // "ui/icon" has no such folder and is used unchanged.
                var below = AssetLoading.AfterFolder(FullPath, RESOURCE_FOLDER);
                _resourcePath = below.Length == 0 ? FullPath : PathUtils.RemovePathExtension(below);
            }

            return _resourcePath;
        }
    }

    // A destroyed asset counts as not loaded, so the next use loads it again.
    public override bool IsLoaded => _loadedAsset != null;

    public override void Load()
    {
        if (IsLoaded)
        {
            return;
        }

        _loadedAsset = Resources.Load(ResourcePath);
    }

    public override void LoadAsync(Action? callback)
    {
        if (IsLoaded)
        {
            return;
        }

        if (!_waiters.Add(callback))
        {
            return;
        }

        AssetLoading.LoadResourceAsync(ResourcePath, asset =>
        {
            // Set before the waiters run, because their callbacks read this field through
            // GetAsset.
            _loadedAsset = asset;
            _waiters.Finish();
        });
    }

    /// <summary>Releases the loaded asset; false when nothing was loaded.</summary>
    public override bool Unload()
    {
        if (!IsLoaded)
        {
            return false;
        }

        Resources.UnloadAsset(_loadedAsset!);
        _loadedAsset = null;
        return true;
    }

    public EngineObject? GetAsset()
    {
        if (!IsLoaded)
        {
            Load();
        }

        return _loadedAsset == null ? null : _loadedAsset;
    }

    public void GetAssetAsync(Action<EngineObject?> callback)
    {
        // LoadAsync drops the callback when the asset is already loaded, so that case is answered
        // here, at once.
        if (IsLoaded)
        {
            callback(GetAsset());
            return;
        }

        // If the background load gave nothing, GetAsset tries once more with a blocking load.
        LoadAsync(() => callback(GetAsset()));
    }

    public EngineObject? GetInstance() => Clone(GetAsset());

    public void GetInstanceAsync(Action<EngineObject?> callback) => GetAssetAsync(asset => callback(Clone(asset)));

    internal static EngineObject? Clone(EngineObject? asset) => asset == null ? null : EngineObject.Instantiate(asset);
}
