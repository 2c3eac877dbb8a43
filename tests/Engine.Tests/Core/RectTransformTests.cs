/*
 * Checks the layout arithmetic of RectTransform and how it takes the place of a plain Transform.
 * NewRect creates an object with a RectTransform, optionally below a parent, and the tests set
 * anchors, offsets, pivot and size and compare the resulting rect and positions. SizeWatcher
 * counts size notifications, which arrive during a step and not at the assignment.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Core;

public sealed class RectTransformTests : EngineTestBase
{
    private sealed class SizeWatcher : Behaviour
    {
        public int Changes;

        protected override void OnRectTransformDimensionsChange() => Changes++;
    }

    private static RectTransform NewRect(string name, RectTransform? parent = null)
    {
        var rt = new SceneObject(name).AddComponent<RectTransform>();
        if (parent is not null)
        {
            // The false keeps the local values as they are instead of preserving the world
            // placement.
            rt.SetParent(parent, false);
        }

        return rt;
    }

    [Fact]
    public void AddingRectTransformReplacesPlainOneAndKeepsLinks()
    {
        var parent = new SceneObject("p");
        var obj = new SceneObject("o");
        obj.transform.SetParent(parent.transform);
        obj.transform.localPosition = new Vector3(1f, 2f, 3f);
        var child = new SceneObject("c");
        child.transform.SetParent(obj.transform);
        var old = obj.transform;

        var rt = obj.AddComponent<RectTransform>();
        Assert.Same(rt, obj.transform);
        Assert.Same(rt, obj.GetComponent<Transform>());
        // The replaced transform counts as destroyed, so a reference taken earlier must be fetched
        // again from the object.
        Assert.True(old == null);
        Assert.Same(parent.transform, rt.parent);
        Assert.Same(rt, parent.transform.GetChild(0));
        Assert.Same(rt, child.transform.parent);
        Assert.True(rt.localPosition == new Vector3(1f, 2f, 3f));
        // Adding a second time returns the existing one instead of replacing it again.
        Assert.Same(rt, obj.AddComponent<RectTransform>());
    }

    [Fact]
    public void ChildrenOfAReplacedTransformCanBeReplacedInTurn()
    {
        var parent = new SceneObject("p");
        var first = new SceneObject("a");
        var second = new SceneObject("b");
        first.transform.SetParent(parent.transform, false);
        second.transform.SetParent(parent.transform, false);

        var rect = parent.AddComponent<RectTransform>();
        // This works only if the first replacement also updated the children's parent link; the
        // new child must then take the same slot, index 1.
        var child = second.AddComponent<RectTransform>();

        Assert.Same(child, rect.GetChild(1));
        Assert.Equal(1, child.GetSiblingIndex());
        Assert.Same(rect, child.parent);
    }

    [Fact]
    public void StretchedChildFollowsParentSizeWithOffsets()
    {
        var parent = NewRect("parent");
        parent.sizeDelta = new Vector2(200f, 100f);
        var child = NewRect("child", parent);
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        child.offsetMin = new Vector2(10f, 5f);
        child.offsetMax = new Vector2(-20f, -15f);

        // The parent spans -100 to 100 and -50 to 50. The offsets move the edges to -90 and 80,
        // and to -45 and 35, giving 170 by 80 with its centre at (-5, -5). The rect is measured
        // from the pivot in that centre, hence -85 and -40.
        Assert.Equal(new Rect(-85f, -40f, 170f, 80f), child.rect);
        Assert.True(child.localPosition == new Vector3(-5f, -5f, 0f), child.localPosition.ToString());
        Assert.True(child.offsetMin == new Vector2(10f, 5f));
        Assert.True(child.offsetMax == new Vector2(-20f, -15f));

        var watcher = child.sceneObject.AddComponent<SizeWatcher>();
        var events = 0;
        child.sizeChanged += _ => events++;
        parent.sizeDelta = new Vector2(300f, 100f);
        // The width is up to date at once, 300 less the 30 taken by the offsets, while the watcher
        // is told only in the next step.
        Assert.Equal(270f, child.rect.width);
        Assert.Equal(0, watcher.Changes);
        EngineLoop.Step(0.016f);
        Assert.Equal(1, watcher.Changes);
        Assert.Equal(1, events);
        parent.anchoredPosition = new Vector2(50f, 0f);
        EngineLoop.Step(0.016f);
        // Moving the parent changes no size, so the count stays at 1.
        Assert.Equal(1, watcher.Changes);
    }

    [Fact]
    public void AnchoredPositionIsPivotOffsetFromAnchorsAndPivotShapesRect()
    {
        var parent = NewRect("parent");
        parent.sizeDelta = new Vector2(100f, 100f);
        var child = NewRect("child", parent);
        child.anchorMin = child.anchorMax = new Vector2(1f, 0f);
        child.pivot = new Vector2(1f, 0f);
        child.sizeDelta = new Vector2(20f, 10f);
        child.anchoredPosition = new Vector2(-5f, 5f);

        // The anchor is the parent's lower right corner, (50, -50), and the anchored position of
        // (-5, 5) is added to it.
        Assert.True(child.localPosition == new Vector3(45f, -45f, 0f), child.localPosition.ToString());
        // With the pivot in the lower right corner, the rect extends to the left of it and
        // upwards.
        Assert.Equal(new Rect(-20f, 0f, 20f, 10f), child.rect);

        child.localPosition = new Vector3(40f, -40f, 0f);
        // The same relation backwards: (40, -40) less the anchor (50, -50) gives (-10, 10).
        Assert.True(child.anchoredPosition == new Vector2(-10f, 10f));

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 30f);
        Assert.Equal(30f, child.rect.width);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Index 2 is the upper right corner. The pivot sits on the right edge, so widening to 30
        // grows leftwards and x stays at 40; the height of 10 lifts y from -40 to -30.
        Assert.True(corners[2] == new Vector3(40f, -30f, 0f), corners[2].ToString());
    }
}
