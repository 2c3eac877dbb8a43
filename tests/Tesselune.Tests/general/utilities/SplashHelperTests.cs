/*
 * Checks that the Android splash helper reads its picture from res/drawable under the assets
 * folder and works out the size to show it at, and that a missing or broken picture gives null and
 * a zero size. The test framework builds the class anew for each test, so each one starts with its
 * own assets folder, which Dispose releases. The dummy helper is only expected to throw.
 */
using System.IO;
using Modules.General.Utilities;
using StbImageWriteSharp;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class SplashHelperTests : EngineTestBase
{
    private readonly AssetsFolder _assets;

    // Made after the base constructor's engine reset, which points the assets folder back at the game's.
    public SplashHelperTests()
    {
        _assets = new AssetsFolder();
    }

    public override void Dispose()
    {
        _assets.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ReadsTheSplashFromTheAssetsFolder()
    {
        // The screen is half the picture on both sides, so the splash size becomes 540x960 while
        // the texture keeps its own width of 1080.
        Screen.SetSize(540, 960);
        var folder = Path.Combine(_assets.Root, "res", "drawable");
        Directory.CreateDirectory(folder);
        // The using block closes the file before the helper opens it.
        using (var file = File.Create(Path.Combine(folder, SplashHelperAndroid.SplashFileName + ".png")))
        {
            new ImageWriter().WritePng(new byte[1080 * 1920 * 4], 1080, 1920, ColorComponents.RedGreenBlueAlpha, file);
        }

        var helper = new SplashHelperAndroid();
        var texture = helper.LoadSplash();
        Assert.NotNull(texture);
        Assert.Equal(1080, texture!.width);
        Assert.Equal(TextureWrapMode.Clamp, texture.wrapMode);
        Assert.Equal(new Vector2(540, 960), helper.SplashSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableSplashGivesNone(bool damaged)
    {
        // Without damage no file is written at all, so the two cases cover a missing picture and
        // one of nine bytes that cannot be decoded.
        if (damaged)
        {
            var folder = Path.Combine(_assets.Root, "res", "drawable");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, SplashHelperAndroid.SplashFileName + ".png"), new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5 });
        }

        var helper = new SplashHelperAndroid();
        Assert.Null(helper.LoadSplash());
        Assert.Equal(Vector2.zero, helper.SplashSize);
    }

    [Fact]
    public void TheDummyIsNotImplemented()
    {
        var dummy = new SplashHelperDummy();
        Assert.Throws<System.NotImplementedException>(() => dummy.LoadSplash());
        Assert.Throws<System.NotImplementedException>(() => dummy.SplashSize);
    }
}
