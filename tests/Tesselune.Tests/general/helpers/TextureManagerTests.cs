/*
 * Exercises TextureManager with real encoded pictures on disk and with a fake external loader.
 * Blocking loads are checked at once. Background loads return a texture immediately and finish
 * only while the engine loop is stepped, so those tests wait through StepUntil. The manager's
 * state is static and is therefore reset before and after every test, and the base class captures
 * the log lines that failures produce.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Modules.General.HelperClasses;
using StbImageWriteSharp;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class TextureManagerTests : EngineTestBase
{
    private readonly AssetsFolder _assets;

    public TextureManagerTests()
    {
        _assets = new AssetsFolder();
        TextureManager.ResetState();
    }

    /// <summary>
    /// The manager is reset first, while the assets folder and the engine base still exist, and the
    /// base goes last.
    /// </summary>
    public override void Dispose()
    {
        TextureManager.ResetState();
        _assets.Dispose();
        base.Dispose();
    }

    [Fact]
    public void LoadsAPngBlocking()
    {
        _assets.WriteStreaming("Pictures/red.png", Encode(2, 3, png: true));
        var texture = TextureManager.LoadTexture(PathUtils.GetStreamingAssetsPng("Pictures/red"), false);

        Assert.Equal(2, texture.width);
        Assert.Equal(3, texture.height);
        // Pixel (1, 2) is the far corner of a 2 by 3 picture, so it can be read only if width and
        // height were not swapped.
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)texture.GetPixel(1, 2));
        Assert.Equal(TextureWrapMode.Clamp, texture.wrapMode);
        Assert.Equal(HideFlags.DontSave, texture.hideFlags);
    }

    [Fact]
    public void LoadsAJpegInTheBackground()
    {
        _assets.WriteStreaming("Pictures/red.jpg", Encode(8, 6, png: false));
        var texture = TextureManager.LoadTextureAsync("Pictures/red.jpg", false, 100, 100);
        // The wrap mode must be set on the returned texture already, whether or not the pixels
        // have arrived.
        Assert.Equal(TextureWrapMode.Clamp, texture.wrapMode);

        // A quick read may already have landed when the call returns; either way the picture comes.
        StepUntil(() => !TextureManager.IsPending(texture));
        Assert.Equal(8, texture.width);
        Assert.Equal(6, texture.height);
        var pixel = (Color32)texture.GetPixel(3, 3);
        // JPEG is lossy, so pure red comes back only approximately and a range is checked instead
        // of an exact colour.
        Assert.InRange(pixel.r, 240, 255);
        Assert.InRange(pixel.g, 0, 15);
    }

    [Fact]
    public void ADamagedPictureGivesAnErrorLineAndThePlaceholder()
    {
        var png = Encode(4, 4, png: true);
        // The first 40 bytes hold the 8-byte PNG signature and the 25-byte header chunk but no
        // pixel data, so the size is still readable while decoding cannot succeed.
        var damaged = png.AsSpan(0, 40).ToArray();
        _assets.WriteStreaming("Pictures/broken.png", damaged);

        var blocking = TextureManager.LoadTexture("Pictures/broken.png", false);
        Assert.Equal(4, blocking.width);
        // The source picture is also 4 by 4, so the size alone proves nothing; opaque black
        // instead of red shows that this is the placeholder.
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)blocking.GetPixel(0, 0));
        Assert.Contains(LogLines, l => l.StartsWith("[TextureManager] Can't load image", StringComparison.Ordinal));

        // Cleared so that the next log check can be met only by the background load, not by the
        // line from the blocking one.
        LogLines.Clear();
        var later = TextureManager.LoadTextureAsync("Pictures/broken.png", false);
        StepUntil(() => !TextureManager.IsPending(later));
        Assert.Equal(4, later.width);
        Assert.Contains(LogLines, l => l.StartsWith("[TextureManager] Can't load image", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileGivesThePlaceholder()
    {
        var texture = TextureManager.LoadTexture("Pictures/none.png", false);
        Assert.Equal(4, texture.width);
        var later = TextureManager.LoadTextureAsync("Pictures/none.png", false);
        StepUntil(() => !TextureManager.IsPending(later));
        Assert.Equal(4, later.width);
        // Unlike the other two loads, the editor load gives null on failure instead of the
        // placeholder, so its callers must check the result.
        Assert.Null(TextureManager.LoadTextureEditor(Path.Combine(_assets.Root, "none.png"), false));
        Assert.Contains(LogLines, l => l.Contains("Image bytes is null", StringComparison.Ordinal));
    }

    [Fact]
    public void EditorLoadReadsAnyFile()
    {
        var path = _assets.WriteStreaming("a.png", Encode(3, 1, png: true));
        Assert.Equal(3, TextureManager.LoadTextureEditor(path, false)!.width);
        File.WriteAllText(path, "not a picture at all");
        Assert.Null(TextureManager.LoadTextureEditor(path, false));
        Assert.Contains(LogLines, l => l.Contains("Can't load image", StringComparison.Ordinal));
    }

    /// <summary>
    /// Follows a texture through the loader's whole life: initialised once, size known from GetInfo
    /// before the pixels arrive, completed by the callback, released on unload, and the loader shut
    /// down when another one is registered.
    /// </summary>
    [Fact]
    public void AnExternalLoaderServesAndReleasesItsTextures()
    {
        var loader = new FakeLoader();
        TextureManager.RegisterLoader(loader);
        var texture = TextureManager.LoadTextureAsync("any", false);
        Assert.Equal(1, loader.Inits);
        Assert.Equal(16, texture.width);
        Assert.True(TextureManager.IsPending(texture));

        // 42 is the handle that LoadTextureAsync returned and identifies the request; 7 is the
        // finished texture's handle, the one that unloading must give back.
        loader.OnLoad!(new IntPtr(42), new IntPtr(7));
        Assert.False(TextureManager.IsPending(texture));
        TextureManager.UnloadTexture(texture);
        Assert.Equal(new[] { new IntPtr(7) }, loader.Released);

        Assert.Equal(16, TextureManager.LoadTexture("any", false).width);
        // When the loader reports that the picture does not exist, the manager uses its own
        // 4-pixel-wide placeholder instead of the loader's 16.
        loader.Exists = false;
        Assert.Equal(4, TextureManager.LoadTexture("any", false).width);

        TextureManager.RegisterLoader(new FakeLoader());
        Assert.Equal(1, loader.Deinits);
    }

    /// <summary>
    /// Builds a solid red, opaque picture: four bytes per pixel, with only the red and alpha bytes
    /// set and the rest left at zero.
    /// </summary>
    private static byte[] Encode(int width, int height, bool png)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
            rgba[i + 3] = 255;
        }

        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        if (png)
        {
            writer.WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        }
        else
        {
            writer.WriteJpg(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, 95);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Steps the engine until the condition holds, at most 1000 times. The short sleep gives
    /// background reads real time to finish, and the closing assertion turns a timeout into a
    /// failure instead of an endless wait.
    /// </summary>
    private static void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 1000 && !done(); i++)
        {
            EngineLoop.Step(0.01f);
            System.Threading.Thread.Sleep(1);
        }

        Assert.True(done());
    }

    /// <summary>
    /// Does no loading itself: it counts calls, records released handles and returns fixed handles,
    /// so the test can compare exact values.
    /// </summary>
    private sealed class FakeLoader : ITextureLoader
    {
        public int Inits { get; private set; }

        public int Deinits { get; private set; }

        public bool Exists { get; set; } = true;

        public List<IntPtr> Released { get; } = new();

        /// <summary>
        /// Kept from Init so that the test decides when a background load completes.
        /// </summary>
        public Action<IntPtr, IntPtr>? OnLoad { get; private set; }

        public void Init(Action<IntPtr, IntPtr> onLoad, Action<IntPtr, IntPtr> onFail)
        {
            Inits++;
            OnLoad = onLoad;
        }

        public TextureManager.TextureInfo GetInfo(string imagePath) => new() { exist = Exists, width = 16, height = 8 };

        public IntPtr LoadTexture(string imagePath, bool doMipMaps) => new(5);

        public IntPtr LoadTextureAsync(string imagePath, bool doMipMaps) => new(42);

        public void ReleaseTexture(IntPtr handle) => Released.Add(handle);

        public void Deinit() => Deinits++;
    }
}
