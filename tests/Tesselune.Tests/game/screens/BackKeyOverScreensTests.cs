using System.Linq;
using Modules.General.Android;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;
using Tesselune.Tests.General.Android;
using Tesselune.Tests.Shell;
using Tesselune.Tests.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

/// <summary>
/// One press of the back key, as the desktop's Escape reaches the engine, is one action: it goes to the popup or
/// dialog drawn on top, even when a screen loaded after it (the gallery comes in behind the rating question).
/// </summary>
public sealed class BackKeyOverScreensTests : ShellTestBase
{
    private const string SCREEN = "Behind";

    public BackKeyOverScreensTests()
    {
        _ = Game;
        MessageDialogScene.Register();
        SystemPopupPresenter.Install();
        RegisterRoot<ProbeScreen>(SCREEN);
        ProbeScreen.AutoFinish = true;
    }

    public override void Dispose()
    {
        BridgeSandbox.WaitForJava();
        base.Dispose();
    }

    public static TheoryData<string> Kinds => new() { "rate", "social", "message", "system popup", "picture list" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePopupOnTopTakesTheBackKeyBeforeAScreenThatLoadedAfterIt(string kind)
    {
        var answers = Open(kind);
        Frames(60);
        var dialog = EngineObject.FindObjectsOfType<Dialog>(true).Single(d => d.IsAlive);
        Scenes.LoadScene(new SelfAnimatibleInTransition(SCREEN, null, null));
        Frames(5);
        var screen = Root<ProbeScreen>(SCREEN);
        Assert.Same(screen, Scenes.History[^1]);

        PressBack();
        BridgeSandbox.WaitForJava();
        Frames(60);

        Assert.Equal(0, screen.BackPresses);
        Assert.False(dialog.IsAlive);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Dialog>(true), d => d.IsAlive);
        Assert.Equal(1, answers());

        // With the popup gone, the next press is the screen's.
        PressBack();
        Assert.Equal(1, screen.BackPresses);
    }

    // Opens the kind's popup; gives how many answers it has given.
    private static System.Func<int> Open(string kind)
    {
        var answers = 0;
        DialogHandler count = (_, _) => answers++;
        switch (kind)
        {
            case "rate":
                RateUsDialog.Show(count);
                break;
            case "social":
                SocialDialog.Show("https://example.org/follow", count);
                break;
            case "message":
                MessageDialog.Show(new MessageDialog.Data("Caption", "Message", "OK"), count);
                break;
            case "system popup":
                QzActivity.ShowPopup("Update", "A new version is out.", true, null, true);
                BridgeSandbox.WaitForJava();
                var popup = Tesselune.Platform.Java.Host.ActivityWindow.Current!;
                return () => popup.IsClosed ? 1 : 0;
            case "picture list":
                PicturePickerDialog.Show(new[] { "/pictures/one.png" }, _ => answers++);
                break;
        }

        return () => answers;
    }
}
