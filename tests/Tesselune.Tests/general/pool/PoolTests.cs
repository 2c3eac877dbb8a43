/*
 * Exercises object pooling through PoolManager.Instance: a pool hands out units by template or
 * key, takes them back with Restore and hands them out again. The tests follow a unit between the
 * work and idle anchors, count how many were created, and check reuse order and what clearing
 * leaves behind. They reach the manager through a static property, so exact counts such as
 * CreatedCount rely on the pool being empty when a test begins. Resettable counts the restore
 * calls its pool makes.
 */
using System.Collections.Generic;
using Modules.General.Pool;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class PoolTests : EngineTestBase
{
    [Fact]
    public void AGivenBackObjectIsHandedOutAgainUnderWork()
    {
        var manager = PoolManager.Instance;
        var pool = manager.Pool;
        var template = new SceneObject("Piece");

        var first = pool.TakeSceneObject(template)!;
        var second = pool.TakeSceneObject(template)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.CreatedCount);
        Assert.Same(manager.WorkAnchor, first.transform.parent);
        Assert.True(first.activeInHierarchy);

        Assert.True(pool.Restore(first));
        Assert.Same(manager.IdleAnchor, first.transform.parent);
        Assert.False(first.activeInHierarchy);

        // One unit is idle at this point, so the take must reuse it and CreatedCount stays at 2.
        var again = pool.TakeSceneObject(template);
        Assert.Same(first, again);
        Assert.Same(manager.WorkAnchor, again!.transform.parent);
        Assert.True(again.activeInHierarchy);
        Assert.Equal(2, pool.CreatedCount);
    }

    [Fact]
    public void AnchorsHangUnderTheManagerObject()
    {
        var manager = PoolManager.Instance;
        Assert.Equal("Work", manager.WorkAnchor.name);
        Assert.Equal("Idle", manager.IdleAnchor.name);
        Assert.Same(manager.WorkAnchor.parent, manager.IdleAnchor.parent);
        Assert.Equal("PoolManager", manager.WorkAnchor.parent!.name);
        // The idle anchor is itself inactive and the work anchor active, which matches the
        // activeInHierarchy values a unit shows after Restore and after a take.
        Assert.False(manager.IdleAnchor.sceneObject.activeSelf);
        Assert.True(manager.WorkAnchor.sceneObject.activeSelf);
        Assert.Same(manager, PoolManager.Instance);
    }

    [Fact]
    public void IdleObjectsAreReusedOldestFirstAndRestored()
    {
        var pool = PoolManager.Instance.MakePool("fx");
        var template = new SceneObject("Spark");
        template.AddComponent<Resettable>();
        var a = pool.TakeSceneObject(template)!;
        var b = pool.TakeSceneObject(template)!;

        // Giving b back before a makes the idle order b, a, the reverse of creation. The repeated
        // Restore of a must neither call its component again nor queue it twice.
        pool.Restore(b);
        pool.Restore(a);
        pool.Restore(a);
        Assert.Equal(1, b.GetComponent<Resettable>()!.Restores);
        Assert.Equal(1, a.GetComponent<Resettable>()!.Restores);
        Assert.Same(b, pool.TakeSceneObject(template));
        Assert.Same(a, pool.TakeSceneObject(template));

        // With component restoring switched off for this template, a goes back without its
        // Resettable being called, so its count stays at 1.
        pool.SetRestoreComponentsForObject(template, false);
        pool.Restore(a);
        Assert.Equal(1, a.GetComponent<Resettable>()!.Restores);
    }

    [Fact]
    public void RestoreOfAStrangerAnswersFalse()
    {
        var pool = PoolManager.Instance.Pool;
        var stranger = new SceneObject("Stranger");
        // The object was not taken from this pool, so Restore answers false and leaves it where it
        // was, without a parent.
        Assert.False(pool.Restore(stranger));
        Assert.Null(stranger.transform.parent);
    }

    [Fact]
    public void ComponentTemplatesGiveTheClonesComponent()
    {
        var pool = PoolManager.Instance.Pool;
        var template = new SceneObject("Holder");
        var transform = pool.TakeObject<Component>(template.transform);
        Assert.IsType<Transform>(transform);
        Assert.NotSame(template, transform!.sceneObject);
        Assert.Null(pool.TakeObject<Resettable>(template.AddComponent<Resettable>()));
    }

    [Fact]
    public void PlainObjectsArePooledToo()
    {
        var pool = PoolManager.Instance.Pool;
        var key = new object();
        var list = pool.TakeObject<List<int>>(key)!;
        Assert.True(pool.Restore(list));
        Assert.Same(list, pool.TakeObject<List<int>>(key));
        Assert.Equal(1, pool.CreatedCount);

        // Equal keys built apart name the same group.
        var named = pool.TakeObject<List<int>>(new string('k', 2))!;
        Assert.True(pool.Restore(named));
        Assert.Same(named, pool.TakeObject<List<int>>(new string('k', 2)));
        // Four takes made only two lists, one for the object key and one for the "kk" key.
        Assert.Equal(2, pool.CreatedCount);
    }

    [Fact]
    public void ClearingKeepsGroupsWithUnitsAtWork()
    {
        var manager = PoolManager.Instance;
        var pool = manager.MakePool("p");
        var template = new SceneObject("T");
        var working = pool.TakeSceneObject(template)!;
        var idle = pool.TakeSceneObject(template)!;
        pool.Restore(idle);

        pool.ClearGroup(template, false);
        // Destruction of the idle unit shows after a loop step. The variable still holds a
        // reference, so the comparison with null relies on the engine's own equality for destroyed
        // objects.
        EngineLoop.Step(0.01f);
        Assert.True(idle == null);
        Assert.False(working == null);
        Assert.Equal(1, pool.CreatedCount);
        Assert.True(pool.Restore(working));

        // The last working unit has just gone back, so even a clear that spares working units can
        // now drop the whole pool.
        manager.ClearPool("p", false);
        Assert.Null(manager.GetPool("p"));
        Assert.Equal(0, pool.CreatedCount);
    }

    [Fact]
    public void ClearWithWorkListDropsThePool()
    {
        var manager = PoolManager.Instance;
        var pool = manager.MakePool("q");
        pool.TakeSceneObject(new SceneObject("T"));
        // A unit is still at work, so clearing with false keeps the pool registered; only true
        // removes it.
        manager.ClearPool("q", false);
        Assert.Same(pool, manager.GetPool("q"));
        manager.ClearPool("q", true);
        Assert.Null(manager.GetPool("q"));
        Assert.True(new Pool(manager).Clear(true));
    }

    [Fact]
    public void TheFirstTemplateStays()
    {
        var group = new UnitGroup(PoolManager.Instance.Pool, 0);
        var first = new SceneObject("first");
        group.SetTemplate(first);
        // The second template is refused with a log line instead of an exception, and the first
        // one stays in force.
        group.SetTemplate(new SceneObject("second"));
        Assert.Same(first, group.template);
        Assert.Contains(LogLines, l => l.Contains("You can't reset the template!"));
    }

    private sealed class Resettable : Behaviour, IPoolRestorable
    {
        public int Restores { get; private set; }

        public void Restore() => Restores++;
    }
}
