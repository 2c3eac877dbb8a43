/*
 * Drives dialogs through the engine loop and checks their buttons, back key, queue, caption fit,
 * shade and day or night colours. A test shows or enqueues a dialog, runs enough frames for it to
 * appear, then acts on it by a tap, a key or Close and runs frames again before it looks at the
 * outcome. Answers arrive through Record, which adds them to _results in order. The light mode
 * sits on the shared Player.Instance, so the tests that change it put it back in a finally block.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Tests.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

public sealed class MessageDialogTests : ButtonFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty, and comparing it
    /// whole also catches a dialog that answers twice.
    /// </summary>
    private readonly List<string> _results = new();

    public MessageDialogTests()
    {
        // Done ahead of each Show and Enqueue of a MessageDialog below; Open registers the other
        // kinds itself, just before it shows them.
        MessageDialogScene.Register();
    }

    // Design units of the 1080 x 1920 canvas, shown at two thirds in the 720 x 1280 game area.
    private static Vector2 OnScreen(float x, float y) => new Vector2(x, y) * (Screen.height / DesignSize.HEIGHT);

    [Theory]
    [InlineData(200f, Dialogs.Result.RES_POSITIVE)]
    [InlineData(-200f, Dialogs.Result.RES_NEGATIVE)]
    public void ItsButtonsCloseItWithTheirResults(float x, string result)
    {
        MessageDialog.Show(new MessageDialog.Data("Quit", "Do you really want to quit the game?", "Exit the game"), Record);
        EngineLoop.RunFrames(60);
        var dialog = EngineObject.FindObjectOfType<MessageDialog>()!;
        Assert.Equal("Quit", dialog.Caption!.Text);
        Assert.Equal("Exit the game", dialog.OkButtonText!.Text);
        Assert.Equal(Vector3.zero, dialog.Frame!.localPosition);

        // The sign of x picks the button: 200 scales by two thirds to about 133 and gives the
        // positive result, -200 to about -133 and the negative one; y goes from -180 to -120 for
        // both.
        Tap(OnScreen(x, -180f));
        EngineLoop.RunFrames(60);

        Assert.Equal(new[] { result }, _results);
        Assert.Null(EngineObject.FindObjectOfType<MessageDialog>());
    }

    // The shade behind a dialog fades to the mode's colour in 0.4 s, eased in, and back out when the dialog closes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShadeBehindADialogFadesInAndOutInTheModesColours(bool light)
    {
        var was = Player.Instance.LightMode;
        try
        {
            Player.Instance.LightMode = light;
            var shade = Assert.IsType<DialogShadeExt>(DialogManager.Instance!.Shade);
            var sprite = shade.Shade!;
            Assert.False(sprite.sceneObject.activeSelf);

            MessageDialog.Show(new MessageDialog.Data("Quit", "Do you really want to quit the game?", "Exit the game"), Record);
            EngineLoop.RunFrames(1);
            Assert.True(sprite.sceneObject.activeSelf);
            var active = light ? shade.ActiveNormalColor : shade.ActiveNightColor;
            var hidden = light ? shade.HidedNormalColor : shade.HidedNightColor;
            EngineLoop.RunFrames(11);
            // Twelve frames in, the alpha must have left zero but be at most half of its target,
            // which an eased-in fade meets because it starts slowly. After 25 frames the colour
            // must have arrived.
            Assert.InRange(sprite.Color.a, 0.001f, active.a / 2f);
            EngineLoop.RunFrames(13);
            AssertNear(active, sprite.Color);

            EngineObject.FindObjectOfType<MessageDialog>()!.Close(Dialogs.Result.RES_NEGATIVE);
            EngineLoop.RunFrames(12);
            // The sprite's object has to stay active while the fade out runs, or the shade would
            // vanish in one step; it may go inactive once the hidden colour is reached, as the
            // checks 13 frames later require.
            Assert.True(sprite.sceneObject.activeSelf);
            Assert.InRange(sprite.Color.a, hidden.a + 0.01f, active.a);
            EngineLoop.RunFrames(13);
            AssertNear(hidden, sprite.Color);
            Assert.False(sprite.sceneObject.activeSelf);
        }
        finally
        {
            Player.Instance.LightMode = was;
        }
    }

    [Theory]
    [InlineData(Dialogs.MessageDialog)]
    [InlineData(Dialogs.PermissionDialog)]
    [InlineData(Dialogs.RateUsDialog)]
    [InlineData(Dialogs.SocialDialog)]
    public void AtNightADialogSPanelAndTextsAreTheNightSAndFollowASwitch(string name)
    {
        var light = Player.Instance.LightMode;
        try
        {
            // Set before the dialog opens, so the first half checks the colours it is built with,
            // and the second half those it changes to while open.
            Player.Instance.LightMode = false;
            Open(name);
            EngineLoop.RunFrames(60);
            var dialog = EngineObject.FindObjectOfType<Dialog>()!;
            var panel = dialog.transform.GetComponentsInChildren<MeshFilter>().Single(f => f.sceneObject.name == "Panel");
            Assert.Equal(ScreenTheme.NightPanel, panel.sharedMesh!.colors[0]);
            // The texts on the panel itself; the accented button's caption stays white on its accent.
            var texts = dialog.transform.GetComponentsInChildren<Tesselune.Shell.Text.TextLabel>()
                .Where(l => l.transform.parent == panel.transform.parent || l.sceneObject.name.StartsWith("Piece", System.StringComparison.Ordinal)).ToList();
            // Assert.All passes on an empty list, so a changed hierarchy or renamed labels would
            // otherwise let the colour checks succeed without looking at a single text.
            Assert.NotEmpty(texts);
            Assert.All(texts, l => Assert.True(Tesselune.Puzzle.Polygon.ContrastRatio(l.Color, ScreenTheme.NightPanel) >= 4.5f, l.sceneObject.name + " " + l.Color));

            Player.Instance.LightMode = true;
            // No frame runs after the switch, so the panel and the texts must recolour within the
            // setter. The mesh is read again through the filter, which also allows for a recolour
            // that replaces it.
            Assert.Equal(ScreenTheme.DayPanel, panel.sharedMesh!.colors[0]);
            Assert.All(texts, l => Assert.Equal(ScreenTheme.DayInk, l.Color));
        }
        finally
        {
            Player.Instance.LightMode = light;
        }
    }

    private static void Open(string name)
    {
        switch (name)
        {
            case Dialogs.MessageDialog:
                MessageDialog.Show(new MessageDialog.Data("Quit", "Do you really want to quit the game?", "Exit the game"), null);
                break;
            case Dialogs.PermissionDialog:
                Tesselune.Puzzle.PhotoImport.PermissionDialog.Register();
                Tesselune.Puzzle.PhotoImport.PermissionDialog.Show("Permission.Camera", null);
                break;
            case Dialogs.RateUsDialog:
                Tesselune.Puzzle.Result.RateUsDialogScene.Register();
                Tesselune.Puzzle.Result.RateUsDialog.Show(null);
                break;
            // Takes the social dialog's name, and would take a name without a case of its own too,
            // so a new kind in the theory needs its case here.
            default:
                Tesselune.Puzzle.Result.SocialDialogScene.Register();
                Tesselune.Puzzle.Result.SocialDialog.Show("https://example.org", null);
                break;
        }
    }

    [Theory]
    [InlineData("Exit the game")]
    [InlineData("RESTART ARTWORK")]
    public void TheOkCaptionFitsItsButton(string caption)
    {
        MessageDialog.Show(new MessageDialog.Data("RESTART", "Do you want to play this artwork again?", caption), Record);
        EngineLoop.RunFrames(60);
        var label = EngineObject.FindObjectOfType<MessageDialog>()!.OkButtonText!;

        Assert.Equal(caption, label.Text);
        // The width must fit between the paddings on both sides, and the lower bound of 1 rejects
        // a label that measures nothing. The font size check then stops a long caption from
        // passing by shrinking below 32.
        Assert.InRange(label.Size.x, 1f, MessageDialogScene.BUTTON_WIDTH - (2f * MessageDialogScene.CAPTION_PADDING));
        Assert.True(label.FontSize >= 32, $"caption shrunk to {label.FontSize}");
    }

    [Fact]
    public void TheBackKeyCancelsIt()
    {
        MessageDialog.Show(new MessageDialog.Data("Caption", "Message", "OK"), Record);
        EngineLoop.RunFrames(60);

        // The key is held for a single frame and then released, so the dialog gets one press and
        // must give one canceled result.
        InputFeed.SetKey(KeyCode.Escape, true);
        EngineLoop.RunFrames(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        EngineLoop.RunFrames(60);

        Assert.Equal(new[] { Dialogs.Result.RES_CANCELED }, _results);
    }

    [Fact]
    public void QueuedDialogsComeOneAfterAnother()
    {
        MessageDialog.Enqueue(new MessageDialog.Data("First", "1", "OK"), Record);
        MessageDialog.Enqueue(new MessageDialog.Data("Second", "2", "OK"), Record);
        EngineLoop.RunFrames(60);
        Assert.Equal("First", EngineObject.FindObjectOfType<MessageDialog>()!.Caption!.Text);

        Tap(OnScreen(200f, -180f));
        // These frames cover both the first dialog's closing and the second's arrival. The taps
        // use opposite buttons, so the final comparison shows that each answer came from its own
        // dialog, in queue order.
        EngineLoop.RunFrames(90);
        Assert.Equal("Second", EngineObject.FindObjectOfType<MessageDialog>()!.Caption!.Text);
        Tap(OnScreen(-200f, -180f));
        EngineLoop.RunFrames(60);

        Assert.Equal(new[] { Dialogs.Result.RES_POSITIVE, Dialogs.Result.RES_NEGATIVE }, _results);
    }

    private void Record(Dialog? dialog, string result) => _results.Add(result);

    /// <summary>
    /// Measures the distance over all four channels together, alpha included, so a fade that ends
    /// within float rounding of its target still counts as arrived.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(((Vector4)expected - (Vector4)actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
}
