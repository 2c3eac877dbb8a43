/*
 * Checks that fonts load from bytes, rasterise glyphs on request into an atlas per size, and
 * refuse damaged data. The tests work on real font files, which AssetsFolder finds by climbing
 * from the test binaries. A glyph has to be requested at a size before its info can be read at
 * that size, and its UVs hold only for the atlas as it stands, since growth can move glyphs.
 */
using System;
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class FontTests
{
    /// <summary>
    /// FromBytes answers null for data it refuses, so the null-forgiving mark relies on the font
    /// file being whole.
    /// </summary>
    private static Font LoadBold() =>
        Font.FromBytes("PT_Sans-Bold", File.ReadAllBytes(Path.Combine(AssetsFolder(), "Resources", "Fonts", "PT_Sans-Bold.ttf")))!;

    [Fact]
    public void GlyphsAreKnownOnlyAfterTheyAreRequested()
    {
        var font = LoadBold();

        Assert.False(font.GetCharacterInfo('A', out _, 40));
        font.RequestCharactersInTexture("AЖ ", 40);

        Assert.True(font.GetCharacterInfo('A', out var a, 40));
        Assert.True(font.GetCharacterInfo('Ж', out var zhe, 40));
        Assert.True(font.GetCharacterInfo(' ', out var space, 40));
        // The ranges are loose shares of the size 40: a capital A should rise 24 to 32 pixels and
        // stand on the baseline, where minY is 0.
        Assert.InRange(a.advance, 20, 40);
        Assert.InRange(a.maxY, 24, 32);
        Assert.Equal(0, a.minY);
        Assert.True(zhe.glyphWidth > 0);
        // A space has nothing to draw but must still move the pen, hence no width and a positive
        // advance.
        Assert.Equal(0, space.glyphWidth);
        Assert.True(space.advance > 0);
        // Glyphs are kept per exact size, so a request at 40 leaves 41 unknown.
        Assert.False(font.GetCharacterInfo('A', out _, 41));
    }

    [Fact]
    public void GlyphUvsPointAtTheGlyphInItsSizesAtlas()
    {
        var font = LoadBold();
        font.RequestCharactersInTexture("H", 64);
        font.GetCharacterInfo('H', out var info, 64);
        var atlas = font.GetTexture(64);

        Assert.NotSame(atlas, font.GetTexture(20));
        // UVs are fractions of the atlas, so multiplying by its width and height gives the glyph's
        // pixel edges, with y counted from the bottom.
        var x0 = (int)(info.uvBottomLeft.x * atlas.width);
        var y0 = (int)(info.uvBottomLeft.y * atlas.height);
        var x1 = (int)(info.uvTopRight.x * atlas.width);
        var y1 = (int)(info.uvTopRight.y * atlas.height);
        Assert.Equal(info.glyphWidth, x1 - x0);
        Assert.Equal(info.glyphHeight, y1 - y0);

        // The left stem of the H is solid near the glyph's left edge, from bottom to top.
        Assert.True(atlas.GetPixel(x0 + 2, y0 + 1).a > 0.9f);
        Assert.True(atlas.GetPixel(x0 + 2, y1 - 2).a > 0.9f);
        // Between the stems and above the crossbar an H is empty, so a filled box would fail here.
        Assert.True(atlas.GetPixel((x0 + x1) / 2, y1 - 2).a < 0.1f);
    }

    [Fact]
    public void AGrowingAtlasMovesGlyphsAndSaysSo()
    {
        // The event is static and could be raised for another font, so the handler counts only
        // this one and is removed in the finally block even when an assertion fails.
        var font = LoadBold();
        var rebuilt = 0;
        void OnRebuilt(Font f)
        {
            if (ReferenceEquals(f, font))
            {
                rebuilt++;
            }
        }

        Font.textureRebuilt += OnRebuilt;
        try
        {
            font.RequestCharactersInTexture("A", 120);
            var firstSide = font.GetTexture(120).width;
            // The 62 glyphs at size 120 outgrow the first atlas. Growth may take several steps, so
            // the count below is only a lower bound.
            font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 120);

            Assert.True(font.GetTexture(120).width > firstSide);
            Assert.True(rebuilt >= 1);
            Assert.True(font.GetCharacterInfo('z', out _, 120));
            // The A came from the first request and must survive the move to the larger atlas.
            Assert.True(font.GetCharacterInfo('A', out _, 120));
        }
        finally
        {
            Font.textureRebuilt -= OnRebuilt;
        }
    }

    [Fact]
    public void MetricsScaleWithSize()
    {
        var font = LoadBold();

        Assert.Equal(Font.NATIVE_SIZE, font.fontSize);
        Assert.True(font.lineHeight > font.ascent);
        // Rounding may shift the scaled height a little: with a lineHeight of 40, anything from 78
        // to 82 passes.
        Assert.InRange(font.GetLineHeight(64), 2 * font.lineHeight - 2, 2 * font.lineHeight + 2);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1, 2, 3, 4, 0, 0, 0, 0, 0, 0, 0, 12, 0x7F, 0xFF, 0xFF, 0xFF })]
    public void DamagedFontFilesAreRefused(byte[] data)
    {
        Assert.Null(Font.FromBytes("broken", data));
    }

    /// <summary>
    /// The first 4096 bytes are those of a real font, so the refusal has to come from what is
    /// missing after them.
    /// </summary>
    [Fact]
    public void TruncatedFontFileIsRefused()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AssetsFolder(), "Resources", "Fonts", "PT_Sans-Regular.ttf"));

        Assert.Null(Font.FromBytes("cut", bytes.AsSpan(0, 4096).ToArray()));
    }

    /// <summary>
    /// Returns the nearest "assets" folder at or above the test binaries that has a "Shaders"
    /// subfolder, which keeps an unrelated "assets" folder from being taken. The climb ends when
    /// the drive root has no parent, and then it throws.
    /// </summary>
    internal static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Shaders")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets folder not found above the test binaries");
    }
}
