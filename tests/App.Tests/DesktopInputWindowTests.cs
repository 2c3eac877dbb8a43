using System;
using System.IO;
using Strata.IO.Storages.PlatformFileSystem;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.App.Tests;

/// <summary>
/// The real executable in a window of its own X server, given real X events by xdotool, as a desktop player gives
/// them: clicks and key presses of no length, wheel notches, and the window habits of a small screen.
/// </summary>
public sealed class DesktopInputWindowTests
{
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(60);

    // Where the gallery's first card and the picture's middle lie, as fractions of the game area.
    private const double CARD_X = 0.21;
    private const double CARD_Y = 0.27;
    private const double PICTURE_X = 0.5;
    private const double PICTURE_Y = 0.42;

    [XToolsFact]
    public void ClicksWheelNotchesAndKeyPressesOfNoLengthMeanWhatADesktopPlayerMeant()
    {
        using var x = PrivateXServer.Start(1280, 1400);
        var data = DataWithoutTutorial();
        using var game = new RunningGame(x.Display, data, "--scene", "Gallery", "--privacy-choice", "accepted");
        var window = x.WaitForWindow(s_wait);
        Assert.True(PrivateXServer.Wait(() => game.StateChanges("Gallery") == 1, s_wait), game.Log());
        var (_, _, width, height) = x.Geometry(window);
        string At(double fx, double fy) => ((int)(fx * width)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + ((int)(fy * height)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        void Point(double fx, double fy)
        {
            var xy = At(fx, fy).Split(' ');
            x.Xdotool("mousemove", "--window", window, xy[0], xy[1]);
        }

        // Six wheel notches over a card move the list and start nothing.
        System.Threading.Thread.Sleep(1500);
        Point(CARD_X, CARD_Y);
        var top = x.Shot(window, Path.Combine(data, "top.png"));
        for (var i = 0; i < 6; i++)
        {
            x.Xdotool("click", "5");
            System.Threading.Thread.Sleep(150);
        }

        System.Threading.Thread.Sleep(2500);
        var scrolled = x.Shot(window, Path.Combine(data, "scrolled.png"));
        Assert.True(Differs(top, scrolled, 0.05), "six notches did not move the gallery");
        Assert.Equal(0, game.StateChanges("GamePlay"));

        // Back at the top, a click whose press and release come at once starts the first card's artwork.
        for (var i = 0; i < 10; i++)
        {
            x.Xdotool("click", "4");
        }

        System.Threading.Thread.Sleep(2500);
        Assert.False(Differs(top, x.Shot(window, Path.Combine(data, "back.png")), 0.01), "the notches back did not bring the top back");
        x.Xdotool("click", "1");
        Assert.True(PrivateXServer.Wait(() => game.StateChanges("GamePlay") == 1, s_wait), "a click of no length started nothing");

        // Over the picture one notch zooms it, and one more, turned slowly, zooms it again.
        System.Threading.Thread.Sleep(3000);
        Point(PICTURE_X, PICTURE_Y);
        var still = x.Shot(window, Path.Combine(data, "still.png"));
        x.Xdotool("click", "4");
        System.Threading.Thread.Sleep(1000);
        var zoomed = x.Shot(window, Path.Combine(data, "zoomed.png"));
        Assert.True(Differs(still, zoomed, 0.05), "a notch did not zoom the picture");
        x.Xdotool("click", "4");
        System.Threading.Thread.Sleep(1000);
        Assert.True(Differs(zoomed, x.Shot(window, Path.Combine(data, "zoomed2.png")), 0.05), "a second, slow notch did not zoom again");
        Assert.Equal(1, game.StateChanges("GamePlay"));

        // An Escape of no length goes back to the gallery.
        x.Xdotool("key", "--delay", "0", "Escape");
        Assert.True(PrivateXServer.Wait(() => game.StateChanges("Gallery") == 2, s_wait), "a short Escape did not go back");

        Assert.Equal(0, game.Stop());
    }

    [XToolsFact]
    public void TheFirstWindowFitsASmallScreenF11FillsItAndThePlaceIsKeptForTheNextRun()
    {
        using var x = PrivateXServer.Start(1366, 768);
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        using (var game = new RunningGame(x.Display, data, "--scene", "Gallery", "--privacy-choice", "accepted"))
        {
            var window = x.WaitForWindow(s_wait);
            Assert.True(PrivateXServer.Wait(() => game.StateChanges("Gallery") == 1, s_wait), game.Log());
            var (left, top, width, height) = x.Geometry(window);
            Assert.True(left >= 0 && top >= 0 && left + width <= 1366 && top + height <= 768, $"{left},{top} {width}x{height}");
            Assert.InRange(width / (double)height, (720 / 1280.0) - 0.01, (720 / 1280.0) + 0.01);

            x.Xdotool("mousemove", "--window", window, "100", "100");
            x.Xdotool("key", "F11");
            Assert.True(PrivateXServer.Wait(() => x.Geometry(window) is (0, 0, 1366, 768), TimeSpan.FromSeconds(10)), x.Geometry(window).ToString());
            x.Xdotool("key", "F11");
            Assert.True(PrivateXServer.Wait(() => x.Geometry(window) == (left, top, width, height), TimeSpan.FromSeconds(10)), x.Geometry(window).ToString());

            x.Xdotool("windowsize", window, "360", "640");
            x.Xdotool("windowmove", window, "200", "50");
            Assert.True(PrivateXServer.Wait(() => x.Geometry(window) == (200, 50, 360, 640), TimeSpan.FromSeconds(10)), x.Geometry(window).ToString());
            Assert.Equal(0, game.Stop());
        }

        using var again = new RunningGame(x.Display, data, "--scene", "Gallery", "--privacy-choice", "accepted");
        var reopened = x.WaitForWindow(s_wait);
        Assert.True(PrivateXServer.Wait(() => x.Geometry(reopened) == (200, 50, 360, 640), TimeSpan.FromSeconds(10)), x.Geometry(reopened).ToString());
        Assert.Equal(0, again.Stop());
    }

    [XToolsFact]
    public void F4HeldOpensTheDeveloperMenuInADebugRunAndNothingInARelease()
    {
        using var x = PrivateXServer.Start(1280, 1400);
        Assert.False(F4OpensTheMenu(x, "--release-build"), "F4 opened something in a release run");

        // A test build made in Release is a release build already: there is no debug run to make.
        if (Application.isDebugBuild)
        {
            Assert.True(F4OpensTheMenu(x), "F4 did not open the developer menu in a debug run");
        }
    }

    // Whether F4, held over the gallery for half a second, changed most of the window; nothing else may start.
    private static bool F4OpensTheMenu(PrivateXServer x, params string[] options)
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        using var game = new RunningGame(x.Display, data, ["--scene", "Gallery", "--privacy-choice", "accepted", .. options]);
        var window = x.WaitForWindow(s_wait);
        Assert.True(PrivateXServer.Wait(() => game.StateChanges("Gallery") == 1, s_wait), game.Log());
        var (_, _, width, height) = x.Geometry(window);
        x.Xdotool("mousemove", "--window", window, (width / 2).ToString(System.Globalization.CultureInfo.InvariantCulture), (height / 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        System.Threading.Thread.Sleep(2000);
        var before = x.Shot(window, Path.Combine(data, "before.png"));

        x.Xdotool("keydown", "F4");
        System.Threading.Thread.Sleep(500);
        x.Xdotool("keyup", "F4");
        System.Threading.Thread.Sleep(1500);
        var opened = Differs(before, x.Shot(window, Path.Combine(data, "after.png")), 0.4);
        Assert.Equal(0, game.StateChanges("GamePlay"));
        Assert.Equal(0, game.Stop());
        return opened;
    }

    // A data folder whose profile has seen the tutorial, so the artwork opens with the picture free to zoom.
    private static string DataWithoutTutorial()
    {
        var data = Path.Combine(AppProcess.TempFolder(), "data");
        var first = AppProcess.Run(null, "--headless", "--frames", "30", "--data-dir", data, "--privacy-choice", "accepted");
        Assert.True(first.ExitCode == 0, first.Errors);
        var storage = new PlatformFileSystemStorage();
        var file = new PlatformFileSystemStorageFileDefinition(Path.Combine(data, "Player_FileId"), typeof(Player), FileSystemStorageScope.Native, BackupMode.KeepPreviousCopy);
        var profile = Assert.IsType<Player>(storage.Load(file));
        profile.TutorialIsShown = true;
        Assert.True(storage.Save(file, profile));
        return data;
    }

    // Whether more than the share of pixels differ between two pictures of one size.
    private static bool Differs(Texture2D a, Texture2D b, double share)
    {
        Assert.Equal((a.width, a.height), (b.width, b.height));
        var pa = a.GetPixels32();
        var pb = b.GetPixels32();
        var differing = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            if (Math.Abs(pa[i].r - pb[i].r) + Math.Abs(pa[i].g - pb[i].g) + Math.Abs(pa[i].b - pb[i].b) > 24)
            {
                differing++;
            }
        }

        return differing > share * pa.Length;
    }
}
