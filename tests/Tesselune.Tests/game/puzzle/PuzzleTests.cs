/*
 * Checks a puzzle node from its mesh outwards: fitting to a target size, records and incenters per
 * polygon, digit and outline geometry, progress, replay order, the wave and the edge shift. Each
 * test builds its own node from small triangles. The tests of filling, replay and the wave run
 * Postprocess first, because the later calls rely on the incenters and arrays it prepares. Results
 * are read back from the mesh channels as well as from the puzzle's members: normals carry the
 * polygon number in x and its fill in y, uvs carry the incenter. Wave and shift tests step
 * EngineLoop at 1/60 s, so their expectations are counted in frames.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle;
using Tesselune.Puzzle.Library;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>
/// Two ways of counting meet here. FillPolygon, GetIncenter, IsDegenerate and InvokeWave take
/// polygon numbers from 1, while progress arrays, histories and record arrays are indexed from 0.
/// Number 3 is therefore progress[2], history entry 2 and mesh vertices 6 to 8.
/// </summary>
public sealed class PuzzleTests : EngineTestBase
{
    /// <summary>
    /// The scale is uniform and set by the side that reaches 900 first. A 450 x 300 strip could
    /// grow 2 times in width and 3 times in height, so it takes 2 and becomes 900 x 600.
    /// </summary>
    [Theory]
    // One side already fits: no second rescale.
    [InlineData(900f, 600f, 900f, 600f)]
    [InlineData(450f, 300f, 900f, 600f)]
    [InlineData(300f, 450f, 600f, 900f)]
    public void PreparationFitsTheMeshUnlessOneSideFitsAlready(float width, float height, float fittedWidth, float fittedHeight)
    {
        // Three triangles of a third of the width each give a strip whose bounds are exactly width
        // x height.
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3, width / 3f, height));

        puzzle.Postprocess(new Vector2(900f, 900f), null, true, null);

        var size = puzzle.Mesh!.bounds.size;
        Assert.Equal(fittedWidth, size.x, 3);
        Assert.Equal(fittedHeight, size.y, 3);
    }

    [Fact]
    public void PreparationWithoutNumbersFrameOrRescaleDoesNothing()
    {
        // The strip is 3 x 300 wide and 900 tall, so it already has the target size. With no
        // rescale due, no numbers and no frame, preparation has nothing to work on.
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3, 300f, 900f));
        var records = 0;

        puzzle.Postprocess(new Vector2(900f, 900f), _ => records++, false, null);

        Assert.Equal(0, records);
        // An unprepared puzzle answers in different ways: the incenter lookup gives zero, the font
        // scale throws, and ApplyProgress only logs its complaint, so a caller that ignores the
        // log sees no failure.
        Assert.Equal(Vector2.zero, puzzle.GetIncenter(1));
        Assert.Throws<InvalidOperationException>(() => puzzle.MinFontScale);
        Assert.Null(puzzle.Wireframe!.MeshFilter!.sharedMesh);
        puzzle.ApplyProgress(new float[3]);
        Assert.Contains(LogLines, l => l.Contains("Do NOT call ApplyProgress before Postprocess!"));
    }

    [Fact]
    public void PreparedPolygonsCarryIncentersNumbersAndOutlines()
    {
        // Twelve polygons are the smallest round set with both one-digit (1 to 9) and two-digit
        // (10 to 12) numbers, which the font scale and vertex count checks below both need.
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(12));
        var numbers = PuzzleFixture.Numbers();
        PolygonData[]? records = null;

        puzzle.Postprocess(new Vector2(900f, 900f), r => records = r, true, numbers);

        Assert.NotNull(records);
        Assert.Equal(Enumerable.Range(1, 12), records!.Select(r => r.Idx));
        var mesh = puzzle.Mesh!;
        var uvs = mesh.uv;
        var vertices = mesh.vertices;
        for (var k = 1; k <= 12; k++)
        {
            // The fixture shares no vertices between triangles, so polygon k owns the three from 3
            // * (k - 1). For k = 12 these are vertices 33 to 35.
            var corners = vertices.Skip(3 * (k - 1)).Take(3).ToArray();
            var incenter = GeometryHelper.ComputeTriangleIncenter(corners);
            Assert.Equal(incenter, puzzle.GetIncenter(k));
            // All three corners carry the same uv, the polygon's incenter, so the value stays
            // constant across the triangle.
            Assert.All(uvs.Skip(3 * (k - 1)).Take(3), uv => Assert.Equal(incenter, uv));
            // The record's corners sit about the incenter, and its number size follows the inradius.
            Assert.True(GeometryHelper.ComputeTriangleIncenter(records[k - 1].Vertices).magnitude < 1e-4f);
            // The scale is recomputed from the corners after the fit to 900 x 900. Measuring the
            // unscaled strip would give a different inradius and so a different number size.
            Assert.Equal(NumbersFontManager.CalculateFontScale(corners, incenter, k), records[k - 1].FontScale, 5);
            Assert.Equal(new Color((k - 1) / 10f, 0f, 0f, 1f), records[k - 1].Color);
        }

        Assert.Equal(records.Min(r => r.FontScale), puzzle.MinFontScale);
        // Two-digit numbers are smaller than one-digit numbers on the same triangle.
        Assert.True(records[9].FontScale < records[8].FontScale);

        // The wireframe: 6 outline vertices per polygon, then 4 per digit (9 one-digit, 3 two-digit numbers), then
        // 4 per edge of the whole outline: here every edge, as the triangles only touch at their corners.
        var wire = puzzle.Wireframe!.MeshFilter!.sharedMesh!;
        // The sum is 72 + 36 + 24 + 144 = 276. A strip whose triangles shared an edge would have
        // fewer edges in the last term.
        Assert.Equal((12 * 6) + (9 * 4) + (3 * 8) + (12 * 3 * 4), wire.vertexCount);
        var wireNormals = wire.normals;
        // Digit vertices have the polygon number in x and -1 in y. Polygon 1 has its outline at 0
        // to 5, so its digit starts at 6. Polygons 1 to 9 take 6 + 4 = 10 vertices each, so
        // polygon 10 starts at 90 and its first digit at 96.
        Assert.Equal(new Vector3(1f, -1f, 0f), wireNormals[6]);
        Assert.Equal(new Vector3(10f, -1f, 0f), wireNormals[(9 * 10) + 6]);
    }

    /// <summary>
    /// The quad's corners run top left, top right, then the bottom pair, with index 3 below index
    /// 0. That order lets the test read the width from vertices 0 and 1 and the height from 0 and
    /// 3.
    /// </summary>
    [Fact]
    public void DigitQuadsAreMeasuredAtFontSize150()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(1));
        var numbers = PuzzleFixture.Numbers();
        PolygonData[] records = Array.Empty<PolygonData>();

        // With the frame flag off no outlines are built, so one polygon with a one-digit number
        // leaves just the 4 vertices of its quad.
        puzzle.Postprocess(new Vector2(900f, 900f), r => records = r, false, numbers);

        var glyph = numbers.GetInfo('1');
        var wire = puzzle.Wireframe!.MeshFilter!.sharedMesh!.vertices;
        Assert.Equal(4, wire.Length);
        Assert.Equal(150, NumbersFontManager.FONT_SIZE);
        Assert.Equal((glyph.maxX - glyph.minX) * records[0].FontScale, wire[1].x - wire[0].x, 3);
        Assert.Equal((glyph.maxY - glyph.minY) * records[0].FontScale, wire[0].y - wire[3].y, 3);
    }

    /// <summary>
    /// A polygon without area can't be removed, since that would shift the numbers, records and
    /// progress slots of those after it. It keeps its slot with a font scale of 0 and counts as
    /// filled, so the picture can still be completed.
    /// </summary>
    [Theory]
    // A repeated corner, three points on a line: no area.
    [InlineData(0f, 0f, 0f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 10f, 0f)]
    public void APolygonWithoutAreaKeepsItsPlaceAndIsFilledFromTheStart(float ax, float ay, float bx, float by, float cx, float cy)
    {
        var triangles = new List<Vector3[]>
        {
            new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 10f, 0f), new Vector3(10f, 0f, 0f) },
            new[] { new Vector3(ax, ay, 0f), new Vector3(bx, by, 0f), new Vector3(cx, cy, 0f) },
            new[] { new Vector3(20f, 0f, 0f), new Vector3(20f, 10f, 0f), new Vector3(30f, 0f, 0f) },
        };
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Mesh(triangles));
        PolygonData[] records = Array.Empty<PolygonData>();

        // A target size of (-1, -1) leaves the mesh at its own size, which is why incenters can be
        // compared with the raw triangles below.
        puzzle.Postprocess(new Vector2(-1f, -1f), r => records = r, true, PuzzleFixture.Numbers());
        var progress = new float[3];
        puzzle.ApplyProgress(progress);

        Assert.Contains(LogLines, l => l.Contains("Found degenerated polygon! [id: 2]"));
        Assert.Equal(GeometryHelper.ComputeTriangleIncenter(triangles[2]), puzzle.GetIncenter(3));
        Assert.Equal(3, records[2].Idx);
        Assert.True(records[2].FontScale > 0f);
        Assert.Equal(0f, records[1].FontScale);
        // The zero scale of polygon 2 is left out of the minimum; otherwise MinFontScale would be
        // 0 for the whole puzzle.
        Assert.Equal(records[0].FontScale, puzzle.MinFontScale);
        Assert.True(puzzle.IsDegenerate(2));
        // ApplyProgress writes into the caller's array: the slot of polygon 2 turns from 0 to 1,
        // and Filled counts it.
        Assert.Equal(new[] { 0f, 1f, 0f }, progress);
        Assert.Equal(1, puzzle.Filled);
    }

    /// <summary>
    /// The puzzle keeps the array given to ApplyProgress and writes fills into it, so the caller
    /// sees them without asking. Replacing that array with a copy would break this link. The
    /// renderer is off at zero progress and on once all is painted.
    /// </summary>
    [Fact]
    public void FillingWritesTheMetadataAndTheSharedProgressRecord()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(900f, 900f), null, true, PuzzleFixture.Numbers());
        var progress = new float[3];
        puzzle.ApplyProgress(progress);
        Assert.False(puzzle.MeshRenderer!.enabled);

        // Numbers 0 and 4 lie just outside 1 to 3 and are ignored, leaving the array untouched.
        puzzle.FillPolygon(0);
        puzzle.FillPolygon(4);
        Assert.Equal(new float[3], progress);

        puzzle.FillPolygon(3);
        Assert.Equal(new[] { 0f, 0f, 1f }, progress);
        // A fill is written to the y of all three normals of the polygon: number 3 changes
        // vertices 6 to 8 and no others.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f }, puzzle.Mesh!.normals.Select(n => n.y));
        Assert.Equal(new[] { 0f, 0f, 1f }, puzzle.GetProgress());

        puzzle.Fill();
        Assert.Equal(new[] { 1f, 1f, 1f }, progress);
        Assert.True(puzzle.IsFullyPainted);
        Assert.True(puzzle.MeshRenderer.enabled);
    }

    /// <summary>
    /// An entry counts as placed at 1; 0.999 does not. PiecesCount follows the length of the
    /// progress array, not the mesh, so an empty array on a three-polygon mesh gives 0 pieces, 0
    /// filled, and therefore fully painted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0.999f, 1f }, 2, false)]
    [InlineData(new[] { 1f, 0.5f, 1f }, 2, false)]
    [InlineData(new[] { 1f, 1f, 1f }, 3, true)]
    [InlineData(new float[0], 0, true)]
    public void OnlyWholeFillsCountAsPlaced(float[] progress, int filled, bool fullyPainted)
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(900f, 900f), null, true, null);

        puzzle.ApplyProgress(progress);

        Assert.Equal(filled, puzzle.Filled);
        Assert.Equal(fullyPainted, puzzle.IsFullyPainted);
        Assert.Equal(progress.Length, puzzle.PiecesCount);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(2, 2)]
    [InlineData(13, 3)]
    public void IncenterLookupsClampTheNumber(int number, int found)
    {
        // Polygon 1 is a 10 x 10 right triangle with its incenter near (2.929, 2.929). Scale (2,
        // 3) and then position (100, 50) put it at about (105.858, 58.787) in the world; adding
        // the position before scaling would give another point.
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(-1f, -1f), null, false, PuzzleFixture.Numbers());
        puzzle.transform.position = new Vector3(100f, 50f, 0f);
        puzzle.transform.localScale = new Vector3(2f, 3f, 1f);

        var incenter = puzzle.GetIncenter(number);
        var world = puzzle.GetWorldIncenter(number);

        Assert.Equal(puzzle.GetIncenter(found), incenter);
        Assert.Equal(new Vector2((incenter.x * 2f) + 100f, (incenter.y * 3f) + 50f), world);
    }

    [Fact]
    public void ReplayReordersThePolygonsInPlacingOrderAndRestoresThem()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(-1f, -1f), null, true, PuzzleFixture.Numbers());
        puzzle.ApplyProgress(new[] { 1f, 1f, 1f });
        var original = puzzle.Mesh!.vertices;

        // The history lists zero-based polygon indices in the order they were placed. Entry 2
        // comes first, so old vertices 6 to 8 move to the front, and the normals then count down
        // from 3 for the first placed to 1 for the last.
        puzzle.ApplyHistoryToNumbers(new List<int> { 2, 0, 1 });

        var reordered = puzzle.Mesh.vertices;
        Assert.Equal(original[6..9], reordered[0..3]);
        Assert.Equal(original[0..3], reordered[3..6]);
        Assert.Equal(original[3..6], reordered[6..9]);
        Assert.Equal(new[] { 3f, 3f, 3f, 2f, 2f, 2f, 1f, 1f, 1f }, puzzle.Mesh.normals.Select(n => n.x));
        // The incenters keep their order: the last placed polygon is still found by its own number.
        Assert.Equal(GeometryHelper.ComputeTriangleIncenter(original[3..6]), puzzle.GetIncenter(2));

        // Restoring must bring back both the vertex order and the numbers in the normals, since
        // replay rewrites both.
        puzzle.RestoreOriginalData();

        Assert.Equal(original, puzzle.Mesh.vertices);
        Assert.Equal(new[] { 1f, 1f, 1f, 2f, 2f, 2f, 3f, 3f, 3f }, puzzle.Mesh.normals.Select(n => n.x));
    }

    /// <summary>
    /// A polygon's number is the polygon count minus its position in the history, and a rejected
    /// entry still uses up its position. In { -1, 2, 0 } the -1 is dropped, polygon 2 at position 1
    /// gets 3 - 1 = 2 and polygon 0 gets 1; the unnamed polygon 1 follows with 0.
    /// </summary>
    [Theory]
    // Shorter than the polygons, repeated, outside the mesh: the named ones lead, the rest follow unnumbered.
    [InlineData(new[] { 1 }, new[] { 3f, 0f, 0f })]
    [InlineData(new[] { 1, 1, 7 }, new[] { 3f, 0f, 0f })]
    [InlineData(new[] { -1, 2, 0 }, new[] { 2f, 1f, 0f })]
    public void ReplayCopesWithABrokenHistory(int[] history, float[] numbers)
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(-1f, -1f), null, true, PuzzleFixture.Numbers());
        puzzle.ApplyProgress(new[] { 1f, 1f, 1f });

        puzzle.ApplyHistoryToNumbers(history.ToList());

        // Nine vertices mean that each polygon is present once, however short or repetitive the
        // history was.
        Assert.Equal(9, puzzle.Mesh!.vertexCount);
        Assert.Equal(numbers, puzzle.Mesh.normals.Where((_, i) => i % 3 == 0).Select(n => n.x));
    }

    [Fact]
    public void AHistoryShorterThanThePolygonsIsReplacedAfterAFillAtOnce()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(-1f, -1f), null, true, null);
        // The state's own Progress array goes to ApplyProgress, so Fill completes the state too.
        // Its History keeps the single entry, and TryFixHistory replaces that with the polygons in
        // mesh order.
        var state = new ArtworkStateData { Progress = new float[3], History = new List<int> { 1 } };
        puzzle.ApplyProgress(state.Progress);
        puzzle.Fill();

        puzzle.TryFixHistory(state);

        Assert.Equal(new[] { 0, 1, 2 }, state.History);
    }

    /// <summary>
    /// The counter is shared by both callbacks: 30 calls from the first wave, then about 1.18 x 60
    /// = 71 from the second. The total stays near 101 although 150 frames run, so the replaced wave
    /// has stopped calling and the new one stops when it ends.
    /// </summary>
    [Fact]
    public void ANewWaveRestartsFromZeroAtItsSourceAndEndsUnderTheMaximum()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.Postprocess(new Vector2(-1f, -1f), null, true, PuzzleFixture.Numbers());
        var frames = 0;

        puzzle.InvokeWave(1, () => frames++);
        Assert.Equal(0f, puzzle._waveProgress);
        EngineLoop.RunFrames(30, 1f / 60f);
        Assert.True(puzzle._waveProgress > 0f);

        puzzle.InvokeWave(3, () => frames++);
        Assert.Equal(0f, puzzle._waveProgress);
        Assert.Equal(puzzle.GetIncenter(3), puzzle._waveSource);

        EngineLoop.RunFrames(120, 1f / 60f);
        Assert.InRange(puzzle._waveProgress, Tesselune.Puzzle.Puzzle.WAVE_MAX * 0.98f, Tesselune.Puzzle.Puzzle.WAVE_MAX);
        Assert.Equal(Tesselune.Puzzle.Puzzle.WAVE_MAX, new Vector2(900f, 900f).magnitude);
        // About 1.18 s at 60 frames a second, after the first 30 frames of the replaced wave.
        Assert.InRange(frames, 30 + 70, 30 + 72);
    }

    /// <summary>
    /// Shifting left moves the picture towards positive x, and shifting up moves it towards
    /// negative y. Sixty frames are run first so that the measured step is the steady one, after
    /// the acceleration.
    /// </summary>
    [Theory]
    [InlineData(Horizontal.Left, Vertical.None, 20f, 0f)]
    [InlineData(Horizontal.Right, Vertical.None, -20f, 0f)]
    [InlineData(Horizontal.None, Vertical.Up, 0f, -13.81966f)]
    [InlineData(Horizontal.None, Vertical.Down, 0f, 13.81966f)]
    public void TheEdgeShiftTopsOutAfterItsAccelerationTime(Horizontal horizontal, Vertical vertical, float stepX, float stepY)
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.GestureTarget = puzzle.sceneObject.AddComponent<TransformGestureTarget>();
        // A very wide screen pushes the gesture bounds far out. At 20 units a frame, 61 frames
        // cover at most 1220, so the soft clamp does not distort the step.
        puzzle.GestureTarget.ScreenWidth = 100000f;
        puzzle.HorizontaShift = horizontal;
        puzzle.VerticalShift = vertical;

        EngineLoop.RunFrames(60, 1f / 60f);
        var before = puzzle.transform.localPosition;
        EngineLoop.RunFrames(1, 1f / 60f);
        var step = puzzle.transform.localPosition - before;

        Assert.Equal(stepX, step.x, 3);
        Assert.Equal(stepY, step.y, 3);

        puzzle.HorizontaShift = Horizontal.None;
        puzzle.VerticalShift = Vertical.None;
        before = puzzle.transform.localPosition;
        EngineLoop.RunFrames(1, 1f / 60f);
        // Clearing both directions stops the shift within the same frame, with no run-out.
        Assert.Equal(before, puzzle.transform.localPosition);
    }

    [Fact]
    public void TheEdgeShiftIsHeldBackByTheGestureBounds()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(3));
        puzzle.GestureTarget = puzzle.sceneObject.AddComponent<TransformGestureTarget>();
        puzzle.HorizontaShift = Horizontal.Left;

        // If the overshoot is d, the next one is (d + 20) / 2, which climbs towards 20 and no
        // further. The picture therefore settles just below 444 instead of drifting on.
        EngineLoop.RunFrames(600, 1f / 60f);

        // Bounds at 1080 x 0.3 + 100 = 424; each frame halves the overshoot of a 20-unit step.
        Assert.InRange(puzzle.transform.localPosition.x, 424f, 444f);
    }
}
