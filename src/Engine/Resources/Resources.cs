using System;
using System.Collections.Generic;
using System.IO;

namespace Tesselune.Engine;

/// <summary>
/// Loads assets by path (no extension) from <see cref="Application.resourcesPath"/>, through loaders registered
/// by asset type and extension, and gives the templates registered by path. Loaded assets are cached by path.
/// </summary>
public static class Resources
{
    private static readonly List<LoaderEntry> s_loaders = new();
    private static readonly Dictionary<string, List<EngineObject>> s_cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<SceneObject>> s_templateBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> s_templates = new(StringComparer.Ordinal);
    private static readonly int s_builtInLoaders;

    static Resources()
    {
        ResetRegistry.Register(nameof(Resources), ResetState);
        RegisterLoader(typeof(TextAsset), static (file, _) => new TextAsset(File.ReadAllBytes(file)), ".txt", ".json", ".bytes", ".xml", ".csv", ".html", ".htm", ".yaml", ".md");
        RegisterLoader(typeof(SettingsAsset), SettingsReader.Load, ".json");
        RenderingResources.RegisterLoaders();
        AudioModule.RegisterLoaders();
        s_builtInLoaders = s_loaders.Count;
    }

    /// <summary>
    /// Adds a loader for files with the given extensions (with the dot) that produce assets of assetType.
    /// Loaders are tried in registration order.
    /// </summary>
    public static void RegisterLoader(Type assetType, ResourceLoader loader, params string[] extensions)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(loader);
        if (!typeof(EngineObject).IsAssignableFrom(assetType))
        {
            throw new ArgumentException("An asset type derives from EngineObject.", nameof(assetType));
        }

        if (extensions.Length == 0)
        {
            throw new ArgumentException("A loader needs at least one extension.", nameof(extensions));
        }

        s_loaders.Add(new LoaderEntry(assetType, loader, extensions));
    }

    /// <summary>
    /// Starts, on a worker thread, a dry read of the settings files of the resources folder into the settings types of
    /// the given assemblies named like them: the serializer's first read of a type costs far more than the reading, and
    /// their loads on the main thread later find that done. Nothing is loaded or kept.
    /// </summary>
    public static System.Threading.Tasks.Task PrepareSettings(params System.Reflection.Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var folder = Application.resourcesPath;
        return System.Threading.Tasks.Task.Run(() => SettingsReader.Prepare(folder, assemblies));
    }

    /// <summary>Registers a template ("prefab") builder; it runs once, on first load, outside any scene.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var key = Normalize(path) ?? throw new ArgumentException("Invalid resource path: " + path, nameof(path));
        s_templateBuilders[key] = builder;
        s_templates.Remove(key);
    }

    public static T? Load<T>(string path)
        where T : EngineObject => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path) => Load(path, typeof(EngineObject));

    /// <summary>The asset at path of the given type (or a subtype), or null when there is none.</summary>
    public static EngineObject? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var key = Normalize(path);
        if (key is null)
        {
            EngineDiagnostics.Error("Invalid resource path: '" + path + "'.");
            return null;
        }

        if (s_templateBuilders.ContainsKey(key))
        {
            var template = GetTemplate(key);
            if (template is not null)
            {
                if (type.IsInstanceOfType(template))
                {
                    return template;
                }

                if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
                {
                    return template.GetComponent(type);
                }
            }
        }

        if (s_cache.TryGetValue(key, out var cached))
        {
            cached.RemoveAll(static a => a._destroyed);
            foreach (var asset in cached)
            {
                if (type.IsInstanceOfType(asset))
                {
                    return asset;
                }
            }
        }

        var root = Application.resourcesPath;
        foreach (var entry in s_loaders)
        {
            if (!type.IsAssignableFrom(entry.AssetType) && !entry.AssetType.IsAssignableFrom(type))
            {
                continue;
            }

            foreach (var extension in entry.Extensions)
            {
                var file = Path.Combine(root, key + extension);
                if (!File.Exists(file))
                {
                    continue;
                }

                EngineObject? loaded;
                try
                {
                    loaded = entry.Loader(file, type);
                }
                catch (Exception ex)
                {
                    EngineDiagnostics.Error("Loading resource '" + key + extension + "' failed: " + ex.Message);
                    continue;
                }

                if (loaded is null || !type.IsInstanceOfType(loaded))
                {
                    continue;
                }

                if (loaded.name.Length == 0)
                {
                    loaded.name = Path.GetFileName(key);
                }

                if (!s_cache.TryGetValue(key, out var list))
                {
                    list = new List<EngineObject>(1);
                    s_cache[key] = list;
                }

                list.Add(loaded);
                return loaded;
            }
        }

        return null;
    }

    /// <summary>Loads like <see cref="Load{T}(string)"/>; the request is already done when returned.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : EngineObject => new(Load(path, typeof(T)));

    public static ResourceRequest LoadAsync(string path) => new(Load(path, typeof(EngineObject)));

    public static ResourceRequest LoadAsync(string path, Type type) => new(Load(path, type));

    /// <summary>Drops an asset from the cache, so the next load reads the file again.</summary>
    public static void UnloadAsset(EngineObject asset)
    {
        foreach (var list in s_cache.Values)
        {
            list.Remove(asset);
        }
    }

    /// <summary>Assets are kept while cached; the operation is done at once.</summary>
    public static AsyncOperation UnloadUnusedAssets() => new ResourceRequest(null);

    private static SceneObject? GetTemplate(string key)
    {
        if (s_templates.TryGetValue(key, out var built) && !built._destroyed)
        {
            return built;
        }

        var mark = World.BeginDeferred();
        SceneObject? root = null;
        try
        {
            root = s_templateBuilders[key]();
        }
        catch (Exception ex)
        {
            EngineDiagnostics.Error("Building template '" + key + "' failed: " + ex);
        }
        finally
        {
            World.EndDeferred(mark, null);
        }

        if (root is null)
        {
            return null;
        }

        s_templates[key] = root;
        return root;
    }

    /// <summary>Forward slashes, no leading or trailing slash; null for a path that leaves the resources folder.</summary>
    private static string? Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        var p = path.Replace('\\', '/').Trim('/');
        if (p.Length == 0 || Path.IsPathRooted(p) || p.Contains(':'))
        {
            return null;
        }

        foreach (var part in p.Split('/'))
        {
            if (part is ".." or "." || part.Length == 0)
            {
                return null;
            }
        }

        return p;
    }

    internal static void ResetState()
    {
        foreach (var template in s_templates.Values)
        {
            World.MarkDestroyedSilently(template.transform);
        }

        s_templates.Clear();
        s_templateBuilders.Clear();
        s_cache.Clear();
        s_loaders.RemoveRange(s_builtInLoaders, s_loaders.Count - s_builtInLoaders);
    }

    private sealed record LoaderEntry(Type AssetType, ResourceLoader Loader, string[] Extensions);
}
