/*
 * Checks the boxes that horizontal and grid layout groups give their children, both on their own
 * and under a scaled canvas. Group builds a layout group with equal children, a test sets its
 * options and runs a frame with EngineLoop.Step, and AssertBoxes compares every child with a text
 * of expected boxes. Boxes are measured from the parent's top-left corner with y down, so they
 * don't depend on the screen size. Changes made after a frame show up only once another frame has
 * run.
 */
using System;
using System.Globalization;
using System.Linq;
using Tesselune.Engine.UI;
using Xunit;

namespace Tesselune.Engine.Tests.UI;

public sealed class LayoutGroupTests : EngineTestBase
{
    // Three 100 x 50 children in a 1000 x 200 row; expected boxes are "left,top,width,height" from the row's top-left.
    [Theory]
    [InlineData("upper left, 10 apart", TextAnchor.UpperLeft, 10f, 0, false, false, "0,0,100,50 110,0,100,50 220,0,100,50")]
    [InlineData("centred", TextAnchor.MiddleCenter, 10f, 0, false, false, "340,75,100,50 450,75,100,50 560,75,100,50")]
    [InlineData("lower right", TextAnchor.LowerRight, 0f, 0, false, false, "700,150,100,50 800,150,100,50 900,150,100,50")]
    [InlineData("spread over the row", TextAnchor.UpperLeft, 0f, 0, true, false, "0,0,100,50 333.33,0,100,50 666.67,0,100,50")]
    [InlineData("spread, centred in shares", TextAnchor.UpperCenter, 0f, 0, true, false, "116.67,0,100,50 450,0,100,50 783.33,0,100,50")]
    [InlineData("widened to shares inside padding", TextAnchor.UpperLeft, 20f, 10, true, true, "10,10,313.33,180 343.33,10,313.33,180 676.67,10,313.33,180")]
    public void HorizontalGroupPlacesItsChildren(string name, TextAnchor alignment, float spacing, int pad, bool expand, bool control, string expected)
    {
        // The numbers follow from the row's free space. Centred: 3 x 100 + 2 x 10 = 320, so the
        // first child starts at (1000 - 320) / 2 = 340. Spread: each share is 1000 / 3 = 333.33,
        // and centring in it adds (333.33 - 100) / 2 = 116.67. Widened: (1000 - 2 x 10 - 2 x 20) /
        // 3 = 313.33, and the second child starts at 10 + 313.33 + 20 = 343.33.
        var (group, children) = Group<HorizontalLayoutGroup>(new Vector2(1000f, 200f), 3, new Vector2(100f, 50f));
        group.childAlignment = alignment;
        group.spacing = spacing;
        group.padding = new RectOffset(pad, pad, pad, pad);
        group.childForceExpandWidth = expand;
        group.childForceExpandHeight = expand;
        group.childControlWidth = control;
        group.childControlHeight = control;
        EngineLoop.Step(0.016f);

        AssertBoxes(name, expected, group.rectTransform, children);
    }

    // Five 300 x 200 cells, 10 and 20 apart, in a 1000 x 1000 grid.
    [Theory]
    [InlineData("fits three columns", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, TextAnchor.UpperLeft, "0,0 310,0 620,0 0,220 310,220")]
    [InlineData("two columns", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, TextAnchor.UpperLeft, "0,0 310,0 0,220 310,220 0,440")]
    [InlineData("from the upper right", GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, TextAnchor.UpperLeft, "620,0 310,0 0,0 620,220 310,220")]
    [InlineData("centred block", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, TextAnchor.MiddleCenter, "40,290 350,290 660,290 40,510 350,510")]
    [InlineData("down the columns, two rows", GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount, TextAnchor.UpperLeft, "0,0 0,220 310,0 310,220 620,0")]
    [InlineData("from the lower left", GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, TextAnchor.UpperLeft, "0,440 310,440 0,220 310,220 0,0")]
    public void GridPlacesItsCells(string name, GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, GridLayoutGroup.Constraint constraint, TextAnchor alignment, string expected)
    {
        // The children start at 7 x 7 so that a cell size the grid failed to apply would show.
        var (grid, children) = Group<GridLayoutGroup>(new Vector2(1000f, 1000f), 5, new Vector2(7f, 7f));
        grid.cellSize = new Vector2(300f, 200f);
        grid.spacing = new Vector2(10f, 20f);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = constraint;
        // Set for every case, but the flexible ones still expect three columns: 3 x 300 + 2 x 10 =
        // 920 fits in 1000 and a fourth cell does not. Centred, that block starts at (1000 - 920)
        // / 2 = 40 across and (1000 - 420) / 2 = 290 down.
        grid.constraintCount = 2;
        grid.childAlignment = alignment;
        EngineLoop.Step(0.016f);

        // Every cell has the same size, so the cases list only left and top. From the lower left,
        // the first cell is at 440 and not 800, because the three rows stay aligned to the top and
        // only the order within the block is turned round.
        var boxes = string.Join(' ', expected.Split(' ').Select(p => p + ",300,200"));
        AssertBoxes(name, boxes, grid.rectTransform, children);
    }

