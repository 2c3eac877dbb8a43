using System;
using System.Collections.Generic;
using Modules.General.HelperClasses;
using Tesselune.Engine;
using Tesselune.General;

namespace Modules.General.Obsolete;

/// <summary>Finds or creates the pool of a template; pools placed under it are registered at creation.</summary>
public class PoolManager : SingletonComponent<PoolManager>
{
    public List<ObjectPool> pools = new();

    [NonSerialized]
    private readonly Dictionary<int, ObjectPool> _poolMap = new();
    private Transform? _poolObjectsRoot;

    /// <summary>Where copies of pools without a parent are kept; made on first use.</summary>
    public Transform PoolObjectsRoot
    {
        get
        {
            if (_poolObjectsRoot == null)
            {
                _poolObjectsRoot = new SceneObject("PoolObjectsRoot").transform;
            }

            return _poolObjectsRoot!;
        }
    }

    public ObjectPool? FindPool(SceneObject template) => _poolMap.TryGetValue(template.GetInstanceID(), out var pool) ? pool : null;

    /// <summary>The template's pool, or a new extending one under this manager.</summary>
    public ObjectPool PoolForObject(SceneObject template)
    {
        var found = FindPool(template);
        if (found != null)
        {
            return found!;
        }

        var holder = new SceneObject(template.name + "Pool");
        holder.transform.SetParent(transform, false);
        holder.transform.localPosition = Vector3.zero;
        holder.transform.position = Vector3.zero;
        var pool = holder.AddComponent<ObjectPool>();
        pool.template = template;
        pool.autoExtend = true;
        pools.Add(pool);
        _poolMap[template.GetInstanceID()] = pool;
        return pool;
    }

    public void RemoveObjectPool(ObjectPool? pool)
    {
        if (pool == null)
        {
            return;
        }

        pools.Remove(pool!);
        if (pool!.template != null)
        {
            _poolMap.Remove(pool.template!.GetInstanceID());
        }
    }

    protected override void Awake()
    {
        base.Awake();
        pools.AddRange(GetComponentsInChildren<ObjectPool>(true));
        foreach (var pool in pools)
        {
            if (pool.template == null)
            {
                CustomDebug.LogError("Missing prefab in pool : " + pool.name, pool);
                continue;
            }

            var id = pool.template!.GetInstanceID();
            if (_poolMap.ContainsKey(id))
            {
                CustomDebug.LogError("Duplicate : " + pool.template.name, pool);
                continue;
            }

            _poolMap[id] = pool;
        }
    }
}
