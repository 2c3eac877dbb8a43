using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// The engine's scenes: builders registered in code by name, and the loaded scenes.
/// Loads and unloads requested during a frame happen at the start of the next frame.
/// </summary>
public static partial class SceneRegistry
{
    private static readonly List<string> s_order = new();
    private static readonly Dictionary<string, Action<Scene>> s_builders = new(StringComparer.Ordinal);
    private static readonly List<SceneData> s_loaded = new();
    private static readonly Queue<PendingOperation> s_pending = new();
    private static SceneData s_keep = NewKeepScene();
    private static SceneData? s_active;

    static SceneRegistry()
    {
        ResetState();
        ResetRegistry.Register(nameof(SceneRegistry), ResetState);
    }

    /// <summary>Raised after a scene was loaded and its objects woke up.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene was unloaded.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public static event Action<Scene, Scene>? activeSceneChanged;

    /// <summary>The number of loaded scenes (the one that keeps objects across loads is not counted).</summary>
    public static int sceneCount => s_loaded.Count;

    public static int sceneCountInBuildSettings => s_order.Count;

    /// <summary>Registers a scene builder; the builder makes the scene's objects, which wake up when it returns.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        if (!s_builders.ContainsKey(name))
        {
            s_order.Add(name);
        }

        s_builders[name] = builder;
    }

    public static void Register(string name, Action builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Register(name, _ => builder());
    }

    public static bool IsRegistered(string name) => s_builders.ContainsKey(name);

    /// <summary>The registered scene names in registration (build index) order.</summary>
    public static IReadOnlyList<string> RegisteredNames => s_order;

    public static Scene GetActiveScene() => new(s_active);

    /// <summary>Makes a loaded scene the one that receives new objects.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        var data = scene.Data;
        if (data is null || !data.IsLoaded || !s_loaded.Contains(data))
        {
            return false;
        }

        SetActive(data);
        return true;
    }

    public static Scene GetSceneAt(int index)
    {
        if (index < 0 || index >= s_loaded.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return new Scene(s_loaded[index]);
    }

    /// <summary>The first loaded scene with this name, or an invalid handle.</summary>
    public static Scene GetSceneByName(string name)
    {
        foreach (var data in s_loaded)
        {
            if (data.Name == name)
            {
                return new Scene(data);
            }
        }

        return default;
    }

    public static Scene GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var data in s_loaded)
        {
            if (data.BuildIndex == buildIndex)
            {
                return new Scene(data);
            }
        }

        return default;
    }

    /// <summary>Creates an empty loaded scene at once.</summary>
    public static Scene CreateScene(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var data = new SceneData(name, -1) { IsLoaded = true };
        s_loaded.Add(data);
        return new Scene(data);
    }

    /// <summary>Moves all roots of source into destination and removes source.</summary>
    public static void MergeScenes(Scene sourceScene, Scene destinationScene)
    {
        var source = RequireLoaded(sourceScene, nameof(sourceScene));
        var destination = RequireLoaded(destinationScene, nameof(destinationScene));
        if (ReferenceEquals(source, destination))
        {
            throw new ArgumentException("Cannot merge a scene into itself.", nameof(destinationScene));
        }

        foreach (var root in source.Roots.ToArray())
        {
            MoveRoot(root, destination);
        }

        RemoveLoaded(source);
    }

    /// <summary>Moves a root object (and its children) to another loaded scene.</summary>
    public static void MoveObjectToScene(SceneObject obj, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var target = RequireLoaded(scene, nameof(scene));
        if (obj.transform.parent is not null)
        {
            throw new ArgumentException("Only a root object can move to another scene.", nameof(obj));
        }

        if (!obj._inWorld)
        {
            throw new ArgumentException("Only an object of a loaded scene can move to another scene.", nameof(obj));
        }

        MoveRoot(obj, target);
    }

    internal static void MoveToDontDestroy(SceneObject root)
    {
        if (!root._inWorld || ReferenceEquals(root._scene, s_keep))
        {
            return;
        }

        MoveRoot(root, s_keep);
    }

    private static void MoveRoot(SceneObject root, SceneData target)
    {
        root._scene?.Roots.Remove(root);
        World.AdoptIntoHierarchy(root, target, true);
    }

    private static SceneData RequireLoaded(Scene scene, string parameter)
    {
        var data = scene.Data;
        if (data is null || !data.IsLoaded)
        {
            throw new ArgumentException("The scene is not loaded.", parameter);
        }

        return data;
    }

    /// <summary>The scene that receives an object created now; there is always one.</summary>
    internal static SceneData SceneForNewObjects()
    {
        if (s_active is null || !s_active.IsLoaded)
        {
            if (s_loaded.Count == 0)
            {
                s_loaded.Add(NewUntitledScene());
            }

            s_active = s_loaded[0];
        }

        return s_active;
    }

    /// <summary>Roots of every loaded scene in scene order, then those kept across loads.</summary>
    internal static void CollectAllRoots(List<SceneObject> into)
    {
        foreach (var data in s_loaded)
        {
            data.Roots.CopyTo(into);
        }

        s_keep.Roots.CopyTo(into);
    }

    private static void SetActive(SceneData data)
    {
        var old = s_active;
        if (ReferenceEquals(old, data))
        {
            return;
        }

        s_active = data;
        activeSceneChanged?.Invoke(new Scene(old), new Scene(data));
    }

    private static void RemoveLoaded(SceneData data)
    {
        data.IsLoaded = false;
        s_loaded.Remove(data);
        if (ReferenceEquals(s_active, data))
        {
            s_active = s_loaded.Count > 0 ? s_loaded[0] : null;
            if (s_active is not null)
            {
                activeSceneChanged?.Invoke(new Scene(data), new Scene(s_active));
            }
        }
    }

    private static SceneData NewUntitledScene() => new("Untitled", -1) { IsLoaded = true };

    private static SceneData NewKeepScene() => new("DontDestroyOnLoad", -1) { IsLoaded = true, KeepsAcrossLoads = true };

    internal static void ResetState()
    {
        foreach (var data in s_loaded)
        {
            foreach (var root in data.Roots)
            {
                World.MarkDestroyedSilently(root._transform);
            }

            data.IsLoaded = false;
        }

        foreach (var root in s_keep.Roots)
        {
            World.MarkDestroyedSilently(root._transform);
        }

        s_loaded.Clear();
        s_pending.Clear();
        s_builders.Clear();
        s_order.Clear();
        s_keep = NewKeepScene();
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
        s_active = NewUntitledScene();
        s_loaded.Add(s_active);
    }
}