    [Fact]
    public void GroupLaysOutAgainWhenAChildIsHiddenAddedOrResized()
    {
        var (group, children) = Group<HorizontalLayoutGroup>(new Vector2(1000f, 200f), 3, new Vector2(100f, 50f));
        // Without expansion the children are packed by width and spacing, so each left edge below
        // is a plain sum.
        group.childForceExpandWidth = false;
        group.spacing = 10f;
        EngineLoop.Step(0.016f);

        // A hidden child takes neither width nor spacing: the third child moves to 100 + 10 = 110.
        children[1].sceneObject.SetActive(false);
        EngineLoop.Step(0.016f);
        Assert.Equal(110f, UiFixture.FromTopLeft(group.rectTransform, children[2]).Left, 2);

        // The resize and the new child are handled in the same frame: 200 + 10 = 210, then 210 +
        // 100 + 10 = 320.
        children[0].sizeDelta = new Vector2(200f, 50f);
        var added = UiFixture.Rect("added", group.transform, new Vector2(100f, 50f));
        EngineLoop.Step(0.016f);
        Assert.Equal(210f, UiFixture.FromTopLeft(group.rectTransform, children[2]).Left, 2);
        Assert.Equal(320f, UiFixture.FromTopLeft(group.rectTransform, added).Left, 2);

        // Two frames are run after the destroy before the place is checked; the remaining child
        // then leads the row at 0.
        EngineObject.Destroy(children[0].sceneObject);
        EngineLoop.Step(0.016f);
        EngineLoop.Step(0.016f);
        Assert.Equal(0f, UiFixture.FromTopLeft(group.rectTransform, children[2]).Left, 2);
    }

    [Fact]
    public void RowUnderARootCanvasGivesEveryChildItsSizeAndPlace()
    {
        var camera = UiFixture.PixelCamera();
        var canvas = UiFixture.ScaledCanvas(camera);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        scaler.referencePixelsPerUnit = 1f;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        var frame = UiFixture.Rect("frame", canvas.transform, new Vector2(900f, 1400f));
        var row = UiFixture.Rect("row", frame, new Vector2(860f, 220f));
        row.localPosition = new Vector3(0f, 380f, 0f);
        var group = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        group.childAlignment = TextAnchor.MiddleCenter;
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        group.spacing = 40f;
        // The row needs 3 x 220 + 2 x 40 = 740 of its 860 units, so it starts at (860 - 740) / 2 =
        // 60, and 10 down from (220 - 200) / 2. With the first child at 100 it needs 620 and
        // starts at 120; with the middle one hidden it needs 360 and starts at 250.
        var children = Enumerable.Range(0, 3).Select(i => UiFixture.Rect("c" + i, row, new Vector2(220f, 200f))).ToArray();
        EngineLoop.Step(0.016f);

        AssertBoxes("three switches", "60,10,220,200 320,10,220,200 580,10,220,200", row, children);

        // A child changed before its grandparent moves in the same frame (the screen sliding in): the move leaves
        // the row's rect as it was, and the child must still be laid out.
        children[0].sizeDelta = new Vector2(100f, 200f);
        frame.anchoredPosition = new Vector2(-300f, 0f);
        EngineLoop.Step(0.016f);
        AssertBoxes("a narrower first", "120,10,100,200 260,10,220,200 520,10,220,200", row, children);

        children[1].sceneObject.SetActive(false);
        EngineLoop.Step(0.016f);
        AssertBoxes("two shown", "250,10,100,200 390,10,220,200", row, new[] { children[0], children[2] });
    }

    /// <summary>
    /// Returns before any frame has run, so the caller can still set options that the first layout
    /// will use.
    /// </summary>
    private static (T Group, RectTransform[] Children) Group<T>(Vector2 size, int count, Vector2 childSize)
        where T : LayoutGroup
    {
        var group = new SceneObject("group").AddComponent<T>();
        group.rectTransform.sizeDelta = size;
        var children = Enumerable.Range(0, count).Select(i => UiFixture.Rect("c" + i, group.transform, childSize)).ToArray();
        return (group, children);
    }

    private static void AssertBoxes(string name, string expected, RectTransform parent, RectTransform[] children)
    {
        var boxes = expected.Split(' ');
        // Without this check, surplus children would go unnoticed, as the loop runs over the
        // expected boxes only.
        Assert.Equal(boxes.Length, children.Length);
        for (var i = 0; i < boxes.Length; i++)
        {
            // Parsed with the invariant culture because the cases write a decimal point. The
            // tolerance of 0.02 below covers their rounding to two places, such as 333.33 for
            // 333.333.
            var want = boxes[i].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var got = UiFixture.FromTopLeft(parent, children[i]);
            var have = new[] { got.Left, got.Top, got.Width, got.Height };
            Assert.True(want.Zip(have).All(p => MathF.Abs(p.First - p.Second) < 0.02f), $"{name}, child {i}: expected {boxes[i]}, got {string.Join(",", have)}");
        }
    }
}
