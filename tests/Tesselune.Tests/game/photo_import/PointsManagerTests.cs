/*
 * Pins down how PointsManager turns a map of pixel weights into triangulation points, and how it
 * merges points that lie close together. Map builds a weak 400 x 400 background with a few strong
 * pixels, and the tests pass it to GeneratePoints as a lookup by index. Exact positions and, in
 * places, the order of the returned list are checked, so a change in rounding or in the order of
 * the steps shows up here.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;
using Xunit;

namespace Tesselune.Tests.Puzzle.PhotoImport;

public sealed class PointsManagerTests
{
    private const int Size = 400;

    /// <summary>
    /// The block side is 400 divided by the block count, rounded down: 40, 12 and 19. Interior
    /// cells begin one block in and end on a block boundary: 360 = 9 * 40, 384 = 32 * 12, 380 = 20
    /// * 19. The pixels just outside both ends must attract nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 40, 359)]
    [InlineData(32, 12, 383)]
    [InlineData(21, 19, 379)]
    public void OnlyInteriorCellsAttractPoints(int blocks, int firstCovered, int lastCovered)
    {
        foreach ((int position, bool covered) in new[] { (firstCovered, true), (lastCovered, true), (firstCovered - 1, false), (lastCovered + 1, false) })
        {
            float[] map = Map((position, Size / 2, 1f));

            List<Vector3> points = PointsManager.GeneratePoints(n => map[n], Size, blocks, 0.8f, 8);

            Assert.Equal(covered, points.Exists(p => p.x == position && p.y == Size / 2));
        }
    }

    [Fact]
    public void SingleCandidateGivesItsOwnPosition()
    {
        float[] map = Map((3 * 40 + 5, 2 * 40 + 7, 0.9f));

        List<Vector3> points = PointsManager.GeneratePoints(n => map[n], Size, 10, 0.8f, 8);

        // Interior points come first in the list, ahead of the corners. The weight of 0.9 must not
        // pull a lone candidate off its pixel.
        Assert.Equal(new Vector3(125, 87, 0), points[0]);
    }

    [Fact]
    public void UnequalCandidatesAreDividedByTheirCountNotTheirWeights()
    {
        float[] map = Map((40, 40, 1f), (50, 40, 0.8f));

        List<Vector3> points = PointsManager.GeneratePoints(n => map[n], Size, 10, 0.8f, 8);

        // The second pixel lies 10 further on and counts 0.8, so the shift is (0 * 1 + 10 * 0.8) /
        // 2 = 4; dividing by the weights' sum of 1.8 would give about 4.44. Its weight equals the
        // threshold and still counts.
        Assert.Equal(new Vector3(44, 40, 0), points[0]);
    }

    [Fact]
    public void MapWithoutStrongPixelsGivesCornersAndEveryThirdEmptyBorderBlock()
    {
        float[] map = Map();

        List<Vector3> points = PointsManager.GeneratePoints(n => map[n], Size, 10, 0.8f, 8);

        // Corners come first, then the lines y = 399, y = 0, x = 0 and x = 399. Blocks 3 and 6
        // give their middles, 3 * 40 + 20 = 140 and 6 * 40 + 20 = 260. The comparison includes the
        // order.
        var expected = new[]
        {
            new Vector3(0, 0, 0), new Vector3(0, 399, 0), new Vector3(399, 0, 0), new Vector3(399, 399, 0),
            new Vector3(140, 399, 0), new Vector3(260, 399, 0), new Vector3(140, 0, 0), new Vector3(260, 0, 0),
            new Vector3(0, 140, 0), new Vector3(0, 260, 0), new Vector3(399, 140, 0), new Vector3(399, 260, 0),
        };
        Assert.Equal(expected, points);
    }

    [Fact]
    public void StrongBorderPixelPlacesAPointOnTheLine()
    {
        float[] map = Map((0, 130, 1f));

        List<Vector3> points = PointsManager.GeneratePoints(n => map[n], Size, 10, 0.8f, 8);

        // Pixel 130 lies in block 3 of the line, whose fallback would have been its middle, 140.
        Assert.Contains(new Vector3(0, 130, 0), points);
        Assert.Contains(new Vector3(0, 0, 0), points);
    }

    [Theory]
    [InlineData(MergeStrategy.Between, 11f, false)]
    [InlineData(MergeStrategy.ToSource, 10f, false)]
    [InlineData(MergeStrategy.ToTarget, 12f, false)]
    public void MergeTakesTheNearestPointWithinTheDistance(MergeStrategy strategy, float mergedX, bool grew)
    {
        // Distances from (10, 10) are about 14.1, 5 and 2. Two targets are within 8 and the nearer
        // one comes last, so taking the first match would fail. The merged point keeps its place
        // in the list.
        var targets = new List<Vector3> { new(0, 0, 0), new(15, 10, 0), new(12, 10, 0) };

        bool result = PointsManager.MergeOrAddTo(new Vector3(10, 10, 0), targets, 8, strategy);

        Assert.Equal(grew, result);
        Assert.Equal(new[] { new Vector3(0, 0, 0), new Vector3(15, 10, 0), new Vector3(mergedX, 10, 0) }, targets);
    }

    [Fact]
    public void PointExactlyAtTheDistanceIsAdded()
    {
        var targets = new List<Vector3> { new(0, 0, 0) };

        // The limit is exclusive: a distance of exactly 8 does not merge, and true reports that
        // the list grew.
        Assert.True(PointsManager.MergeOrAddTo(new Vector3(8, 0, 0), targets, 8, MergeStrategy.Between));
        Assert.Equal(2, targets.Count);
    }

    /// <summary>
    /// Pixels are stored row by row, so (x, y) sits at y * 400 + x. The background of 1/255 stays
    /// far below the 0.8 threshold.
    /// </summary>
    private static float[] Map(params (int X, int Y, float Weight)[] strong)
    {
        var map = new float[Size * Size];
        System.Array.Fill(map, 1f / 255f);
        foreach ((int x, int y, float w) in strong)
        {
            map[y * Size + x] = w;
        }

        return map;
    }
}
