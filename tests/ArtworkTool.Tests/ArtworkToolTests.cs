/*
 * Exercises the artwork tool in this process, through Run where an exception or the written files
 * matter and through Main where the exit code does. Conversion is checked against the game's own
 * generator: the same pixels go through both and the meshes must match. The other tests cover
 * unusable input files and refused options. Files live in a temporary folder made by the
 * constructor and deleted by Dispose.
 */
using System;
using System.Globalization;
using System.IO;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Testing;
using Xunit;

namespace Tesselune.ArtworkTool.Tests;

public sealed class ArtworkToolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets a folder of its own and leftover
    /// output cannot satisfy another case.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-tool-" + Guid.NewGuid().ToString("N"));

    public ArtworkToolTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void ConvertedPictureIsTheGamesOwnMeshAndRenders(string lod)
    {
        string picture = WritePicture(300, 200);
        string artwork = Path.Combine(_folder, "art.poly");
        string preview = Path.Combine(_folder, "look.png");

        int code = Program.Run(new[] { "convert", picture, artwork, "--lod", lod, "--render", preview }, TextWriter.Null);

        Assert.Equal(0, code);
        PhotoArtworkRecords records = PhotoArtworkFile.Read(artwork);
        // The expected mesh is generated from the raw pixels, while the tool reads them back from
        // a PNG. PNG is lossless, so the two inputs agree and the vertices can be compared
        // exactly.
        var expected = new PuzzleMeshData();
        // The level of detail must be the same as the one passed to the tool, and is parsed with
        // the invariant culture so the machine's locale has no say.
        var input = new PictureData { Colors = Pixels(300, 200), Width = 300, Height = 200, LOD = float.Parse(lod, CultureInfo.InvariantCulture) };
        Assert.True(PuzzleGenerator.GenerateMeshAsync(input, expected));
        Assert.Equal(expected.Vertices, records.Positions);
        Assert.Equal(expected.Normals, records.Normals);
        var look = new Texture2D(2, 2);
        Assert.True(look.LoadImage(File.ReadAllBytes(preview)));
        Assert.Equal(ArtworkConverter.PreviewSize, look.width);
        Assert.Equal(ArtworkConverter.PreviewSize, look.height);
    }

    [Theory]
    [InlineData("convert", "missing.png", "out.poly")]
    [InlineData("convert", "not-a-picture.png", "out.poly")]
    [InlineData("render", "damaged.poly", "out.png")]
    [InlineData("convert", "fifo.png", "out.poly")]
    [InlineData("render", "fifo.poly", "out.png")]
    public void BadInputIsAClearError(string command, string source, string target)
    {
        File.WriteAllText(Path.Combine(_folder, "not-a-picture.png"), "hello");
        // Opening a FIFO for reading normally blocks until something writes to it, so the tool has
        // to turn these away without waiting for data; otherwise the test would hang instead of
        // failing.
        SpecialFiles.MakeFifo(Path.Combine(_folder, "fifo.png"));
        SpecialFiles.MakeFifo(Path.Combine(_folder, "fifo.poly"));
        File.WriteAllBytes(Path.Combine(_folder, "damaged.poly"), new byte[] { 9, 0, 0, 0, 1 });

        // Main reports failure as exit code 1, where Run lets a ToolException out. All the bad
        // files are written for each case, and the one named missing.png is left out on purpose.
        Assert.Equal(1, Program.Main(new[] { command, Path.Combine(_folder, source), Path.Combine(_folder, target) }));
        // A failed command must not leave a partial target behind.
        Assert.False(File.Exists(Path.Combine(_folder, target)));
    }

    [Theory]
    [InlineData("--lod", "2")]
    [InlineData("--lod", "fine")]
    [InlineData("--lod", "NaN")]
    [InlineData("--lod", "-Infinity")]
    [InlineData("--size", "3")]
    public void BadOptionIsRefused(string option, string value)
    {
        Assert.Throws<ToolException>(() => Program.Run(new[] { "convert", "a.png", "b.poly", option, value }, TextWriter.Null));
    }

    // A second one would quietly win over the first.
    [Theory]
    [InlineData("convert", "a.png", "b.poly", "--lod", "0.2", "--lod", "0.9")]
    [InlineData("convert", "a.png", "b.poly", "--render", "x.png", "--render", "y.png")]
    [InlineData("author", "--out", "a", "--out", "b")]
    public void AnOptionGivenTwiceIsRefused(params string[] args)
    {
        var refused = Assert.Throws<ToolException>(() => Program.Run(args, TextWriter.Null));
        // The message is checked too, because a ToolException alone could come from another
        // complaint, such as the input file.
        Assert.Contains("is given twice", refused.Message);
    }

    private string WritePicture(int width, int height)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixels32(Pixels(width, height));
        string path = Path.Combine(_folder, "picture.png");
        File.WriteAllBytes(path, texture.EncodeToPNG());
        return path;
    }

    /// <summary>
    /// Called once for the PNG and again for the expected mesh, so it must stay deterministic.
    /// </summary>
    private static Color32[] Pixels(int width, int height)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // A disc of radius 60 around (150, 90), edge excluded: at y = 90, x = 209 gives
                // 3481 < 3600 and is inside, while x = 210 gives 3600 and is not.
                bool disc = (x - 150) * (x - 150) + (y - 90) * (y - 90) < 60 * 60;
                pixels[y * width + x] = disc ? new Color32(240, 220, 180, 255) : new Color32(20, 40, 90, 255);
            }
        }

        return pixels;
    }
}
