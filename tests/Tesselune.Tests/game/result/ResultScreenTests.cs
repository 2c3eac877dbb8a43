/*
 * Drives the result screen and its dialogs through the engine loop and checks rewards, buttons,
 * answers, messages and layout. ResultFixture opens the screen either over a finished artwork or
 * after a victory, and its Tap sends touches through the camera that draws the button. Screens
 * open, animate and close only as frames are run, so the tests run frames before they look for a
 * dialog or tap it, reckoning 60 frames to a second. The Player profile is shared state: tests set
 * the balance, rating or theme they depend on before acting.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Tests.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Result;

/// <summary>The result screen met as a player meets it: the reward, the buttons, the messages and the rate-us rule.</summary>
public sealed class ResultScreenTests : ShellTestBase
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so the tutorial is marked as shown before
    /// each one starts.
    /// </summary>
    public ResultScreenTests()
    {
        Player.Instance.TutorialIsShown = true;
    }

    /// <summary>
    /// The cases stand on both sides of each threshold, 10, 50, 150 and 300: 49 pieces still earn 5
    /// gems, while 50 earn 7.
    /// </summary>
    [Theory]
    [InlineData(9, 3)]
    [InlineData(10, 5)]
    [InlineData(49, 5)]
    [InlineData(50, 7)]
    [InlineData(149, 7)]
    [InlineData(150, 10)]
    [InlineData(299, 10)]
    [InlineData(300, 20)]
    public void RewardFollowsThePieceCount(int pieces, int gems)
    {
        Assert.Equal(gems, ResultScreen.RewardFor(pieces));
    }

    [Fact]
    public void AVictoryGrantsTheGemsAtOnceAndThePanelCountsUpToThem()
    {
        // The gems' flights are drawn at random: a fixed seed keeps their arrivals apart as a player sees them.
        Help.Random = new System.Random(7);
        // An artwork of 120 pieces lies in the band from 50 to 149, worth 7 gems, so a balance of
        // 35 must end at 42.
        Player.Instance.Gems = 35;
        var completed = Player.Instance.CompletedArtworks;
        var (_, result) = ResultFixture.Victory(120);

        // The grant is in the profile before any animation.
        Assert.Equal(42, Player.Instance.Gems);
        Assert.Equal(completed + 1, Player.Instance.CompletedArtworks);
        // A victory hides the retry button; a reviewed artwork shows it.
        Assert.False(result.RetryButton!.sceneObject.activeSelf);
        Assert.NotNull(Announcer.Current);

        var panel = result.GemsPanel!;
        var shown = new List<int>();
        var touchOffFrames = 0;
        string? floating = null;
        // Seven seconds are watched frame by frame. A number is recorded only while the panel is
        // active and only when it differs from the last one, so the list holds the steps of the
        // count and not its frames.
        for (var frame = 0; frame < 7 * 60; frame++)
        {
            EngineLoop.RunFrames(1);
            if (panel.sceneObject.activeSelf && int.TryParse(panel.Label!.Text, out var n) && (shown.Count == 0 || shown[^1] != n))
            {
                shown.Add(n);
            }

            touchOffFrames += ResultFixture.Touch ? 0 : 1;
            // The first floating text found is kept, because the object may be gone by the time
            // the loop ends.
            floating ??= EngineObject.FindObjectsOfType<FloatingText>(true).FirstOrDefault()?.Label?.Text;
        }

        // Gems arriving in one frame show together: the count only rises, from the old balance to the new.
        Assert.Equal(35, shown[0]);
        Assert.Equal(42, shown[^1]);
        // Four different values mean at least three steps, so a jump straight from 35 to 42 would
        // fail. Each neighbouring pair must rise strictly.
        Assert.True(shown.Count >= 4 && shown.Zip(shown.Skip(1)).All(p => p.First < p.Second), string.Join(",", shown));
        Assert.Equal("+7", floating);
        // Frames without touch divided by 60 give seconds: input has to stay off for 5 to 5.5
        // seconds of the celebration and be back at its end.
        Assert.InRange(touchOffFrames / 60f, 5f, 5.5f);
        Assert.True(ResultFixture.Touch);
        Assert.False(panel.sceneObject.activeSelf);

        // A closing victory never asks for a rating; the new balance outlives the run.
        var counter = Player.Instance.RateUsCounter;
        // The counter is read just before closing, so an unchanged value shows that this exit was
        // not counted towards the rating question.
        result.Close(ResultScreen.RES_EXIT);
        Assert.Equal(counter, Player.Instance.RateUsCounter);
        EngineLoop.Reset();
        Assert.Equal(42, Player.Instance.Gems);
    }

    /// <summary>
    /// The retry button is tried twice: cancelling must leave the result screen open, and only
    /// confirming may remove it and clear the painted pieces. The balance stays at 10 throughout.
    /// </summary>
    [Fact]
    public void AReviewedArtworkGrantsNothingAndRestartsOnlyAfterTheConfirmation()
    {
        Player.Instance.Gems = 10;
        var (visit, result) = ResultFixture.Reviewed(6);
        Assert.Equal(10, Player.Instance.Gems);
        Assert.True(result.RetryButton!.sceneObject.activeSelf);
        EngineLoop.RunFrames(40);

        ResultFixture.Tap(result.RetryButton);
        EngineLoop.RunFrames(45);
        var dialog = EngineObject.FindObjectsOfType<MessageDialog>(true).Single();
        Assert.Equal("Do you want to play this artwork again?", dialog.Message!.Text);
        Assert.Equal("RESTART ARTWORK", dialog.OkButtonText!.Text);
        // Dialogs are drawn by their own camera. Tap turns the button's position into a screen
        // point with the camera it is given, and its default, the world camera, is the one for the
        // result screen's buttons.
        ResultFixture.Tap(dialog.CancelButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(45);
        Assert.Single(EngineObject.FindObjectsOfType<ResultScreen>(true));

        ResultFixture.Tap(result.RetryButton);
        EngineLoop.RunFrames(45);
        dialog = EngineObject.FindObjectsOfType<MessageDialog>(true).Single();
        ResultFixture.Tap(dialog.OkButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(90);
        Assert.Empty(EngineObject.FindObjectsOfType<ResultScreen>(true));
        Assert.False(visit.Puzzle.IsFullyPainted);
        Assert.Equal(10, Player.Instance.Gems);
    }

    [Fact]
    public void CloseAndTheBackKeyExitToTheGallery()
    {
        // No rating question after the first exit: it would stand over the second result and take its back key.
        Player.Instance.GameIsRated = true;
        var (_, result) = ResultFixture.Reviewed(4);
        EngineLoop.RunFrames(40);
        ResultFixture.Tap(result.CloseButton!);
        EngineLoop.RunFrames(90);
        // The scene name is compared by its beginning, so any suffix on the loaded name does not
        // matter.
        Assert.Contains(LoadedSceneNames(), n => n.StartsWith(Tesselune.Puzzle.Screens.Scenes.Gallery, System.StringComparison.Ordinal));

        (_, result) = ResultFixture.Reviewed(4);
        EngineLoop.RunFrames(40);
        PressBack();
        EngineLoop.RunFrames(90);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<ResultScreen>(true), r => r.IsAlive);
    }

    // Counter and version before an exit of a re-viewed artwork; whether the dialog comes; the counter after.
    [Theory]
    [InlineData(false, "same", 0, true, 1)]
    [InlineData(false, "same", 2, false, 3)]
    [InlineData(false, "same", 3, true, 4)]
    [InlineData(false, "same", 6, true, 7)]
    [InlineData(false, "same", 9, true, 10)]
    [InlineData(false, "same", 13, false, 14)]
    [InlineData(false, "same", 14, true, 15)]
    [InlineData(false, "same", 15, false, 16)]
    [InlineData(false, "old", 7, true, 1)]
    [InlineData(true, "same", 0, false, 0)]
    public void RateUsComesAtThe1st4th7th10thAnd15thExit(bool rated, string version, int before, bool dialog, int after)
    {
        // The value in before is the number of exits already counted. With 3 stored, this exit is
        // the 4th, the dialog comes and 4 is stored; with 2 it is the 3rd and only the counter
        // moves. A player who has rated gets no dialog and the counter stays at 0.
        var player = Player.Instance;
        player.GameIsRated = rated;
        // Any version other than the running one restarts the count: with 7 stored under the old
        // version, this exit becomes the 1st, so the dialog comes and the counter ends at 1.
        player.RateUsAppVersion = version == "same" ? Application.version : "0.0.1";
        player.RateUsCounter = before;

        ResultScreen.TryShowRateUsDialog();
        EngineLoop.RunFrames(40);

        Assert.Equal(after, player.RateUsCounter);
        Assert.Equal(dialog, EngineObject.FindObjectsOfType<RateUsDialog>(true).Any());
    }

    [Fact]
    public void TheRateButtonMarksTheGameRatedEvenWhenTheStoreCannotBeOpened()
    {
        // The handler throws in place of opening a browser, so the rating must be recorded and the
        // dialog closed in spite of the exception.
        Application.OpenUrlHandler = _ => throw new System.InvalidOperationException("no browser");
        RateUsDialog.Show(null);
        EngineLoop.RunFrames(40);
        var dialog = EngineObject.FindObjectsOfType<RateUsDialog>(true).Single();
        ResultFixture.Tap(dialog.RateButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(40);
        Assert.True(Player.Instance.GameIsRated);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<RateUsDialog>(true), d => d.IsAlive);

        var counter = Player.Instance.RateUsCounter;
        // Once the game is rated, a further exit neither asks again nor counts.
        ResultScreen.TryShowRateUsDialog();
        Assert.Equal(counter, Player.Instance.RateUsCounter);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "POSITIVE", false)]
    [InlineData(NetworkReachability.NotReachable, "NEGATIVE", true)]
    public void TheSocialDialogSaysYesOnlyWithAConnection(NetworkReachability network, string expected, bool message)
    {
        // Reachability is set before the button is pressed, since the answer depends on it:
        // without a connection the reply is NEGATIVE and a message dialog explains why.
        Application.SetInternetReachability(network);
        string? result = null;
        SocialDialog.Show("https://example.org/tesselune", (_, r) => result = r);
        EngineLoop.RunFrames(40);
        var dialog = EngineObject.FindObjectsOfType<SocialDialog>(true).Single();
        ResultFixture.Tap(dialog.SocialButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(90);

        Assert.Equal(expected, result);
        // SingleOrDefault gives null when no message is open and throws if there are several, so a
        // doubled message fails here too.
        var shown = EngineObject.FindObjectsOfType<MessageDialog>(true).SingleOrDefault();
        Assert.Equal(message, shown is not null);
        if (shown is not null)
        {
            Assert.Equal("No Internet connection", shown.Message!.Text);
        }
    }

    [Theory]
    [InlineData(Tesselune.Puzzle.Screens.Dialogs.RateUsDialog, "CANCELED")]
    [InlineData(Tesselune.Puzzle.Screens.Dialogs.SocialDialog, "NEGATIVE")]
    public void EachSlidingDialogSlidesItsFrameToTheMiddleAndItsCloseButtonGivesItsOwnAnswer(string name, string expected)
    {
        string? result = null;
        Tesselune.Shell.Screens.DialogHandler handler = (_, r) => result = r;
        // Both dialogs are then found through their common type, SlidingFrameDialog, so the same
        // steps serve either one.
        if (name == Tesselune.Puzzle.Screens.Dialogs.RateUsDialog)
        {
            RateUsDialog.Show(handler);
        }
        else
        {
            SocialDialog.Show("https://example.org/tesselune", handler);
        }

        EngineLoop.RunFrames(40);
        var dialog = EngineObject.FindObjectsOfType<SlidingFrameDialog>(true).Single();
        // After 40 frames the slide has to be over, with the frame resting exactly at its parent's
        // origin.
        Assert.Equal(Vector3.zero, dialog.Frame!.localPosition);
        ResultFixture.Tap(dialog.CloseButton!, Tesselune.Shell.Game.Instance!.DialogCamera);
        EngineLoop.RunFrames(90);

        Assert.Equal(expected, result);
        // Closing the dialog is not rating: the flag may be set only by the rate button.
        Assert.False(Player.Instance.GameIsRated);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<SlidingFrameDialog>(true), d => d.IsAlive);
    }

    [Fact]
    public void TheSocialDialogShowsItsInvitationAsLinesWithoutMarkup()
    {
        SocialDialog.Show("https://example.org/tesselune", null);
        EngineLoop.RunFrames(40);
        var text = EngineObject.FindObjectsOfType<MultiplyLocalized>(true).Single();
        var labels = text.Labels!.Select(l => l!).ToList();

        Assert.Equal(new[] { "Get", "artwork", "by subscribing", "to our instagram and Like", "photo" }, labels.Select(l => l.Text));
        // Labels with the same height form one line. Larger y is higher up, so descending order
        // puts the top line first, with three labels, and the lower one second, with two.
        var lines = labels.GroupBy(l => l.transform.localPosition.y).OrderByDescending(g => g.Key).Select(g => g.ToList()).ToList();
        Assert.Equal(new[] { 3, 2 }, lines.Select(l => l.Count));
        foreach (var line in lines)
        {
            // Left to right with room between, and centred in the panel.
            for (var i = 1; i < line.Count; i++)
            {
                // A label's x is its left edge and x plus its width the right edge, so each label
                // must end before the next begins.
                Assert.True(line[i - 1].transform.localPosition.x + line[i - 1].Size.x < line[i].transform.localPosition.x);
            }

            var left = line[0].transform.localPosition.x;
            var right = line[^1].transform.localPosition.x + line[^1].Size.x;
            // For a line centred on zero the edges cancel out: -200 and 200 add up to 0. One unit
            // of rounding is allowed.
            Assert.InRange(left + right, -1f, 1f);
            // Because the line is centred, checking the right edge against half the panel's width
            // covers the left edge as well.
            Assert.True(right < SocialDialogScene.PANEL_WIDTH / 2f);
        }
    }

    [Fact]
    public void TheFinishedPictureCoversItsOutlinesAndNumbers()
    {
        var (visit, _) = ResultFixture.Reviewed(4);
        var wire = visit.Puzzle.Wireframe!.GetComponent<MeshRenderer>()!;
        var picture = visit.Puzzle.GetComponent<MeshRenderer>()!;

        Assert.True(picture.enabled);
        // With equal render queues the sorting order decides what is drawn on top, so the
        // comparison below is only meaningful once this holds.
        Assert.Equal(picture.sharedMaterial!.renderQueue, wire.sharedMaterial!.renderQueue);
        Assert.True(wire.sortingOrder < picture.sortingOrder, "the wireframe draws over the placed polygons");
    }

    [Fact]
    public void TextsFloatBannersRestartAndOneMessageStripShowsAtATime()
    {
        var (_, result) = ResultFixture.Reviewed(4);
        var text = FloatingText.Spawn(20, result.transform, new Vector3(0f, 100f, -1f));
        Assert.Equal("+20", text.Label!.Text);
        // After three seconds the floating text must have removed itself.
        EngineLoop.RunFrames(3 * 60);
        Assert.False(text.IsAlive);

        result.ShowPopupMessage("Result.AddedToLibrary");
        var popup = result.Popup!;
        Assert.Equal(1620f, popup.Path, 1);
        Assert.Equal(-1620f, popup.transform.localPosition.x, 1);
        // While one strip is showing, a second message is dropped and not queued: the label keeps
        // the first text and there is still a single popup.
        result.ShowPopupMessage("Result.FailedToAddToLibrary");
        Assert.Single(EngineObject.FindObjectsOfType<PopupMessage>(true));
        Assert.Equal("Added to photo library", popup.Label!.Text);
        EngineLoop.RunFrames(160);
        Assert.Null(result.Popup);

        var banner = Announcer.Create(result.AnnouncerRoot!);
        EngineLoop.RunFrames(120);
        Assert.Equal(0f, banner.transform.localPosition.x, 1);
        // Create returns the banner that already exists and starts its run again: it had reached
        // the middle, x = 0, and one frame later it is back beyond -2000 on the left.
        Assert.Same(banner, Announcer.Create(result.AnnouncerRoot!));
        EngineLoop.RunFrames(1);
        Assert.True(banner.transform.localPosition.x < -2000f);
        // The congratulation is picked from six dictionary entries, numbered 0 to 5, so the test
        // accepts any of them.
        Assert.Contains(banner.Label!.Text, Enumerable.Range(0, 6).Select(i => Tesselune.Shell.Text.LocaleDict.GetWord("Anoncers." + i)));
    }

    [Fact]
    public void TheBannerTakesTheThemeOfEachShowThoughItsTemplateOutlivesIt()
    {
        // The theme lives in the shared profile, so the old value is put back in the finally block
        // even when an assertion fails.
        var light = Player.Instance.LightMode;
        try
        {
            Player.Instance.LightMode = true;
            var day = Announcer.Create(new SceneObject("Day").transform);
            Frames(2);
            Assert.Equal(Color.white, StripColor(day));
            // The day banner is destroyed first, because Create would hand back a banner that is
            // still showing instead of building one for the night theme.
            EngineObject.Destroy(day.sceneObject);
            Frames(2);

            Player.Instance.LightMode = false;
            var night = Announcer.Create(new SceneObject("Night").transform);
            Frames(2);
            Assert.Equal(ResultTemplates.NightPanel, StripColor(night));
            // A contrast ratio of 4.5 is the minimum that WCAG level AA asks for normal text.
            Assert.True(Tesselune.Puzzle.Polygon.ContrastRatio(Tesselune.Shell.UI.Palette.ThemeColor, StripColor(night)) >= 4.5f);
        }
        finally
        {
            Player.Instance.LightMode = light;
        }
    }

    [Fact]
    public void UnderAnAdvertisingBannerTheCongratulationSitsBetweenTheLoweredPictureAndTheButtons()
    {
        GameplayFixture.RegisterScenes();
        // A square picture as the library's, centred and 900 units on a side.
        var square = PuzzleFixture.Mesh(new[]
        {
            new[] { new Vector3(-450f, -450f, 0f), new Vector3(450f, -450f, 0f), new Vector3(450f, 450f, 0f) },
            new[] { new Vector3(-450f, -450f, 0f), new Vector3(450f, 450f, 0f), new Vector3(-450f, 450f, 0f) },
        });
        square.name = GameplayFixture.ARTWORK;
        var visit = GameplayFixture.Open(new Tesselune.Puzzle.Gameplay.Data { ArtworkData = new Tesselune.Puzzle.Library.ArtworkData { Mesh = square } }, 30);
        visit.Screen.PuzzleContainer!.localPosition = new Vector3(0f, 20f, 0f);
        visit.Screen.FillAndComplete();
        Assert.True(Tesselune.Tests.General.Android.BridgeSandbox.StepUntil(() => EngineObject.FindObjectsOfType<ResultScreen>(true).Any(), 10));
        Frames(2);
        var result = ResultFixture.Find();

        var y = result.AnnouncerRoot!.localPosition.y;
        // The square reaches down to -450 and its container is raised by 20, so the picture ends
        // at -430.
        var pictureBottom = 20f + visit.Puzzle.Mesh!.bounds.min.y;
        var buttonsTop = result.LocalShareButton!.transform.localPosition.y + ResultScene.BIG_RADIUS;
        // The banner is centred on y, so half its height is added for the upper edge, which may
        // not pass the picture's bottom, and subtracted for the lower edge, which may not go below
        // the buttons' top.
        Assert.True(y + (ResultTemplates.BANNER_HEIGHT / 2f) <= pictureBottom && y - (ResultTemplates.BANNER_HEIGHT / 2f) >= buttonsTop, $"banner at {y}, picture to {pictureBottom}, buttons from {buttonsTop}");
        Assert.Equal(y, result.MessageRoot!.localPosition.y);
    }

    [Fact]
    public void TheGemsPanelFollowsTheBalanceUntilItIsDestroyed()
    {
        var node = new SceneObject("Panel");
        var label = node.AddComponent<Tesselune.Shell.Text.TextLabel>();
        var panel = node.AddComponent<GemsPanel>();
        panel.Label = label;
        Player.Instance.Gems = 300;
        Assert.Equal("300", label.Text);
        // A destroyed panel must stop listening to the balance: the label object can still be read
        // and has to keep 300 when the gems drop to 0.
        EngineObject.DestroyImmediate(node);
        Player.Instance.Gems = 0;
        Assert.Equal("300", label.Text);
    }

    /// <summary>
    /// The first vertex's colour is taken as the colour of the whole strip.
    /// </summary>
    private static Color StripColor(Announcer banner) => banner.Strip!.meshFilter!.sharedMesh!.colors[0];
}
