/*
 * Checks how a TextLabel and the RectTransform on its object control each other's size. DriveSize
 * copies the text's size to the rectangle, and FitIn turns the rectangle's size into the label's
 * line limits. The rectangle must be added before RectBind is set, since without one the mode
 * falls back to None and an error is logged.
 */
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Xunit;
using static Tesselune.Tests.Shell.Text.TextLabelFixture;

namespace Tesselune.Tests.Shell.Text;

public sealed class TextLabelRectBindTests : EngineTestBase
{
    [Fact]
    public void BindingNeedsALayoutRectangle()
    {
        var label = Make("a");

        label.RectBind = RectBindMode.FitIn;

        Assert.Equal(RectBindMode.None, label.RectBind);
        Assert.Contains(LogLines, line => line.Contains(TextLabel.NO_RECT_ERROR));
    }

    [Fact]
    public void DriveSizeMakesTheRectangleFollowTheText()
    {
        var label = Make("ab");
        var rect = label.sceneObject.AddComponent<RectTransform>();
        label.RectBind = RectBindMode.DriveSize;
        EngineLoop.RunFrames(1);
        Assert.Equal(label.Size, rect.sizeDelta);
        Assert.True(label.DrivesRect);

        label.Text = "ab\nabc";
        EngineLoop.RunFrames(1);
        Assert.Equal(new Vector2(Width("abc"), label.Size.y), rect.sizeDelta);

        label.RectBind = RectBindMode.None;
        Assert.False(label.DrivesRect);
    }

    [Fact]
    public void FitInLimitsTheLinesToTheRectangleAtOnce()
    {
        var label = Make("hello world");
        var rect = label.sceneObject.AddComponent<RectTransform>();
        // The extra 0.9 is cut off, because limits are whole numbers rounded down.
        rect.sizeDelta = new Vector2(Width("hello wo") + 0.9f, 500f);
        label.RectBind = RectBindMode.FitIn;
        Assert.Equal(Width("hello wo"), label.MaxWidth);
        Assert.Equal(500, label.MaxHeight);

        // A negative height becomes a limit of 0, and one frame must both pick up the new size and
        // leave nothing pending.
        rect.sizeDelta = new Vector2(2000f, -3f);
        EngineLoop.RunFrames(1);

        Assert.Equal(2000, label.MaxWidth);
        Assert.Equal(0, label.MaxHeight);
        Assert.False(label.Dirty);
    }
}
