/*
 * Checks the pooling of scene object copies at three levels: the pool itself, the manager that
 * finds a pool by its template, and the helper that clones through them. A copy carries a
 * PoolableObjectInfo that points back to its pool, so it can be returned without the caller
 * knowing the pool. Pop takes a waiting copy or, when allowed to extend, builds one; returning
 * parks the copy inactive for the next Pop. Filling in advance and destroying take effect through
 * an EngineLoop step.
 */
using System;
using System.Collections.Generic;
using Modules.General.Obsolete;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.Framework;

public sealed class ObjectPoolTests : EngineTestBase
{
    [Fact]
    public void PopOfAnEmptyPoolNeedsAutoExtend()
    {
        var pool = MakePool(new SceneObject("Bullet"), extend: false);
        // With extension off an empty pool gives null, so callers of such a pool have to check the
        // result.
        Assert.Null(pool.Pop(null));
        pool.autoExtend = true;
        var copy = pool.Pop(null)!;
        Assert.Equal("Bullet", copy.name);
        Assert.Same(pool, copy.GetComponent<PoolableObjectInfo>()!.poolReference);
    }

    [Fact]
    public void AReturnedCopyIsStoredOnceInactiveAndComesBack()
    {
        var pool = MakePool(new SceneObject("Bullet"), extend: true);
        var copy = pool.Pop(null)!;
        var info = copy.GetComponent<PoolableObjectInfo>()!;

        info.ReturnToPool();
        // The second return must be ignored. Stored twice, the same copy could be handed to two
        // users at once.
        info.ReturnToPool();
        Assert.Equal(1, pool.GetObjectsCount());
        Assert.False(copy.activeSelf);
        Assert.Same(pool.transform, copy.transform.parent);
        Assert.Equal(ObjectPool.GO_POOL_POSITION, copy.transform.position);

        SceneObject? seen = null;
        // The callback receives the very copy that Pop returns, already taken off the stack.
        Assert.Same(copy, pool.Pop(go => seen = go));
        Assert.Same(copy, seen);
        Assert.True(copy.activeSelf);
        Assert.False(info.inPool);
        Assert.Equal(0, pool.currentCount);
    }

    [Fact]
    public void CreateAndReturnReachTheWholeCopyWhilePopAndPushReachOnlyItsRoot()
    {
        var template = new SceneObject("Fx");
        template.AddComponent<Listener>();
        var child = new SceneObject("Child");
        child.transform.SetParent(template.transform, false);
        child.AddComponent<Listener>();
        var pool = MakePool(template, extend: true);

        var copy = pool.Pop(null)!;
        pool.Push(copy);
        // Read from the copy, because the template's own listeners are different components with
        // their own lists.
        var root = copy.GetComponent<Listener>()!;
        var inner = copy.transform.GetChild(0).sceneObject.GetComponent<Listener>()!;
        // Creation and return are announced to the whole hierarchy, pop and push to the root
        // alone. The order also matters: create comes before pop, and return before push.
        Assert.Equal(new[] { "create", "pop", "return", "push" }, root.Calls);
        Assert.Equal(new[] { "create", "return" }, inner.Calls);
    }

    [Fact]
    public void PreInstantiatedCopiesWaitUnderThePool()
    {
        var holder = new SceneObject("Holder");
        var pool = holder.AddComponent<ObjectPool>();
        pool.template = new SceneObject("Coin");
        // Set before the first frame step, after which the three copies are waiting.
        pool.preInstantiateCount = 3;
        EngineLoop.Step(0.01f);
        Assert.Equal(3, pool.GetStackLength());
        // The test sets no Parent, so the pool uses its own transform.
        Assert.Same(holder.transform, pool.Parent);
    }

    [Fact]
    public void AMissingTemplateFailsWithTheMessage()
    {
        var pool = new SceneObject("Empty").AddComponent<ObjectPool>();
        var error = Assert.Throws<InvalidOperationException>(() => pool.CreateNewObject());
        Assert.Equal("Missing prefab in pool : Empty", error.Message);
    }

    [Fact]
    public void TheManagerMapsTheFirstOfTwoPoolsOfATemplate()
    {
        var template = new SceneObject("Shared");
        var holder = new SceneObject("Managers");
        // The holder stays inactive until both pools are its children, so the manager finds them
        // when it is activated.
        holder.SetActive(false);
        var first = new SceneObject("A").AddComponent<ObjectPool>();
        first.template = template;
        first.transform.SetParent(holder.transform, false);
        var second = new SceneObject("B").AddComponent<ObjectPool>();
        second.template = template;
        second.transform.SetParent(holder.transform, false);
        var manager = holder.AddComponent<PoolManager>();
        holder.SetActive(true);

        Assert.Same(first, manager.FindPool(template));
        Assert.Equal(2, manager.pools.Count);
        manager.RemoveObjectPool(first);
        // Both pools are listed but just the first is mapped. Removing it does not promote the
        // second, so the lookup finds nothing.
        Assert.Null(manager.FindPool(template));
        manager.RemoveObjectPool(null);
    }

    [Fact]
    public void HelperClonesThroughAnAutoCreatedPool()
    {
        var template = new SceneObject("Star");
        // No pool exists for this template yet, so the helper makes one, named "Star" + "Pool" and
        // allowed to extend.
        var copy = ObjectPoolHelper.Clone(template, true, null);
        var pool = PoolManager.Instance!.FindPool(template)!;
        Assert.Equal("StarPool", pool.name);
        Assert.True(pool.autoExtend);

        ObjectPoolHelper.ReturnToPool(copy);
        Assert.Same(copy, ObjectPoolHelper.Clone(template, true, null));

        // Without pooling the callback is not run; if it were, its exception would fail the test.
        var direct = ObjectPoolHelper.Clone(new SceneObject("Loose"), false, _ => throw new InvalidOperationException());
        Assert.Equal("Loose", direct.name);
        ObjectPoolHelper.ReturnToPool(direct);
        EngineLoop.Step(0.01f);
        // The variable still holds a reference, so this relies on the == of scene objects, which
        // treats a destroyed one as null. Assert.Null would compare the reference and fail.
        Assert.True(direct == null);
    }

    private static ObjectPool MakePool(SceneObject template, bool extend)
    {
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>();
        pool.template = template;
        pool.autoExtend = extend;
        // Set by hand because the tests using this helper pop and push without stepping a frame
        // first.
        pool.Parent = pool.transform;
        return pool;
    }

    private sealed class Listener : Behaviour, IPoolCallback
    {
        public List<string> Calls { get; } = new();

        public void OnCreateFromPool() => Calls.Add("create");

        public void OnReturnToPool() => Calls.Add("return");

        public void OnPop() => Calls.Add("pop");

        public void OnPush() => Calls.Add("push");
    }
}
