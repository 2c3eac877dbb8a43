using Tesselune.Engine;
using Tesselune.Shell.Screens;
using Xunit;

namespace Tesselune.Tests.Shell.Screens;

public sealed class ScreenResizeTests : ShellTestBase
{
    [Theory]
    [InlineData(1440, 1280)]
    [InlineData(720, 1600)]
    [InlineData(1080, 1920)]
    public void ABoxAnchoredToACornerKeepsItsPlaceThereWhenTheScreenChangesSize(int width, int height)
    {
        Screen.SetSize(720, 1280);
        AnchoredScreen.Register("Anchored");
        Scenes.LoadScene(new SelfAnimatibleInTransition("Anchored", null, null));
        Frames(3);
        var screen = Root<AnchoredScreen>("Anchored");
        var before = FromTopRight(screen);

        Screen.SetSize(width, height);
        Frames();

        var after = FromTopRight(screen);
        // The canvas expands to fit: one design unit is as many pixels as the tighter side gives.
        var expected = Mathf.Min(width / 1080f, height / 1920f) / (720f / 1080f);
        Assert.Equal(before.Right * expected, after.Right, 1);
        Assert.Equal(before.Top * expected, after.Top, 1);
        Assert.Equal(before.Width * expected, after.Width, 1);
    }

    // The box's distance from the screen's right and top edges and its width, in screen pixels.
    private static (float Right, float Top, float Width) FromTopRight(AnchoredScreen screen)
    {
        var camera = Game.WorldCamera!;
        var corners = new Vector3[4];
        screen.Box!.GetWorldCorners(corners);
        var min = camera.WorldToScreenPoint(corners[0]);
        var max = camera.WorldToScreenPoint(corners[2]);
        return (Screen.width - max.x, Screen.height - max.y, max.x - min.x);
    }
}
