/*
 * Tests saving, loading and deleting photo artworks through the static PhotoArtwork class. The
 * constructor replaces its store with one that works on a temporary folder and keeps its counter
 * in a field, and Dispose puts the previous store back. Most tests place raw files on disk and set
 * the counter by hand, to reach states such as gaps, damaged files or a counter at its limit.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class PhotoArtworkTests : IDisposable
{
    private readonly string _base = Path.Combine(Path.GetTempPath(), "tesselune-photos-" + Guid.NewGuid().ToString("N"));
    private readonly string _root;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store that was in
    /// place before the replacement.
    /// </summary>
    private readonly PhotoArtworkStore _previous = PhotoArtwork.Store;
    /// <summary>
    /// The store reads and writes this through the lambdas at the time of use, so a test can set it
    /// after construction.
    /// </summary>
    private int _photoIdx;

    public PhotoArtworkTests()
    {
        // The data folder sits one level below the base, so a path that escapes with ".." still
        // ends in a folder that Dispose deletes.
        _root = Path.Combine(_base, "data");
        Directory.CreateDirectory(_root);
        PhotoArtwork.Store = new PhotoArtworkStore(() => _root, () => _photoIdx, value => _photoIdx = value);
    }

    public void Dispose()
    {
        PhotoArtwork.Store = _previous;
        Directory.Delete(_base, true);
    }

    [Fact]
    public void SavedMeshLoadsBackWithAlphaOneAndZeroUvs()
    {
        Mesh mesh = MakeMesh(new Vector3(1, 2, 0), new Vector3(1, 0, 0), new Color(0.25f, 0.5f, 0.75f, 0.5f));
        PhotoArtwork.Save(mesh);

        Mesh loaded = Assert.Single(PhotoArtwork.LoadAll());

        Assert.Equal("Photo_0", loaded.name);
        Assert.Equal(mesh.vertices, loaded.vertices);
        Assert.Equal(mesh.triangles, loaded.triangles);
        Assert.Equal(mesh.normals, loaded.normals);
        Assert.All(loaded.colors, c => Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), c));
        // The file holds no texture coordinates, so a loaded mesh gets zeros.
        Assert.All(loaded.uv, uv => Assert.Equal(new Vector2(0, 0), uv));
    }

    [Theory]
    [InlineData(false, 3, 4)]
    [InlineData(true, 4, 5)]
    public void SaveSkipsNumbersWhoseFileExists(bool thirdExists, int written, int nextIdx)
    {
        // Number 1 is free but below the counter, so it must not be used. The search starts at 3
        // and goes up past existing files, and the counter ends one above the number written.
        _photoIdx = 3;
        WriteRaw(0, ArtworkBytes.Valid());
        WriteRaw(2, ArtworkBytes.Valid());
        if (thirdExists)
        {
            WriteRaw(3, ArtworkBytes.Valid());
        }

        Assert.Equal("Photo_" + written, PhotoArtwork.Save(MakeMesh(default, new Vector3(1, 0, 0), new Color(1, 1, 1, 1))));
        Assert.Equal(nextIdx, _photoIdx);
        Assert.True(File.Exists(PathOf(written)));
    }

    [Fact]
    public void LoadAllGivesTheExistingNumbersInOrder()
    {
        _photoIdx = 4;
        WriteRaw(0, ArtworkBytes.Valid());
        WriteRaw(2, ArtworkBytes.Valid());
        WriteRaw(3, ArtworkBytes.Valid());

        Assert.Equal(new[] { "Photo_0", "Photo_2", "Photo_3" }, PhotoArtwork.LoadAll().Select(m => m.name));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(50_000_000)]
    [InlineData(0)]
    [InlineData(-5)]
    public void LoadAllFindsEveryPhotoFileWhateverTheCounter(int photoIdx)
    {
        // The files on disk decide what is loaded, so a counter that is huge, zero or negative
        // must neither hide a photo nor start a long search.
        _photoIdx = photoIdx;
        WriteRaw(0, ArtworkBytes.Valid());
        WriteRaw(3, ArtworkBytes.Valid());
        WriteRaw(12, ArtworkBytes.Valid());
        WriteRaw(int.MaxValue, ArtworkBytes.Valid());
        // Neither a number with a leading zero nor a left-over temporary file counts as a photo.
        File.WriteAllBytes(Path.Combine(_root, "Photos", "Photo_03.poly"), ArtworkBytes.Valid());
        File.WriteAllBytes(Path.Combine(_root, "Photos", "Photo_3.poly.tmp"), ArtworkBytes.Valid());

        // The order is numeric: as text, Photo_12 would come before Photo_3.
        Assert.Equal(new[] { "Photo_0", "Photo_3", "Photo_12", "Photo_2147483647" }, PhotoArtwork.LoadAll().Select(m => m.name));
    }

    [Theory]
    [InlineData(0, false, "Photo_2", 3)]
    [InlineData(int.MaxValue - 1, false, "Photo_2147483646", int.MaxValue)]
    [InlineData(int.MaxValue, false, "Photo_2147483647", int.MaxValue)]
    [InlineData(int.MaxValue, true, null, int.MaxValue)]
    public void SaveNeverOverwritesAPhotoNorOverflowsTheCounter(int photoIdx, bool lastTaken, string? written, int nextIdx)
    {
        // From 0 the search passes the two existing photos and takes 2. At int.MaxValue the last
        // number can still be written, but the counter stays there, as adding one would overflow.
        // If that last file exists too, nothing is saved and the name is null.
        _photoIdx = photoIdx;
        WriteRaw(0, ArtworkBytes.Valid());
        WriteRaw(1, ArtworkBytes.Valid());
        if (lastTaken)
        {
            WriteRaw(int.MaxValue, ArtworkBytes.Valid());
        }

        string? name = null;
        LoggedErrors.During(() => name = PhotoArtwork.Save(MakeMesh(default, new Vector3(1, 0, 0), new Color(1, 1, 1, 1))));

        Assert.Equal(written, name);
        Assert.Equal(nextIdx, _photoIdx);
        // The existing photos must still hold the very bytes they were given.
        Assert.Equal(ArtworkBytes.Valid(), File.ReadAllBytes(PathOf(0)));
        Assert.Equal(ArtworkBytes.Valid(), File.ReadAllBytes(PathOf(1)));
    }

    [Theory]
    [MemberData(nameof(PhotoArtworkFileTests.DamagedFiles), MemberType = typeof(PhotoArtworkFileTests))]
    public void DamagedFileIsSkippedWithAnErrorAndTheOthersLoad(string damage, byte[] file)
    {
        _photoIdx = 2;
        WriteRaw(0, ArtworkBytes.Valid());
        // The damaged file lies between two sound ones, so stopping at it would lose Photo_2.
        WriteRaw(1, file);
        WriteRaw(2, ArtworkBytes.Valid());
        List<Mesh> meshes = new();
        List<string> errors = LoggedErrors.During(() => meshes = PhotoArtwork.LoadAll());

        Assert.True(new[] { "Photo_0", "Photo_2" }.SequenceEqual(meshes.Select(m => m.name)), damage);
        // The error has to name the file, so that the log tells which photo was skipped.
        Assert.Contains(errors, e => e.Contains("Photo_1.poly", StringComparison.Ordinal));
    }

    [Fact]
    public void DeleteRemovesTheMeshAndTheProgressFile()
    {
        WriteRaw(2, ArtworkBytes.Valid());
        // The progress file lies in the data folder itself, not in Photos beside the mesh.
        File.WriteAllText(Path.Combine(_root, "Photo_2.sav"), "{}");

        PhotoArtwork.Delete("Photo_2");
        // Nothing exists under this name, and deleting it must pass without an exception.
        PhotoArtwork.Delete("Photo_7");

        Assert.False(File.Exists(PathOf(2)));
        Assert.False(File.Exists(Path.Combine(_root, "Photo_2.sav")));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("")]
    [InlineData("..")]
    public void DeleteRefusesNamesThatLeaveTheFolder(string name)
    {
        // This is where "../escape" would lead from the data folder. The ".sav" file below does
        // the same for the empty name, which would otherwise resolve to it.
        string outside = Path.Combine(_base, "escape.sav");
        File.WriteAllText(outside, "{}");
        File.WriteAllText(Path.Combine(_root, ".sav"), "{}");

        PhotoArtwork.Delete(name);

        Assert.True(File.Exists(outside));
        Assert.True(File.Exists(Path.Combine(_root, ".sav")));
    }

    /// <summary>
    /// Makes one triangle with the same normal and colour at all three corners. Its first vertex
    /// must not lie on the line between the two fixed ones if the triangle is to have an area.
    /// </summary>
    private static Mesh MakeMesh(Vector3 first, Vector3 normal, Color colour)
    {
        var vertices = new[] { first, new Vector3(5, 0, 0), new Vector3(0, 5, 0) };
        return new Mesh
        {
            vertices = vertices,
            triangles = new[] { 0, 1, 2 },
            normals = new[] { normal, normal, normal },
            colors = new[] { colour, colour, colour },
        };
    }

    private string PathOf(int k) => Path.Combine(_root, "Photos", $"Photo_{k}.poly");

    private void WriteRaw(int k, byte[] bytes)
    {
        // Raw files are often written before any Save, so the folder may not exist yet. Creating
        // it again does no harm.
        Directory.CreateDirectory(Path.Combine(_root, "Photos"));
        File.WriteAllBytes(PathOf(k), bytes);
    }
}
