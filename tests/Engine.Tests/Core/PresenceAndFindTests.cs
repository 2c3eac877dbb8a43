/*
 * Checks how destroyed engine objects compare with null, and which objects the Find and
 * GetComponent calls return. Small private behaviours cover the combinations of a base class and
 * an interface, so a search by type can be told from a search by exact class. The tests build a
 * few objects, deactivate, destroy, keep or load scenes around them, and count the matches. The
 * last test compares the child search with a plain type test over the whole tree.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class PresenceAndFindTests : EngineTestBase
{
    private interface IMarker
    {
    }

    private class Base : Behaviour
    {
    }

    /// <summary>
    /// Matches both Base and IMarker, while Marked matches only the interface, Other only the base
    /// class and Plain neither.
    /// </summary>
    private sealed class Derived : Base, IMarker
    {
    }

    private sealed class Marked : Behaviour, IMarker
    {
    }

    private sealed class Plain : Behaviour
    {
    }

    private sealed class Other : Base
    {
    }

    [Fact]
    public void DestroyedObjectsAndComponentsCompareEqualToNull()
    {
        var obj = new SceneObject("a");
        var comp = obj.AddComponent<Derived>();
        // A second reference to the same object, for checking that two references stay equal after
        // it is destroyed.
        EngineObject? same = obj;
        Assert.True(obj != null);
        Assert.False(obj == null);
        Assert.True(obj == same);

        EngineObject.DestroyImmediate(comp);
        Assert.True(comp == null);
        // The C# reference is not really null after destruction, so members can still be read;
        // only the overloaded comparison says null.
        Assert.False(comp!.IsAlive);
        Assert.Null(obj.GetComponent<Derived>());
        Assert.True(obj != null);

        EngineObject.DestroyImmediate(obj);
        Assert.True(obj == null);
        Assert.True(obj!.transform == null);
        Assert.True(obj.Equals(null));
        Assert.False(EngineObject.IsPresent(obj));
        // Two references to the same destroyed object are equal to each other as well as to null.
        Assert.True(obj == same);
    }

    [Fact]
    public void DestroyingParentDestroysChildrenAndComponents()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.transform.SetParent(parent.transform);
        var comp = child.AddComponent<Derived>();
        EngineObject.Destroy(parent);
        EngineLoop.Step(0.016f);
        Assert.True(child == null);
        Assert.True(comp == null);
        // The child must go with its parent and not move up to become a root of the scene.
        Assert.Empty(SceneRegistry.GetActiveScene().GetRootObjects());
    }

    [Fact]
    public void FindsByDerivedTypeAndInterfaceWithInactiveOnRequest()
    {
        var active = new SceneObject("a");
        active.AddComponent<Derived>();
        var parent = new SceneObject("p");
        var hidden = new SceneObject("h");
        hidden.transform.SetParent(parent.transform);
        hidden.AddComponent<Derived>();
        parent.SetActive(false);

        // The hidden object is inactive only through its parent, and that is enough to leave it
        // out.
        Assert.Single(EngineObject.FindObjectsOfType<Base>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<IMarker>(includeInactive: true).Length);
        Assert.NotNull(EngineObject.FindObjectOfType<IMarker>());
        Assert.Null(parent.GetComponentInChildren<Base>());
        Assert.NotNull(parent.GetComponentInChildren<Base>(includeInactive: true));
        // The parent has no such component, so the match is on the starting object itself, which
        // the upward search includes.
        Assert.NotNull(hidden.GetComponentInParent<IMarker>(includeInactive: true));
        Assert.Single(parent.GetComponentsInChildren<Base>(includeInactive: true));
        Assert.Same(hidden.transform, hidden.GetComponent<Transform>());
    }

    [Fact]
    public void FindSearchesEveryLoadedSceneAndTheKeptObjects()
    {
        SceneRegistry.Register("Extra", _ =>
        {
            var box = new SceneObject("box");
            var inner = new SceneObject("inner");
            inner.transform.SetParent(box.transform);
            inner.AddComponent<Derived>();
            // Deactivated after the component is added, so only searches that include inactive
            // objects may count it.
            inner.SetActive(false);
        });
        new SceneObject("here").AddComponent<Derived>();
        var kept = new SceneObject("kept");
        kept.AddComponent<Derived>();
        EngineObject.DontDestroyOnLoad(kept);
        SceneRegistry.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        // The load is requested above but takes effect during a step.
        EngineLoop.Step(0.016f);

        // The active scene and the kept object give one match each; the inactive one in the added
        // scene makes the third when it is asked for.
        Assert.Equal(2, EngineObject.FindObjectsOfType<IMarker>().Length);
        Assert.Equal(3, EngineObject.FindObjectsOfType<IMarker>(includeInactive: true).Length);
        Assert.Equal(3, EngineObject.FindObjectsOfType(typeof(Base), includeInactive: true).Length);

        SceneRegistry.UnloadSceneAsync("Extra");
        EngineLoop.Step(0.016f);
        // Unloading takes away the third match and leaves the other two.
        Assert.Equal(2, EngineObject.FindObjectsOfType<IMarker>(includeInactive: true).Length);
    }

    [Fact]
    public void KeptObjectsSurviveSingleLoadAndAreStillFound()
    {
        SceneRegistry.Register("Next", _ => new SceneObject("fromNext"));
        var kept = new SceneObject("kept");
        kept.AddComponent<Derived>();
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("dropped");
        SceneRegistry.LoadSceneAsync("Next");
        EngineLoop.Step(0.016f);
        Assert.True(kept != null);
        // No load mode is given here, and the old scene's objects are gone afterwards, so the
        // default replaces the scene.
        Assert.True(dropped == null);
        Assert.NotNull(EngineObject.FindObjectOfType<Derived>());
        // The kept object lives in a scene of its own, named "DontDestroyOnLoad", which is not
        // counted here.
        Assert.Equal(1, SceneRegistry.sceneCount);
        Assert.Equal("Next", SceneRegistry.GetActiveScene().name);
        Assert.Equal("DontDestroyOnLoad", kept.scene.name);
    }

    [Fact]
    public void HideFlagsAndInstanceIdsAreKept()
    {
        var a = new SceneObject("a") { hideFlags = HideFlags.HideAndDontSave };
        var b = new SceneObject("b");
        Assert.Equal(HideFlags.HideAndDontSave, a.hideFlags);
        Assert.NotEqual(a.GetInstanceID(), b.GetInstanceID());
        // A copy takes over the flags of its source.
        Assert.Equal(HideFlags.HideAndDontSave, EngineObject.Instantiate(a).hideFlags);
    }

    // More kinds than a walk keeps answers for, mixed through the tree, some of them destroyed.
    [Fact]
    public void ComponentsInChildrenFollowTheTypeTestOfEveryComponentInPreOrder()
    {
        var root = new SceneObject("root");
        var made = new System.Collections.Generic.List<Component>();
        for (var i = 0; i < 12; i++)
        {
            var child = new SceneObject("c" + i);
            // Children 2, 5, 8 and 11 go below the first child and the rest below the root.
            // Pre-order therefore differs from creation order: child 8 is visited before child 3.
            child.transform.SetParent(i % 3 == 2 ? root.transform.GetChild(0) : root.transform);
            made.Add((i % 5) switch
            {
                0 => child.AddComponent<Derived>(),
                1 => child.AddComponent<Plain>(),
                2 => child.AddComponent<Marked>(),
                3 => child.AddComponent<Other>(),
                _ => child.AddComponent<MeshFilter>(),
            });
            // Child 5 is a Derived, which would match both searches, so a destroyed component that
            // is still returned makes both comparisons fail.
            if (i == 5)
            {
                EngineObject.DestroyImmediate(made[i]);
            }
        }

        var expectedMarkers = new System.Collections.Generic.List<IMarker>();
        var expectedBases = new System.Collections.Generic.List<Base>();
        // Builds the expected lists by walking the tree and testing each component with "is",
        // which the typed searches must match in content and order.
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
        {
            foreach (var c in t.sceneObject.GetComponents<Component>())
            {
                if (c is IMarker marker)
                {
                    expectedMarkers.Add(marker);
                }

                if (c is Base b)
                {
                    expectedBases.Add(b);
                }
            }
        }

        Assert.Equal(expectedMarkers, root.GetComponentsInChildren<IMarker>());
        Assert.Equal(expectedBases, root.GetComponentsInChildren<Base>());
        // Keeps the comparison from passing on empty lists. The markers are children 0, 2, 7 and
        // 10, as 5 was destroyed.
        Assert.Equal(4, expectedMarkers.Count);
    }
}
