using System;
using Tesselune.Engine;

namespace Modules.General.Obsolete;

/// <summary>Clone from a pool and return to it in one call.</summary>
public static class ObjectPoolHelper
{
    /// <summary>A copy from the template's pool, or a direct copy named as the template (preAction is then not called).</summary>
    public static SceneObject Clone(SceneObject template, bool autocreatepool, Action<SceneObject>? preAction)
    {
        SceneObject? copy = null;
        if (Application.isPlaying)
        {
            var info = template.GetComponent<PoolableObjectInfo>();
            ObjectPool? pool;
            if (info != null)
            {
                pool = info!.GetPool();
            }
            else
            {
                pool = autocreatepool ? PoolManager.Instance!.PoolForObject(template) : null;
            }

            if (pool != null)
            {
                copy = pool!.Pop(preAction);
            }
        }

        if (copy == null)
        {
            copy = EngineObject.Instantiate(template);
            copy.name = template.name;
        }

        return copy!;
    }

    /// <summary>Back to its pool; an object without pool information is destroyed.</summary>
    public static void ReturnToPool(SceneObject go)
    {
        var info = go.GetComponent<PoolableObjectInfo>();
        if (info != null)
        {
            info!.ReturnToPool();
        }
        else
        {
            EngineObject.Destroy(go);
        }
    }
}
