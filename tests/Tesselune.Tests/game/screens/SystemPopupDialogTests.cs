/*
 * Sends popups through QzActivity.ShowPopup and checks the SystemPopupDialog that turns up in the
 * running engine: its layout, its answers to touches and the back key, its night colours, and a
 * toast. Show is the common path: it posts the popup, waits for the Java thread, runs 60 frames
 * and hands back the dialog found in the scene. The button callbacks leave their index in
 * _pressed, which a test reads only after waiting for Java again. Area and TapOn turn a button's
 * local position into a rectangle and a touch.
 */
using System.Linq;
using Modules.General.Android;
using Modules.Privacy;
using Tesselune.Engine;
using Tesselune.Platform.Java.Host;
using Tesselune.Puzzle.Screens;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

/// <summary>The activity's popups shown as the game's own dialogs, answered by touches.</summary>
public sealed class SystemPopupDialogTests : ButtonFixture
{
    /// <summary>
    /// Stays at -1 until a button callback made in Show writes ActivityPopup.NEUTRAL or
    /// ActivityPopup.POSITIVE to it.
    /// </summary>
    private int _pressed = -1;

    public SystemPopupDialogTests()
    {
        // The base constructor has run by now, so the presenter is installed on a fixture already
        // set up.
        SystemPopupPresenter.Install();
    }

    public override void Dispose()
    {
        // Work still queued on the Java thread has to end before the base fixture tears down the
        // state it may use.
        BridgeSandbox.WaitForJava();
        base.Dispose();
    }

