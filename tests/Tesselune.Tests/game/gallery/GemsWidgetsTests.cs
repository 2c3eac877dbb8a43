/*
 * Checks the small gallery widgets that deal with gems: the price button, the price label, the
 * balance panel, the sliding hint and the banner. The widgets are built by hand on bare scene
 * objects, with no gallery opened. They share the balance in Player.Instance.Gems, so a test sets
 * it first, then builds widgets, then presses or changes the balance and reads colours, texts and
 * events. The hint depends on frames instead, which the test steps through EngineLoop.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

public sealed class GemsWidgetsTests : EngineTestBase
{
    private static readonly Color s_red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// The boundary is inclusive: 300 gems pay a price of 300 and leave 0, while 299 are refused
    /// and stay 299. A price of 0 is affordable with an empty balance.
    /// </summary>
    [Theory]
    [InlineData(299, 300, false)]
    [InlineData(300, 300, true)]
    [InlineData(0, 0, true)]
    [InlineData(5, 6, false)]
    public void APriceIsAffordableFromTheBalanceUp(int gems, int cost, bool affordable)
    {
        Player.Instance.Gems = gems;
        var (button, _) = Button(cost);
        var label = Label(cost);
        var pressed = 0;
        var refused = 0;
        button.OnPressed += (_, _) => pressed++;
        button.OnRequirementFail += (_, _) => refused++;

        Assert.Equal(affordable ? Palette.DarkText : s_red, label.Label!.Color);
        Assert.Equal(!affordable, label.Locked);
        // One press raises exactly one of the two events, so both counters are checked in either
        // case.
        button.Press(true);

        Assert.Equal(affordable ? 1 : 0, pressed);
        Assert.Equal(affordable ? 0 : 1, refused);
        Assert.Equal(affordable ? gems - cost : gems, Player.Instance.Gems);
    }

    [Fact]
    public void EveryWidgetAliveFollowsAChangeOfTheBalanceAtOnce()
    {
        Player.Instance.Gems = 300;
        var (button, text) = Button(300);
        var label = Label(300);
        var panelNode = new SceneObject("Panel");
        var panel = panelNode.AddComponent<GemsPanel>();
        panel.Label = panelNode.AddComponent<TextLabel>();
        // Starting at -1 tells a handler that never ran from one that read 0. Reading 0 also
        // proves that the price is taken before OnPressed is raised.
        var seen = -1;
        button.OnPressed += (_, _) => seen = Player.Instance.Gems;

        button.Press(true);

        Assert.Equal(0, seen);
        // No frame is run after the press, so the panel, the label and the button's own text must
        // have been updated by the balance change itself.
        Assert.Equal("0", panel.Label.Text);
        Assert.Equal(s_red, label.Label!.Color);
        Assert.Equal(s_red, text.Color);

        // A reward that brings the balance back to the price turns the text dark again.
        Player.Instance.Gems = 300;
        Assert.Equal(Palette.DarkText, label.Label.Color);
        Assert.Equal(Palette.DarkText, text.Color);
    }

    [Fact]
    public void AHintSlidesInHoldsAndLeavesWithinFiveSecondsAndCallsBackOnce()
    {
        var node = new SceneObject("Hint");
        var hint = node.AddComponent<GemsHint>();
        hint.Back = new SceneObject("Back").transform;
        hint.TextLabel = new SceneObject("Text").AddComponent<TextLabel>();
        var calls = 0;
        hint.Show("Gallery.NotEnoughGems", 4f, () => calls++);
        // Straight after Show, before a frame has run, the back is already squeezed to its
        // narrowest width, as a fraction of the full one.
        Assert.Equal(GemsHint.W_MIN / GemsHint.W_MAX, hint.Back.localScale.x, 3);

        EngineLoop.RunFrames(40);
        Assert.Equal(GemsHint.HOLDING, hint.State);
        Assert.Equal(1f, hint.Back.localScale.x, 3);
        Assert.Equal(880f, node.transform.localPosition.x, 1);
        Assert.Equal(1f, hint.TextLabel.Color.a, 3);

        // Together with the 40 frames above this makes 302, two past the 300 that stand for five
        // seconds at 60 frames a second. The state is then 0 and the callback has run.
        EngineLoop.RunFrames((5 * 60) - 40 + 2);
        Assert.Equal(0, hint.State);
        Assert.Equal(1, calls);
        // Another 60 frames would expose a callback repeated after the hint has gone.
        EngineLoop.RunFrames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ABannerTakesTheWidthItIsMadeWithAndKeepsItsHeight()
    {
        var parent = new SceneObject("List").transform;
        var banner = Banner.Create(parent, 900f);
        Assert.Same(parent, banner.transform.parent);
        Assert.Equal(new Vector2(900f, Banner.HEIGHT), banner.RectTransform!.sizeDelta);
        EngineLoop.RunFrames(1);
        // The test attaches no handler, so the press has to pass without one.
        banner.GetNowButton!.Press(false);
        Assert.Equal(Banner.Type.RewardPicture, banner.BannerType);
    }

    private static (GemsButton Button, TextLabel Text) Button(int cost)
    {
        var node = new SceneObject("Price");
        var text = new SceneObject("Text").AddComponent<TextLabel>();
        var button = node.AddComponent<GemsButton>();
        button.Text = text;
        button.Cost = cost;
        return (button, text);
    }

    /// <summary>
    /// The text sits on the same node as the label and is assigned before SetCost, so there is a
    /// text to colour when the cost is set.
    /// </summary>
    private static GemsLabel Label(int cost)
    {
        var node = new SceneObject("Badge");
        var label = node.AddComponent<GemsLabel>();
        label.Label = node.AddComponent<TextLabel>();
        label.SetCost(cost);
        return label;
    }
}
