/*
 * Checks where a scaled canvas and its rect transforms land on screen, and when layout changes
 * become visible. The first two tests build a camera and canvas through UiFixture, run a frame
 * with EngineLoop.Step and compare the result; the last two use bare RectTransforms and also look
 * at what reads return before a frame has run. The screen size is shared state, so the tests that
 * depend on it set it before they build the camera.
 */
using Tesselune.Engine.UI;
using Xunit;

namespace Tesselune.Engine.Tests.UI;

public sealed class CanvasTests : EngineTestBase
{
    // Two sizes of the reference aspect and two other aspects: a tall phone and a tablet.
    [Theory]
    [InlineData(1080, 1920, 1080f, 1920f)]
    [InlineData(720, 1280, 1080f, 1920f)]
    [InlineData(1080, 2340, 1080f, 2340f)]
    [InlineData(1536, 2048, 1440f, 1920f)]
    public void ExpandingScalerKeepsTheReferenceInsideAndAnchorsFollowTheEdges(int width, int height, float canvasWidth, float canvasHeight)
    {
        Screen.SetSize(width, height);
        var camera = UiFixture.PixelCamera();
        var canvas = UiFixture.ScaledCanvas(camera);
        var root = canvas.rectTransform;
        var badge = UiFixture.Rect("badge", root, new Vector2(200f, 100f));
        // Anchors and pivot sit in the upper right corner, so the left edge lies 20 + 200 = 220
        // units in and the bottom 30 + 100 = 130 units down.
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.one;
        badge.anchoredPosition = new Vector2(-20f, -30f);
        // The anchors span the full width, so a width of -40 means 40 units narrower than the
        // canvas, 20 free on each side.
        var bar = UiFixture.Rect("bar", root, new Vector2(-40f, 240f));
        bar.anchorMin = Vector2.zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        bar.anchoredPosition = new Vector2(0f, 10f);
        EngineLoop.Step(0.016f);

        // Pixels per canvas unit, the smaller of the two ratios: for 1536 x 2048, 1536 / 1080 =
        // 1.422 loses to 2048 / 1920 = 1.067, and the canvas becomes 1536 / 1.067 = 1440 wide.
        var s = width / canvasWidth;
        Assert.Equal(s, canvas.scaleFactor, 4);
        Assert.Equal(canvasWidth, root.rect.width, 2);
        Assert.Equal(canvasHeight, root.rect.height, 2);
        Assert.Equal(new Vector3(0f, 0f, 0f), root.position);
        AssertRect(new Rect(width - (220f * s), height - (130f * s), 200f * s, 100f * s), UiFixture.ScreenRect(camera, badge));
        AssertRect(new Rect(20f * s, 10f * s, width - (40f * s), 240f * s), UiFixture.ScreenRect(camera, bar));
    }

    [Fact]
    public void CanvasFollowsItsCameraAndAWindowResize()
    {
        Screen.SetSize(1080, 1920);
        var camera = UiFixture.PixelCamera();
        camera.transform.position = new Vector3(300f, -200f, -50f);
        var canvas = UiFixture.ScaledCanvas(camera, planeDistance: -15f);
        var child = UiFixture.Rect("child", canvas.rectTransform, new Vector2(100f, 100f));
        EngineLoop.Step(0.016f);
        Assert.Equal(new Vector3(300f, -200f, -65f), canvas.transform.position);

        Screen.SetSize(1536, 2048);
        // PixelCamera reads the screen height only once, so after the resize half of 2048 must be
        // set here to keep one world unit per pixel.
        camera.orthographicSize = 1024f;
        EngineLoop.Step(0.016f);

        Assert.Equal(1440f, canvas.rectTransform.rect.width, 2);
        AssertRect(new Rect(768f - 53.333f, 1024f - 53.333f, 106.667f, 106.667f), UiFixture.ScreenRect(camera, child));
    }

    [Fact]
    public void SizeChangesAreToldOnceInTheLayoutPhase()
    {
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(100f, 100f);
        var child = UiFixture.Rect("child", parent, Vector2.zero);
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        EngineLoop.Step(0.016f);
        var told = 0;
        child.sizeChanged += _ => told++;

        // Each width read is already current, while the event waits for the frame and then fires
        // once for all five changes.
        for (var i = 1; i <= 5; i++)
        {
            parent.sizeDelta = new Vector2(100f + i, 100f);
            Assert.Equal(100f + i, child.rect.width);
        }

        Assert.Equal(0, told);
        EngineLoop.Step(0.016f);
        Assert.Equal(1, told);
        EngineLoop.Step(0.016f);
        Assert.Equal(1, told);

        // A component that must see its size within the frame asks for the layout at once.
        parent.sizeDelta = new Vector2(50f, 100f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(parent);
        Assert.Equal(2, told);
    }

    [Fact]
    public void PositionReadsSeeTheLayoutOfDirtyParents()
    {
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(100f, 100f);
        var child = UiFixture.Rect("child", parent, new Vector2(10f, 10f));
        child.anchorMin = child.anchorMax = Vector2.one;
        Assert.Equal(new Vector3(50f, 50f, 0f), child.localPosition);

        parent.sizeDelta = new Vector2(300f, 100f);
        Assert.Equal(new Vector3(150f, 50f, 0f), child.localPosition);
        Assert.Equal(new Vector3(150f, 50f, 0f), child.position);

        // A position set directly wins over the anchors and becomes the anchored position.
        child.anchoredPosition = new Vector2(-5f, 0f);
        child.localPosition = new Vector3(100f, 0f, 2f);
        // Measured from the parent's upper right corner at (150, 50): 100 - 150 = -50 and 0 - 50 =
        // -50.
        Assert.Equal(new Vector2(-50f, -50f), child.anchoredPosition);
        Assert.Equal(new Vector3(100f, 0f, 2f), child.localPosition);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            System.MathF.Abs(expected.x - actual.x) < 0.05f && System.MathF.Abs(expected.y - actual.y) < 0.05f
            && System.MathF.Abs(expected.width - actual.width) < 0.05f && System.MathF.Abs(expected.height - actual.height) < 0.05f,
            $"expected {expected}, got {actual}");
    }
}
