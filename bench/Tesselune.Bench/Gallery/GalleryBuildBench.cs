/*
 * Measures a full rebuild of the gallery's lists and a single scrolling frame, over a generated
 * library. Setup mirrors the shipped assets into a temporary folder through links, writes its own
 * artworks and library file there, resets the engine, and then registers the core and the gallery
 * scene. Progress records are saved before the scene loads, so the screen comes up with them in
 * place. Both benchmarks work on the one gallery found after 90 frames, and cleanup removes the
 * temporary tree. Fixed random seeds and a fixed clock keep the content the same from run to run.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Shell;
using Tesselune.Shell.Screens;

namespace Tesselune.Bench.Gallery;

/// <summary>
/// The gallery over a library of 100 artworks of 300 pieces in 10 categories, each with a progress file: a whole
/// build of the pages (rows, previews with their progress, my works) and the frame after it; and one frame of the
/// page list following a finger.
/// </summary>
[MemoryDiagnoser]
public class GalleryBuildBench
{
    /// <summary>
    /// Artworks are dealt to categories in turn, so these values put 10 in each. An odd PIECES
    /// would leave the last grid cell half filled.
    /// </summary>
    public const int ARTWORKS = 100;
    public const int PIECES = 300;
    public const int CATEGORIES = 10;
    private const float FRAME = 1f / 60f;

    private string _root = null!;
    private Tesselune.Puzzle.Gallery.Gallery _gallery = null!;
    private ScrollView _list = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var shipped = Application.assetsPath;
        _root = Path.Combine(Path.GetTempPath(), "tesselune-gallery-bench-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        // Has to be set before WriteLibrary, which looks for the saved photo files under this
        // path.
        Application.persistentDataPath = data;
        var assets = MirrorAssets(shipped, Path.Combine(_root, "assets"));
        Application.assetsPath = assets;
        WriteLibrary(Path.Combine(assets, "Resources", "Library"));

        // Nothing loaded while the library was written stays cached; the reset forgets the folders too.
        EngineLoop.Reset();
        Application.assetsPath = assets;
        Application.persistentDataPath = data;

        CoreTemplate.Register(false);
        _ = Game.Instance;
        GalleryScene.Register();
        // Put in place before the scene loads, so the gallery never builds against the real time.
        WallClock.Current = new FixedClock(new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
        // Needs the library instance, so it comes after the core is registered and the new assets
        // path is set.
        WriteProgress();
        SceneManager.Instance!.LoadScene(new SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gallery, null, null));
        EngineLoop.RunFrames(90);
        // Single throws if there is no gallery or more than one, which stops the run before
        // anything is timed.
        _gallery = EngineObject.FindObjectsOfType<Tesselune.Puzzle.Gallery.Gallery>(false).Single();
        _list = _gallery.GalleryScrollView!;
        // Guards against timing a half-built screen; the message lists the previews in each
        // category to show where some are missing.
        if (_gallery.Buttons.Count < ARTWORKS)
        {
            throw new InvalidOperationException("The gallery built " + _gallery.Buttons.Count + " previews of " + ArtworksLibrary.Instance?.TotalArtworks + " artworks: "
                + string.Join(", ", _gallery.CategoryFrames.Select(f => f.Key + "=" + f.Value.Buttons.Count)));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        Application.assetsPath = string.Empty;
        try
        {
            // A recursive delete removes the symbolic links themselves and does not follow them,
            // so the shipped assets stay untouched.
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A full build of the lists, as at the screen's start or after an unlock, and the frame that clears the old one.</summary>
    [Benchmark]
    public int BuildGallery()
    {
        _gallery.InitializeScrolls();
        // The step belongs to the measurement: it pays for clearing the lists that the rebuild
        // replaced.
        EngineLoop.Step(FRAME);
        return _gallery.Buttons.Count;
    }

    /// <summary>One frame with the page list following a finger moving up and down.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        ScrollView.OnTransformStarted(_list);
        ScrollView.OnTransformed(_list, new Vector3(0f, 30f * _direction, 0f));
        // Flipping the sign makes successive calls move by +30 and -30, so the list hovers around
        // one place instead of running to an end.
        _direction = -_direction;
        EngineLoop.Step(FRAME);
    }

    // The shipped assets seen through links, with a library folder of the bench's own.
    private static string MirrorAssets(string shipped, string mirror)
    {
        // Resources and Library are real folders and their other entries are links. Linking
        // Resources as a whole would make the bench write its library into the shipped assets.
        var resources = Path.Combine(mirror, "Resources");
        Directory.CreateDirectory(Path.Combine(resources, "Library"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            if (Path.GetFileName(entry) != "Resources")
            {
                Link(entry, Path.Combine(mirror, Path.GetFileName(entry)));
            }
        }

        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, "Resources")))
        {
            if (Path.GetFileName(entry) != "Library")
            {
                Link(entry, Path.Combine(resources, Path.GetFileName(entry)));
            }
        }

        return mirror;
    }

    private static void Link(string target, string path)
    {
        // Directory and file links are created by different calls, and on Windows the kind must
        // match the target. A relative target would be resolved from the link's own folder, so a
        // full path is needed.
        if (Directory.Exists(target))
        {
            Directory.CreateSymbolicLink(path, target);
        }
        else
        {
            File.CreateSymbolicLink(path, target);
        }
    }

    // 100 artworks of 300 triangles, stored through the photo file writer and moved into the library folder.
    private static void WriteLibrary(string folder)
    {
        var json = new StringBuilder();
        json.Append("{\"Categories\":[");
        json.AppendJoin(',', Enumerable.Range(0, CATEGORIES).Select(c => "\"C" + c + "\""));
        json.Append("],\"Artworks\":[");
        var random = new Random(300);
        for (var i = 0; i < ARTWORKS; i++)
        {
            // Save returns the name of the stored file, or null on failure, which ends the setup
            // here.
            var name = PhotoArtwork.Save(Grid(random)) ?? throw new IOException("The bench mesh could not be written.");
            File.Move(Path.Combine(Application.persistentDataPath, string.Format(CultureInfo.InvariantCulture, PhotoArtwork.PATH, name)), Path.Combine(folder, "art" + i + ".poly"));
            json.Append(i > 0 ? "," : string.Empty);
            // Doubled braces print as single ones. For i = 37 the entry is named art37, points to
            // Library/art37 without the .poly extension, and falls in category C7.
            json.Append(CultureInfo.InvariantCulture, $"{{\"_name\":\"art{i}\",\"_mesh\":\"Library/art{i}\",\"CategoryName\":\"C{i % CATEGORIES}\",\"_type\":\"Free\",\"_cost\":0,\"HardMode\":false,\"Bundle\":\"\"}}");
        }

        json.Append("],\"Bundles\":[]}");
        File.WriteAllText(Path.Combine(folder, "ArtworksLibrary.json"), json.ToString());
        // The meshes have been moved out by now, so the photo folder is dropped and the gallery
        // starts without it.
        Directory.Delete(Path.Combine(Application.persistentDataPath, "Photos"), true);
    }

    /// <summary>
    /// Lays the triangles out two to a square cell, 15 cells to a row: 300 pieces fill 150 cells in
    /// 10 rows, an area of 150 by 100. Colours come from the caller's generator, so they differ
    /// between artworks but repeat between runs.
    /// </summary>
    private static Mesh Grid(Random random)
    {
        const int columns = 15;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var t = 0; t < PIECES; t++)
        {
            // Even t gives the lower-left half of a cell and odd t the upper-right, both wound the
            // same way. For t = 37 the cell is 18, so x is 30, y is 10 and the half is the
            // upper-right.
            var cell = t / 2;
            var x = (cell % columns) * 10f;
            var y = (cell / columns) * 10f;
            var corners = t % 2 == 0
                ? new[] { new Vector3(x, y, 0f), new Vector3(x, y + 10f, 0f), new Vector3(x + 10f, y, 0f) }
                : new[] { new Vector3(x + 10f, y, 0f), new Vector3(x, y + 10f, 0f), new Vector3(x + 10f, y + 10f, 0f) };
            var color = new Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(), 1f);
            foreach (var corner in corners)
            {
                // The index is taken before the vertex is added, so it points at that vertex.
                // Corners are not shared between triangles, because each carries its own piece's
                // colour and number; 300 pieces make 900 vertices.
                triangles.Add(vertices.Count);
                vertices.Add(corner);
                // The normal is not a direction here: its x holds the piece number, counted from
                // 1.
                normals.Add(new Vector3(t + 1, 0f, 0f));
                colors.Add(color);
            }
        }

        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Marks about a third of the pieces in each artwork as done and about a quarter of the
    /// artworks as edited. One seeded generator serves all the draws in order, so changing the
    /// number of artworks or pieces shifts the later results.
    /// </summary>
    private static void WriteProgress()
    {
        var random = new Random(7);
        foreach (var artwork in ArtworksLibrary.Instance!.Artworks)
        {
            var record = ArtworkStateData.Create(artwork);
            for (var i = 0; i < record.Progress.Length; i++)
            {
                if (random.Next(3) == 0)
                {
                    // Progress and History are filled together, so each finished piece is also
                    // listed in the history, in rising index order.
                    record.Progress[i] = 1f;
                    record.History.Add(i);
                }
            }

            record.Edited = random.Next(4) == 0;
            record.Save(artwork.Name);
        }
    }
}
