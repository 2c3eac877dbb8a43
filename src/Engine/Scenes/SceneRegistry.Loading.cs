/*
 * Queues scene loads and unloads and carries them out in ProcessPending, in the order they were
 * requested. LoadSceneAsync and UnloadSceneAsync log bad requests but enqueue them all the same;
 * ProcessPending hands each entry to Load or Unload and then finishes its operation. Both work on
 * s_loaded and s_active, and DestroyScene serves Unload as well as a Single load.
 */
using System;

namespace Tesselune.Engine;

/// <summary>Asynchronous loading and unloading.</summary>
public static partial class SceneRegistry
{
    /// <summary>Loads a registered scene at the start of the next frame.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneOperation();
        var registered = sceneName is not null && s_builders.ContainsKey(sceneName);
        if (!registered)
        {
            EngineDiagnostics.Error("Scene '" + sceneName + "' is not registered.");
        }

        // An unregistered name is queued as null: ProcessPending then loads nothing but still
        // finishes the operation.
        s_pending.Enqueue(new PendingOperation(operation, registered ? sceneName : null, null, mode));
        return operation;
    }

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // With 3 registered scenes, -1 and 3 both give null, which the other overload logs as not
        // registered.
        var name = buildIndex >= 0 && buildIndex < s_order.Count ? s_order[buildIndex] : null;
        return LoadSceneAsync(name!, mode);
    }

    /// <summary>Unloads a loaded scene at the start of the next frame; its objects are destroyed.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation();
        if (scene.Data is null)
        {
            EngineDiagnostics.Error("Cannot unload an invalid scene.");
        }

        s_pending.Enqueue(new PendingOperation(operation, null, scene.Data, LoadSceneMode.Additive));
        return operation;
    }

    /// <summary>
    /// The name is looked up among the scenes loaded now, so one whose load is still queued is not
    /// found.
    /// </summary>
    public static AsyncOperation UnloadSceneAsync(string sceneName) => UnloadSceneAsync(GetSceneByName(sceneName));

    /// <summary>Runs the loads and unloads requested before this frame, in request order.</summary>
    internal static void ProcessPending()
    {
        // The count is fixed first, so requests made by builders or event handlers during the loop
        // wait for the next call.
        var count = s_pending.Count;
        for (var i = 0; i < count; i++)
        {
            var op = s_pending.Dequeue();
            if (op.Unload is not null)
            {
                Unload(op.Unload);
            }
            else if (op.SceneName is not null)
            {
                Load(op.SceneName, op.Mode);
            }

            op.Operation.Finish();
        }
    }

    private static void Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Loops over a copy because DestroyScene removes entries from s_loaded.
            foreach (var old in s_loaded.ToArray())
            {
                DestroyScene(old);
            }
        }

        var data = new SceneData(name, s_order.IndexOf(name));
        var builder = s_builders[name];
        var mark = World.BeginDeferred();
        try
        {
            builder(new Scene(data));
        }
        catch (Exception ex)
        {
            EngineDiagnostics.Error("Building scene '" + name + "' failed: " + ex);
        }
        finally
        {
            // This runs even when the builder threw, so a half-built scene still counts as loaded
            // and the deferral is closed. The scene is listed before EndDeferred, so code run
            // there already finds it loaded.
            data.IsLoaded = true;
            s_loaded.Add(data);
            if (mode == LoadSceneMode.Single || s_active is null)
            {
                SetActive(data);
            }

            World.EndDeferred(mark, data);
        }

        sceneLoaded?.Invoke(new Scene(data), mode);
    }

    private static void Unload(SceneData data)
    {
        if (!data.IsLoaded || !s_loaded.Contains(data))
        {
            EngineDiagnostics.Error("Scene '" + data.Name + "' is not loaded and cannot be unloaded.");
            return;
        }

        if (s_loaded.Count == 1)
        {
            EngineDiagnostics.Error("Scene '" + data.Name + "' is the last loaded scene and cannot be unloaded.");
            return;
        }

        DestroyScene(data);
    }

    private static void DestroyScene(SceneData data)
    {
        foreach (var root in data.Roots.ToArray())
        {
            World.DestroyObject(root);
        }

        // When sceneUnloaded handlers run, the handle is no longer valid, though its name can
        // still be read.
        RemoveLoaded(data);
        sceneUnloaded?.Invoke(new Scene(data));
    }

    private readonly record struct PendingOperation(SceneOperation Operation, string? SceneName, SceneData? Unload, LoadSceneMode Mode);

    /// <summary>A scene load or unload; done in the frame it runs.</summary>
    private sealed class SceneOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }
}
