using Tesselune.Engine;

namespace Modules.General.Obsolete;

/// <summary>Sits on each pooled copy and remembers its pool.</summary>
public class PoolableObjectInfo : Behaviour
{
    public ObjectPool? poolReference;

    public bool inPool;

    private Transform? _cachedTransform;

    public Transform CachedTransform => _cachedTransform ??= transform;

    /// <summary>Stores the copy in its pool unless it is there already.</summary>
    public void ReturnToPool()
    {
        if (poolReference != null && !inPool)
        {
            poolReference!.Push(sceneObject);
        }
    }

    public void CheckPool()
    {
        if (poolReference == null)
        {
            poolReference = PoolManager.Instance!.PoolForObject(sceneObject);
        }
    }

    public ObjectPool? GetPool()
    {
        CheckPool();
        return poolReference;
    }
}
