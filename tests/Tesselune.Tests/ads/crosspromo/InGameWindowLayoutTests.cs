/*
 * Checks how an in-game window turns its placement's layout data into positions, colours and
 * texts. The colour test calls the parser alone; the other two go through Window, which puts the
 * data on the singleton service, builds a real window on a canvas and runs one frame. One of them
 * fills the data from JSON, as an experiment would, and the other keeps the defaults.
 */
using AbTest;
using CrossPromo;
using CrossPromo.Views;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

/// <summary>The in-game window laid out from its placement's data, as an experiment sets it.</summary>
public sealed class InGameWindowLayoutTests : CrossPromoFixture
{
    /// <summary>
    /// Hex pairs are divided by 255: in "#EE6B5C80", EE is 238 and gives 0.933, while the last
    /// pair, 80, is 128 and gives an alpha of 0.502. Without an alpha part the colour is opaque.
    /// Five digits fit no accepted form, so "#12345" ends up transparent like any other unreadable
    /// text.
    /// </summary>
    [Theory]
    [InlineData("#FFF", 1f, 1f, 1f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("#EE6B5C80", 0.933f, 0.42f, 0.361f, 0.502f)]
    [InlineData("teal", 0f, 0.502f, 0.502f, 1f)]
    [InlineData("not a colour", 0f, 0f, 0f, 0f)]
    [InlineData("#12345", 0f, 0f, 0f, 0f)]
    public void ColourTextsAreReadAndUnreadableOnesAreTransparent(string text, float r, float g, float b, float a)
    {
        var color = InGameWindowLayout.ParseColor(text);

        Assert.Equal(new[] { r, g, b, a }, new[] { color.r, color.g, color.b, color.a }, new RoundedComparer());
    }

    [Fact]
    public void AnExperimentsLayoutReachesTheWindow()
    {
        var data = new CrossPromoAbTestData();
        var json = JObject.Parse("{\"crossPromoInGameSettings\":{\"StartLevel\":{\"windowSize\":{\"x\":300,\"y\":360},\"windowPosition\":{\"x\":50,\"y\":-200}," +
            "\"windowRotation\":90,\"headerHeight\":60,\"buttonColor\":\"#EE6B5C\",\"header\":{\"text\":\"Our games\",\"size\":32,\"color\":\"navy\",\"alignment\":\"UpperLeft\"}}}}");
        TestDataPopulator.Populate(data, json, AbTestServiceUtils.CreateDefaultJsonSerializer(AbTestServiceUtils.CreateAdvancedJsonSerializerSettings()));
        // The JSON names one placement, and after populating, that is the single entry left in the
        // settings.
        var layout = Assert.Single(data.crossPromoInGameSettings).Value;
        Assert.Equal(TextAnchor.UpperLeft, layout.header.alignment);
        // The footer is absent from the JSON and keeps its default alignment; the button's text
        // "Play" below is a default in the same way.
        Assert.Equal(TextAnchor.MiddleLeft, layout.footer.alignment);

        var window = Window(Placement.StartLevel, data, new Vector3(0f, -300f, 0f));

        var view = window.view!.transform;
        // The experiment's position replaces the (0, -300) that the screen passed in.
        Assert.Equal(new Vector3(50f, -200f, 0f), view.localPosition);
        Assert.Equal(90f, view.localEulerAngles.z, 3);
        Assert.Equal(300f, window.background!.GetComponent<MeshFilter>()!.sharedMesh!.bounds.size.x, 3);
        Assert.Equal(InGameWindowLayout.ParseColor("#EE6B5C"), window.buttonImage!.sharedMaterial!.color);
        Assert.Equal("Our games", window.title!.Text);
        Assert.Equal(32, window.title.FontSize);
        // The text takes only the horizontal part of the UpperLeft anchor here.
        Assert.Equal(HorizontalAlignment.Left, window.title.Horizontal);
        Assert.Equal("Play", window.playButtonText!.Text);
    }

    [Fact]
    public void TheDefaultPositionKeepsTheScreensPlace()
    {
        var data = new CrossPromoAbTestData();

        var window = Window(Placement.MainMenu, data, new Vector3(0f, -300f, 0f));

        // With no position set by the data, the one given by the caller is used.
        Assert.Equal(new Vector3(0f, -300f, 0f), window.view!.transform.localPosition);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), window.background!.sharedMaterial!.color);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), window.headerBack!.sharedMaterial!.color);
    }

    private InGameVideoViewController Window(Placement placement, CrossPromoAbTestData data, Vector3 position)
    {
        // The data must be on the service before the window is built, because the window takes its
        // layout from there. Initialize is not called, so no ad is loaded and only the layout is
        // under test.
        var service = CrossPromoService.Instance;
        service.GameData = new GameData();
        service.AbTestData = data;
        var canvas = MessageDialogScene.AddCanvas("Screen", Game.Instance!.DialogCamera, CoreTemplate.DIALOG_LAYER);
        var window = OnMain(() => CrossPromoViews.BuildInGameWindow(canvas, placement, position));
        EngineLoop.RunFrames(1);
        return window;
    }

    private sealed class RoundedComparer : System.Collections.Generic.IEqualityComparer<float>
    {
        /// <summary>
        /// The tolerance absorbs the rounding of the expected values to three decimals, yet is
        /// smaller than one colour step, 1/255 or about 0.0039, so a channel that is off by one
        /// still fails.
        /// </summary>
        public bool Equals(float x, float y) => System.Math.Abs(x - y) < 0.002f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
