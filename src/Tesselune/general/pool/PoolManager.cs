/*
 * Keeps pools by name, together with the two scene transforms their objects move between. Instance
 * builds the manager on first use, and the constructor sets up both anchors before a pool can be
 * made. A pool gets the manager passed in and reads the anchors from it when a unit is taken or
 * given back. Clearing looks a pool up by name and leaves the work to it; the name is dropped once
 * the pool reports that it has no groups left.
 */
using System.Collections.Generic;
using Tesselune.Engine;

namespace Modules.General.Pool;

/// <summary>Owns the named pools and the two anchors: "Work" for objects in use, the inactive "Idle" for given-back ones.</summary>
public class PoolManager
{
    private const string DEFAULT_POOL_NAME = "Pool";

    private static PoolManager? instance;

    private readonly Dictionary<string, Pool> _pools = new();
    private readonly SceneObject _root;
    private Pool? _defaultPool;

    public PoolManager()
    {
        _root = new SceneObject("PoolManager");
        WorkAnchor = MakeAnchor("Work");
        IdleAnchor = MakeAnchor("Idle");
        IdleAnchor.sceneObject.SetActive(false);
    }

    /// <summary>The one manager; made again when the scene that held its objects is gone.</summary>
    public static PoolManager Instance
    {
        get
        {
            // A new manager starts without pools, and a Pool kept from the old one still points at
            // the old anchors.
            if (instance is null || instance._root == null)
            {
                instance = new PoolManager();
            }

            return instance;
        }
    }

    public Pool Pool => _defaultPool ??= MakePool(DEFAULT_POOL_NAME);

    public Transform WorkAnchor { get; }

    public Transform IdleAnchor { get; }

    public Pool MakePool(string name)
    {
        if (!_pools.TryGetValue(name, out var pool))
        {
            pool = new Pool(this);
            _pools[name] = pool;
        }

        return pool;
    }

    public Pool? GetPool(string name) => _pools.TryGetValue(name, out var pool) ? pool : null;

    public void ClearPoolGroup(string poolName, SceneObject template, bool clearWorkList) => ClearGroup(poolName, template, clearWorkList);

    public void ClearGroup(string poolName, object template, bool clearWorkList) => GetPool(poolName)?.ClearGroup(template, clearWorkList);

    public void ClearPool(string poolName, bool clearWorkList)
    {
        var pool = GetPool(poolName);
        // An unknown name comes in here too and changes nothing: Remove finds no entry, and a null
        // pool matches _defaultPool only when that is null already.
        if (pool is null || pool.Clear(clearWorkList))
        {
            _pools.Remove(poolName);
            // Otherwise the Pool property would go on giving out a pool that GetPool no longer
            // finds.
            if (ReferenceEquals(pool, _defaultPool))
            {
                _defaultPool = null;
            }
        }
    }

    private Transform MakeAnchor(string name)
    {
        var anchor = new SceneObject(name).transform;
        anchor.SetParent(_root.transform, false);
        anchor.localPosition = Vector3.zero;
        anchor.localScale = Vector3.one;
        anchor.localRotation = Quaternion.identity;
        return anchor;
    }
}
