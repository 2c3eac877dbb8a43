using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Modules.General.Obsolete;

/// <summary>Keeps deactivated copies of one template on a stack and hands them out again.</summary>
public class ObjectPool : Behaviour
{
    public static readonly Vector3 GO_POOL_POSITION = new(0f, 0f, -1000f);

    public SceneObject? template;

    public Transform? Parent;

    public int preInstantiateCount;

    public bool autoExtend;

    public int currentCount;

    // A copied pool starts empty rather than handing out the original's objects.
    [NonSerialized]
    protected readonly Stack<SceneObject> stack = new();

    public virtual void Push(SceneObject go)
    {
        var info = go.GetComponent<PoolableObjectInfo>();
        if (info != null)
        {
            info.inPool = true;
        }

        PushObject(go);
        foreach (var callback in go.GetComponentsInChildren<IPoolCallback>(true))
        {
            callback.OnReturnToPool();
        }

        foreach (var callback in go.GetComponents<IPoolCallback>())
        {
            callback.OnPush();
        }

        go.transform.position = GO_POOL_POSITION;
        if (Parent != null)
        {
            if (go.transform.parent != Parent)
            {
                go.transform.SetParent(Parent, true);
            }
        }
        else
        {
            go.transform.SetParent(PoolManager.Instance!.PoolObjectsRoot, true);
        }

        go.SetActive(false);
        currentCount = GetObjectsCount();
    }

    /// <summary>A stored copy, a new one when the pool may extend, or none.</summary>
    public virtual SceneObject? Pop(Action<SceneObject>? preAction)
    {
        SceneObject? go;
        if (stack.Count == 0)
        {
            if (!autoExtend)
            {
                return null;
            }

            go = CreateNewObject();
        }
        else
        {
            go = PopObject();
        }

        go.SetActive(true);
        var info = go.GetComponent<PoolableObjectInfo>();
        if (info != null)
        {
            info.inPool = false;
        }

        preAction?.Invoke(go);
        foreach (var callback in go.GetComponentsInChildren<IPoolCallback>(true))
        {
            callback.OnCreateFromPool();
        }

        foreach (var callback in go.GetComponents<IPoolCallback>())
        {
            callback.OnPop();
        }

        currentCount = GetObjectsCount();
        return go;
    }

    public virtual int GetObjectsCount() => stack.Count;

    public int GetStackLength() => stack.Count;

    public SceneObject PopObjectForUnload() => PopObject();

    /// <summary>A new copy named as the template that knows this pool; it is not stored.</summary>
    public virtual SceneObject CreateNewObject()
    {
        if (template == null)
        {
            throw new InvalidOperationException("Missing prefab in pool : " + name);
        }

        var copy = Instantiate(template!);
        copy.name = template!.name;
        var info = copy.GetComponent<PoolableObjectInfo>() ?? copy.AddComponent<PoolableObjectInfo>();
        info.poolReference = this;
        return copy;
    }

    protected override void Start()
    {
        Parent = transform;
        for (var i = 0; i < preInstantiateCount; i++)
        {
            Push(CreateNewObject());
        }
    }

    protected virtual void PushObject(SceneObject go) => stack.Push(go);

    protected virtual SceneObject PopObject() => stack.Pop();
}
