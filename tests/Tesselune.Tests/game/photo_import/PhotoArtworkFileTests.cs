/*
 * Pins the file format of user artworks: the exact bytes written, what comes back on reading, and
 * which damaged files are refused. Files live in a temporary folder made for each test and deleted
 * after it. Write reports failure through its result, while Read throws InvalidDataException, and
 * the tests hold both to that.
 */
using System;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class PhotoArtworkFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tesselune-poly-" + Guid.NewGuid().ToString("N"));

    public PhotoArtworkFileTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// PhotoArtworkTests uses these cases as well. Each aims at a separate check: int.MaxValue - 1
    /// is divisible by three, so its size has to give it away, and the four-vertex file has the
    /// right length but an incomplete triangle. Index 9 lies outside the three vertices of its
    /// file.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "shorter than its count", ArtworkBytes.Valid()[..^1] },
        { "negative count", ArtworkBytes.CountOnly(-3) },
        { "huge count", ArtworkBytes.CountOnly(int.MaxValue - 1) },
        { "count not divisible by three", ArtworkBytes.Valid(4) },
        { "no count at all", new byte[] { 1, 0 } },
        { "index outside the mesh", ArtworkBytes.WithFirstIndex(9) },
        { "negative index", ArtworkBytes.WithFirstIndex(-1) },
        { "no vertices and bytes after", ArtworkBytes.CountOnly(0) },
        { "bytes after the last vertex", ArtworkBytes.Valid().Concat(new byte[] { 7 }).ToArray() },
        { "a position that is not finite", ArtworkBytes.WithFirstPosition(float.NaN) },
        { "a position too large for a float", ArtworkBytes.WithFirstPosition(float.PositiveInfinity) },
    };

    [Fact]
    public void VertexRecordIsFortyLittleEndianBytes()
    {
        string path = Path.Combine(_folder, "Photos", "one.poly");
        var colour = new Color(1, 0, 0, 0.5f);

        // The Photos folder does not exist yet, so Write has to create it.
        Assert.True(PhotoArtworkFile.Write(path, new[] { new Vector3(1, 2, 0) }, new[] { 0 }, new[] { new Vector3(1, 0, 0) }, new[] { colour }));

        byte[] bytes = File.ReadAllBytes(path);
        // After the count of 1 come the position (1, 2, 0), the index 0, the normal (1, 0, 0) and
        // the colour's red, green and blue. The alpha of 0.5 is not stored.
        Assert.Equal(
            Convert.FromHexString("01000000" + "0000803F" + "00000040" + "00000000" + "00000000" + "0000803F" + "00000000" + "00000000" + "0000803F" + "00000000" + "00000000"),
            bytes);
        // No temporary file may stay beside the finished one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Fact]
    public void RecordsReadBackWithAlphaOne()
    {
        string path = Path.Combine(_folder, "three.poly");
        Vector3[] positions = { new(1, 2, 0), new(5, 0, 0), new(0, 5, 0) };
        Vector3[] normals = Enumerable.Repeat(new Vector3(1, 0.5f, 0), 3).ToArray();
        Color[] colors = Enumerable.Repeat(new Color(0.25f, 0.5f, 0.75f, 0.5f), 3).ToArray();
        PhotoArtworkFile.Write(path, positions, new[] { 0, 1, 2 }, normals, colors);

        PhotoArtworkRecords records = PhotoArtworkFile.Read(path);

        Assert.Equal(positions, records.Positions);
        Assert.Equal(new[] { 0, 1, 2 }, records.Indices);
        Assert.Equal(normals, records.Normals);
        // Saved with alpha 0.5, read with 1, because the file has no place for alpha.
        Assert.All(records.Colors, c => Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), c));
    }

    [Fact]
    public void EmptyMeshIsAFourByteFile()
    {
        string path = Path.Combine(_folder, "empty.poly");

        PhotoArtworkFile.Write(path, Array.Empty<Vector3>(), Array.Empty<int>(), Array.Empty<Vector3>(), Array.Empty<Color>());

        // The count of 0 takes four bytes and nothing follows. This is valid, unlike a zero count
        // with bytes after it.
        Assert.Equal(4, new FileInfo(path).Length);
        Assert.Empty(PhotoArtworkFile.Read(path).Positions);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsRefusedWithoutReadingPastItsEnd(string damage, byte[] file)
    {
        string path = Path.Combine(_folder, "damaged.poly");
        File.WriteAllBytes(path, file);
        // Taken right before the read, because the difference below is the memory that this thread
        // allocated for it.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => PhotoArtworkFile.Read(path));

        Assert.False(string.IsNullOrEmpty(error.Message), damage);
        // The limit is 1 MiB. Arrays sized from the huge count before checking it against the
        // file's length would go far beyond that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void RewriteReplacesTheFileWhole()
    {
        string path = Path.Combine(_folder, "again.poly");
        // The old file is longer (6 vertices, 244 bytes) than the new one (3 vertices, 124 bytes).
        // Left-over bytes at the end would make Read throw, and a forgotten temporary file would
        // break the single-file check.
        File.WriteAllBytes(path, ArtworkBytes.Valid(6));

        PhotoArtworkFile.Write(path, new Vector3[3], new[] { 0, 1, 2 }, new Vector3[3], new Color[3]);

        Assert.Equal(3, PhotoArtworkFile.Read(path).Positions.Length);
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void FileThatCannotBeCreatedGivesFalse()
    {
        // A file stands where the path needs a folder, so creating the target fails, and Write
        // must answer false and not throw.
        string blocker = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");

        Assert.False(PhotoArtworkFile.Write(Path.Combine(blocker, "x.poly"), new Vector3[3], new[] { 0, 1, 2 }, new Vector3[3], new Color[3]));
    }
}