    /// <summary>
    /// Title, message, neutral caption, positive caption. The third row has no buttons, which
    /// covers a panel without a button row; the last has captions too long for a button, which puts
    /// the caption width check to use.
    /// </summary>
    public static TheoryData<string, string, string?, string?> Popups => new()
    {
        { DefaultPrivacyPopupContentTexts.FirstSystemPopupHeaderDefaultValue, DefaultPrivacyPopupContentTexts.FirstSystemPopupMessageDefaultValue, "Terms of Use", "ACCEPT" },
        { DefaultPrivacyPopupContentTexts.SecondSystemPopupHeaderDefaultValue, DefaultPrivacyPopupContentTexts.SecondSystemPopupMessageDefaultValue, "Deny", "ACCEPT" },
        { QzPrivacyManager.DeletedDataSystemPopupHeader, QzPrivacyManager.DeletedDataSystemPopupMessage, null, null },
        { "Update", "A new version is out.", "A much longer caption than a button holds", "Update now, please" },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void EveryPopupFitsTheScreenWithItsTextsInsideThePanelAndItsButtonsApart(string title, string message, string? neutral, string? positive)
    {
        var dialog = Show(title, message, false, neutral, positive);

        Assert.Equal(title, dialog.Caption!.Text);
        Assert.Equal(message, dialog.Message!.Text);

        // 48 units of margin at the top and bottom of the 1920-unit canvas.
        Assert.InRange(dialog.PanelHeight, 300f, DesignSize.HEIGHT - 96f);
        var inner = SystemPopupDialog.INNER_WIDTH;
        Assert.All(new[] { dialog.Caption, dialog.Message }, label => Assert.InRange(label.Size.x, 1f, inner));
        var halfHeight = dialog.PanelHeight / 2f;
        // Positions are those of centres, with y pointing up, so half a height is added for a top
        // edge and taken off for a bottom edge. Caption top below panel top, then caption bottom
        // above message top, keeps the texts in order and apart.
        Assert.True(dialog.Caption.transform.localPosition.y + (dialog.Caption.Size.y / 2f) < halfHeight);
        Assert.True(dialog.Caption.transform.localPosition.y - (dialog.Caption.Size.y / 2f) > dialog.Message.transform.localPosition.y + (dialog.Message.Size.y / 2f));

        var areas = dialog.Buttons.Select(b => Area(b.Button.sceneObject)).ToList();
        Assert.Equal(neutral is null ? 0 : 2, areas.Count);
        foreach (var area in areas)
        {
            // Measured from the panel's centre; a button may pass the inner width by half a unit
            // at most.
            Assert.InRange(area.xMin, -inner / 2f - 0.5f, inner / 2f);
            Assert.InRange(area.xMax, -inner / 2f, inner / 2f + 0.5f);
            Assert.True(area.yMin > -halfHeight && area.yMax < dialog.Message.transform.localPosition.y - (dialog.Message.Size.y / 2f));
            Assert.DoesNotContain(areas, other => other != area && other.Overlaps(area));
        }

        // The lower bound of 1 rules out a caption squeezed to nothing, the upper one a caption
        // wider than its button.
        Assert.All(dialog.Buttons, b => Assert.InRange(b.Button.Text!.Size.x, 1f, Area(b.Button.sceneObject).width));
    }

    [Theory]
    [InlineData(ActivityPopup.NEUTRAL)]
    [InlineData(ActivityPopup.POSITIVE)]
    public void ATapOnAButtonAnswersThePopupOnceAndClosesItsDialog(int index)
    {
        var dialog = Show("Important", "Message", false, "Terms of Use", "ACCEPT");
        var button = dialog.Buttons.Single(b => b.Index == index).Button;

        TapOn(button.sceneObject);
        TapOn(button.sceneObject);
        BridgeSandbox.WaitForJava();
        // The answer passes through the Java thread first; these frames then give the dialog time
        // to leave the scene before it is searched for.
        EngineLoop.RunFrames(60);

        Assert.Equal(index, _pressed);
        Assert.Null(EngineObject.FindObjectOfType<SystemPopupDialog>());
        Assert.Null(ActivityWindow.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyClosesOnlyACancelablePopup(bool cancelable)
    {
        Show("Update", "A new version is out.", cancelable, null, "OK");

        InputFeed.SetKey(KeyCode.Escape, true);
        // One frame with the key down makes the press; the release follows, and 60 frames leave
        // time to close.
        EngineLoop.RunFrames(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        EngineLoop.RunFrames(60);

        Assert.Equal(cancelable, EngineObject.FindObjectOfType<SystemPopupDialog>() is null);
        // Closing by the back key is no button press, so the callback of "OK" must not have run in
        // either case.
        Assert.Equal(-1, _pressed);
    }

    [Fact]
    public void APopupShownAtNightIsDrawnInTheNightColours()
    {
        var light = Player.Instance.LightMode;
        try
        {
            // Set before Show, so that the dialog is built with night already on. The mode belongs
            // to the shared player, hence the restore in the finally block even when an assertion
            // fails.
            Player.Instance.LightMode = false;
            var dialog = Show("Important", "Message", false, "Terms of Use", "ACCEPT");
            var panel = dialog.Frame!.GetComponentsInChildren<MeshFilter>().Single(f => f.sceneObject.name == "Panel");
            Assert.Equal(ScreenTheme.NightPanel, panel.sharedMesh!.colors[0]);
            Assert.Equal(ScreenTheme.NightInk, dialog.Caption!.Color);
            Assert.Equal(ScreenTheme.NightInk, dialog.Message!.Color);
        }
        finally
        {
            Player.Instance.LightMode = light;
        }
    }

    [Fact]
    public void AToastShowsItsTextForAMoment()
    {
        QzActivity.ShowToast("Saved to the gallery");
        BridgeSandbox.WaitForJava();
        EngineLoop.RunFrames(2);
        Assert.Contains(EngineObject.FindObjectsOfType<Tesselune.Shell.Text.TextLabel>(), l => l.Text == "Saved to the gallery");

        // At 60 frames a second, plus 10 frames of slack: a toast of 2 seconds would get 130
        // frames.
        EngineLoop.RunFrames((int)(SystemPopupPresenter.TOAST_SECONDS * 60f) + 10);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Tesselune.Shell.Text.TextLabel>(), l => l.Text == "Saved to the gallery");
    }

    private SystemPopupDialog Show(string title, string message, bool cancelable, string? neutral, string? positive)
    {
        // Null captions are dropped, and with none left ShowPopup gets null instead of an empty
        // array.
        var buttons = new[] { (neutral, ButtonIndex.Neutral), (positive, ButtonIndex.Positive) }
            .Where(b => b.Item1 is not null)
            .Select(b => new QzAndroidButtonOnPopup(b.Item1!, () => _pressed = b.Item2 == ButtonIndex.Neutral ? ActivityPopup.NEUTRAL : ActivityPopup.POSITIVE, b.Item2))
            .ToArray();
        QzActivity.ShowPopup(title, message, cancelable, buttons.Length == 0 ? null : buttons, true);
        BridgeSandbox.WaitForJava();
        EngineLoop.RunFrames(60);
        var dialog = EngineObject.FindObjectOfType<SystemPopupDialog>();
        Assert.NotNull(dialog);
        // A frame at zero has come to rest in the centre; Area and TapOn rely on it, as they use
        // positions local to the panel.
        Assert.Equal(Vector3.zero, dialog!.Frame!.localPosition);
        return dialog;
    }

    // The area a button covers in the panel's design units.
    private static Rect Area(SceneObject button)
    {
        // Mesh bounds are relative to the button's own origin. A button at (100, -200) with bounds
        // from (-80, -30) and a size of 160 x 60 covers x 20 to 180 and y -230 to -170.
        var bounds = button.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
        var at = button.transform.localPosition;
        return new Rect(at.x + bounds.min.x, at.y + bounds.min.y, bounds.size.x, bounds.size.y);
    }

    // Design units of the 1080 x 1920 canvas, shown at two thirds in the 720 x 1280 game area.
    private static void TapOn(SceneObject button)
    {
        var at = button.transform.localPosition;
        // The factor is 1280 / 1920, so a button at (150, -300) is tapped at (100, -200), counted
        // from the panel's centre.
        Tap(new Vector2(at.x, at.y) * (Screen.height / DesignSize.HEIGHT));
    }
}
