/*
 * Checks the placement maths of Transform and the order it keeps among children and scene roots.
 * Trees are built with Node, and vectors are compared with Near, which allows for rounding. The
 * small tests use values that can be worked out by hand; the larger ones change the tree many
 * times and compare it with plain lists that receive the same changes. The base class resets the
 * engine before each test, and the root-order test relies on this because it expects the scene to
 * hold only the roots it made itself.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class TransformTests : EngineTestBase
{
    /// <summary>
    /// Compares by distance, since rotations composed in floats rarely land on exact values. A NaN
    /// in either vector fails too, because a comparison with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected:F4}, got {actual:F4}");
    }

    /// <summary>
    /// Without a parent the node stays a root of the active scene. With one, passing false keeps
    /// the local values, so a new node starts at its parent's origin and takes on its rotation and
    /// scale.
    /// </summary>
    private static Transform Node(string name, Transform? parent = null)
    {
        var t = new SceneObject(name).transform;
        if (parent is not null)
        {
            t.SetParent(parent, false);
        }

        return t;
    }

    [Fact]
    public void WorldValuesComposeDownTheChainAndFollowParentMoves()
    {
        var root = Node("root");
        root.localPosition = new Vector3(10f, 0f, 0f);
        root.localRotation = Quaternion.Euler(0f, 0f, 90f);
        root.localScale = new Vector3(2f, 2f, 2f);
        var child = Node("child", root);
        child.localPosition = new Vector3(1f, 0f, 0f);
        var grandchild = Node("grandchild", child);
        grandchild.localPosition = new Vector3(0f, 1f, 0f);

        // The parent's scale applies first, then its rotation, then its position: (1,0,0) doubles
        // to (2,0,0), turns 90 degrees to (0,2,0) and shifts to (10,2,0). The grandchild is
        // (1,1,0) in root space, then (2,2,0), then (-2,2,0), then (8,2,0).
        Near(new Vector3(10f, 2f, 0f), child.position);
        Near(new Vector3(8f, 2f, 0f), grandchild.position);
        Near(new Vector3(2f, 2f, 2f), grandchild.lossyScale);
        Near(new Vector3(0f, 0f, 90f), grandchild.eulerAngles);

        // Only the root moves here, after the world values below it have been read, so a
        // grandchild that held on to its old position would still report (8,2,0).
        root.position = Vector3.zero;
        Near(new Vector3(-2f, 2f, 0f), grandchild.position);
        Near(new Vector3(1f, 0f, 0f), child.InverseTransformPoint(child.TransformPoint(new Vector3(1f, 0f, 0f))));
        // A direction is rotated but not scaled, so it keeps length 1; a vector is also scaled,
        // hence length 2 below. Neither takes on the position.
        Near(Vector3.up, child.TransformDirection(Vector3.right));
        Near(new Vector3(0f, 2f, 0f), child.TransformVector(Vector3.right));
    }

    [Fact]
    public void SettingWorldValuesUnderTransformedParent()
    {
        var root = Node("root");
        root.position = new Vector3(5f, 5f, 0f);
        root.rotation = Quaternion.Euler(0f, 0f, 45f);
        root.localScale = new Vector3(0.5f, 0.5f, 1f);
        var child = Node("child", root);
        child.position = new Vector3(1f, 2f, 3f);
        child.rotation = Quaternion.Euler(0f, 0f, 10f);
        Near(new Vector3(1f, 2f, 3f), child.position);
        Near(new Vector3(0f, 0f, 10f), child.eulerAngles);
        // The local angle is the world angle less the parent's, 10 - 45 = -35, reported within 0
        // to 360 as 325.
        Near(new Vector3(0f, 0f, 325f), child.localEulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalPlacement(bool worldPositionStays)
    {
        var parent = Node("parent");
        parent.position = new Vector3(3f, 0f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = Node("child");
        child.position = new Vector3(5f, 0f, 0f);

        child.SetParent(parent, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(5f, 0f, 0f), child.position);
            // Keeping the world position means solving for the local one: (5 - 3) / 2 = 1. The
            // local scale must likewise halve for the world scale to stay at one.
            Near(new Vector3(1f, 0f, 0f), child.localPosition);
            Near(Vector3.one, child.lossyScale);
        }
        else
        {
            Near(new Vector3(5f, 0f, 0f), child.localPosition);
            // Here the local value is kept and read in the parent's space: 3 + 2 * 5 = 13.
            Near(new Vector3(13f, 0f, 0f), child.position);
        }

        Assert.Same(parent, child.parent);
        Assert.Equal(1, parent.childCount);
        Assert.Same(child, parent.GetChild(0));
        // The child was a scene root before the call, so reparenting must also take it off the
        // root list, in both modes.
        Assert.Empty(System.Array.FindAll(SceneRegistry.GetActiveScene().GetRootObjects(), o => o == child.sceneObject));
    }

    [Fact]
    public void CyclesAreRefused()
    {
        var a = Node("a");
        var b = Node("b", a);
        // A transform may become a child neither of its own descendant nor of itself; either would
        // leave a loop that a walk up the parents could not finish.
        Assert.Throws<System.ArgumentException>(() => a.SetParent(b));
        Assert.Throws<System.ArgumentException>(() => a.SetParent(a));
    }

    [Fact]
    public void FindByNameOrPathAndSiblingOrder()
    {
        var root = Node("Root");
        var panel = Node("Panel", root);
        var a = Node("A", panel);
        var b = Node("B", panel);
        Assert.Same(panel, root.Find("Panel"));
        Assert.Same(b, root.Find("Panel/B"));
        Assert.Null(root.Find("Panel/C"));
        // A name without a slash matches direct children only, and B is a grandchild of the root.
        Assert.Null(root.Find("B"));

        b.SetAsFirstSibling();
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Equal(1, a.GetSiblingIndex());
        a.SetSiblingIndex(0);
        var names = new System.Collections.Generic.List<string>();
        foreach (var child in panel)
        {
            names.Add(child.name);
        }

        Assert.Equal(new[] { "A", "B" }, names);
        // SceneObject.Find takes a path from a root, and also a bare name at any depth, unlike
        // Transform.Find above.
        Assert.Same(b.sceneObject, SceneObject.Find("Root/Panel/B"));
        Assert.Same(b.sceneObject, SceneObject.Find("B"));
        panel.sceneObject.SetActive(false);
        // B was not switched off itself; its inactive parent is enough to hide it from the search.
        Assert.Null(SceneObject.Find("B"));
    }

    [Fact]
    public void ManyMovesStayConsistentThroughTheCache()
    {
        var root = Node("root");
        var child = Node("child", root);
        child.localPosition = new Vector3(1f, 0f, 0f);
        for (var i = 1; i <= 100; i++)
        {
            root.localPosition = new Vector3(i, 0f, 0f);
            // Reading only after every tenth move leaves nine moves unread in between, so one read
            // has to catch up with all of them.
            if (i % 10 == 0)
            {
                Near(new Vector3(i + 1f, 0f, 0f), child.position);
            }
        }

        child.localPosition = new Vector3(0f, 5f, 0f);
        Near(new Vector3(100f, 5f, 0f), child.position);
        // The inverse matrix takes the world origin into the child's space. With no rotation or
        // scale in the chain, that is the child's world position (100,5,0) negated.
        Near(new Vector3(-100f, -5f, 0f), child.worldToLocalMatrix.MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void SiblingAndRootOrderSurviveManyDestroysMovesAndReparents()
    {
        // The fixed seed repeats the same sequence of operations, so a failure can be reproduced.
        // The two lists are the model: each operation on the engine is mirrored in them, in the
        // order the engine should keep.
        var random = new System.Random(3);
        var parent = Node("parent");
        var other = Node("other");
        var children = new System.Collections.Generic.List<Transform>();
        var roots = new System.Collections.Generic.List<SceneObject> { parent.sceneObject, other.sceneObject };
        var made = 0;
        for (var step = 0; step < 3000; step++)
        {
            var op = random.Next(10);
            // The other child operations pick from the list, so an empty list forces an add. An op
            // of 9 changes nothing.
            if (op < 4 || children.Count == 0)
            {
                var t = Node("c" + made++, parent);
                children.Add(t);
            }
            else if (op < 6)
            {
                var i = random.Next(children.Count);
                EngineObject.DestroyImmediate(children[i].sceneObject);
                children.RemoveAt(i);
            }
            else if (op == 6)
            {
                var t = children[random.Next(children.Count)];
                // Draws from -1 to Count + 1, so the index can fall outside the valid range on
                // both sides.
                var to = random.Next(-1, children.Count + 2);
                t.SetSiblingIndex(to);
                children.Remove(t);
                // The clamp uses the count after removal. With three children, two remain in the
                // list, so a target of 4 becomes 2, the last place, and -1 becomes 0.
                children.Insert(System.Math.Clamp(to, 0, children.Count), t);
            }
            else if (op == 7)
            {
                // Out to the scene's roots and back: it returns as the last child.
                var t = children[random.Next(children.Count)];
                t.SetParent(null);
                roots.Add(t.sceneObject);
                // For an object without a parent the sibling index counts among the scene's roots,
                // and a new arrival goes last.
                Assert.Equal(roots.Count - 1, t.GetSiblingIndex());
                t.SetParent(parent);
                roots.Remove(t.sceneObject);
                children.Remove(t);
                children.Add(t);
            }
            else if (op == 8)
            {
                var t = Node("r" + made++);
                roots.Add(t.sceneObject);
                if (random.Next(2) == 0)
                {
                    // The offset of 2 protects parent and other, which sit first in the list. A
                    // root was just added, so at least one candidate exists.
                    EngineObject.DestroyImmediate(roots[2 + random.Next(roots.Count - 2)]);
                    // A destroyed object compares equal to null, so this drops it from the model
                    // and leaves the rest in order.
                    roots.RemoveAll(o => o == null);
                }
            }

            // Checking only now and then lets many changes pile up between full reads; the last
            // step is included so that the final state is checked as well.
            if (step % 97 == 0 || step == 2999)
            {
                Assert.Equal(children.Count, parent.childCount);
                for (var i = 0; i < children.Count; i++)
                {
                    Assert.Same(children[i], parent.GetChild(i));
                    Assert.Equal(i, children[i].GetSiblingIndex());
                }

                Assert.Equal(roots, parent.sceneObject.scene.GetRootObjects());
            }
        }

        // Enumeration is compared separately, as the checks above go through GetChild and indices.
        var walked = new System.Collections.Generic.List<Transform>();
        foreach (var child in parent)
        {
            walked.Add(child);
        }

        Assert.Equal(children, walked);
    }

    [Fact]
    public void ChildrenAddedAndRemovedWithoutReadsKeepOrder()
    {
        var parent = Node("parent");
        var kept = new System.Collections.Generic.List<Transform>();
        for (var i = 0; i < 200; i++)
        {
            var t = Node("t" + i, parent);
            // Every fifth node stays, so 40 of the 200 remain, and the others are destroyed right
            // after joining the parent.
            if (i % 5 == 0)
            {
                kept.Add(t);
            }
            else
            {
                EngineObject.DestroyImmediate(t.sceneObject);
            }
        }

        // The first read walks the children with foreach; counts and indices after it must agree.
        var found = parent.GetComponentsInChildren<Transform>(true);
        // The search returns the parent's own Transform first, so the slice skips it.
        Assert.Equal(kept, found[1..]);
        Assert.Equal(kept.Count, parent.childCount);
        for (var i = 0; i < kept.Count; i++)
        {
            Assert.Same(kept[i], parent.GetChild(i));
        }
    }
}
