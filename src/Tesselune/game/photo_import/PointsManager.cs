using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>Chooses the points of a photo mesh from a square map of edge weights.</summary>
public static class PointsManager
{
    public const string TITLE = "Generating points...";

    /// <summary>
    /// At most one point per interior grid cell, at the weighted position of its strong pixels, then the
    /// four corners and points along the four borders.
    /// </summary>
    public static List<Vector3> GeneratePoints(Func<int, float> weightOf, int size, int blocks, float minIntencity, int mergeDist)
    {
        ArgumentNullException.ThrowIfNull(weightOf);
        var points = new List<Vector3>();
        if (size <= 0)
        {
            return points;
        }

        int step = blocks > 0 ? size / blocks : 0;
        int n = step > 0 ? size / step - 1 : 0;
        if (n >= 2)
        {
            var candidates = new Candidates(step * step);
            for (int i = 1; i < n; i++)
            {
                for (int j = 1; j < n; j++)
                {
                    if (TryCellPoint(weightOf, size, step, i, j, minIntencity, candidates, out Vector3 point))
                    {
                        MergeOrAddTo(point, points, mergeDist, MergeStrategy.Between);
                    }
                }
            }
        }

        points.Add(new Vector3(0, 0, 0));
        points.Add(new Vector3(0, size - 1, 0));
        points.Add(new Vector3(size - 1, 0, 0));
        points.Add(new Vector3(size - 1, size - 1, 0));

        AddBorderPoints(points, weightOf, size, blocks, minIntencity, mergeDist, size - 1, Line.Horizontal);
        AddBorderPoints(points, weightOf, size, blocks, minIntencity, mergeDist, 0, Line.Horizontal);
        AddBorderPoints(points, weightOf, size, blocks, minIntencity, mergeDist, 0, Line.Vertical);
        AddBorderPoints(points, weightOf, size, blocks, minIntencity, mergeDist, size - 1, Line.Vertical);
        return points;
    }

    /// <summary>
    /// Merges the source into the nearest point closer than dist (the first of equally near ones), or
    /// appends it when there is none. True when the list grew.
    /// </summary>
    public static bool MergeOrAddTo(Vector3 source, List<Vector3> targets, int dist, MergeStrategy strategy)
    {
        ArgumentNullException.ThrowIfNull(targets);
        int target = -1;
        float nearest = dist;
        for (int i = 0; i < targets.Count; i++)
        {
            float d = Vector3.Distance(source, targets[i]);
            if (d < nearest)
            {
                nearest = d;
                target = i;
            }
        }

        if (target < 0)
        {
            targets.Add(source);
            return true;
        }

        switch (strategy)
        {
            case MergeStrategy.ToSource:
                targets[target] = source;
                break;
            case MergeStrategy.Between:
                Vector3 t = targets[target];
                targets[target] = new Vector3((t.x + source.x) * 0.5f, (t.y + source.y) * 0.5f, t.z + source.z);
                break;
        }

        return false;
    }

    /// <summary>
    /// Places points along one border line, block by block: at the weighted position of a block's strong
    /// pixels, or in the middle of every third block of a run of empty ones.
    /// </summary>
    public static void AddBorderPoints(List<Vector3> points, Func<int, float> weightOf, int size, int blocks, float minIntencity, int mergeDist, int n, Line line)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(weightOf);
        int step = blocks > 0 && size > 0 ? size / blocks : 0;
        int count = step > 0 ? size / step - 1 : 0;
        if (count < 2)
        {
            return;
        }

        var candidates = new Candidates(step);
        int emptyRun = 0;
        for (int c = 1; c < count; c++)
        {
            int g = c * step;
            candidates.Clear();
            for (int i = 0; i < step; i++)
            {
                candidates.Offer(i, 0, weightOf(line == Line.Horizontal ? n * size + g + i : (g + i) * size + n), minIntencity);
            }

            float position;
            if (candidates.Count > 0)
            {
                position = g + candidates.RelativeSums().X / candidates.Count;
                emptyRun = 0;
            }
            else if (emptyRun > 1)
            {
                position = g + step * 0.5f;
                emptyRun = 0;
            }
            else
            {
                emptyRun++;
                continue;
            }

            Vector3 point = line == Line.Horizontal ? new Vector3(position, n, 0) : new Vector3(n, position, 0);
            MergeOrAddTo(point, points, mergeDist, MergeStrategy.ToSource);
        }
    }

    private static bool TryCellPoint(Func<int, float> weightOf, int size, int step, int i, int j, float minIntencity, Candidates candidates, out Vector3 point)
    {
        int x0 = j * step;
        int y0 = i * step;
        candidates.Clear();
        for (int k = 0; k < step; k++)
        {
            int row = (y0 + k) * size + x0;
            for (int l = 0; l < step; l++)
            {
                candidates.Offer(l, k, weightOf(row + l), minIntencity);
            }
        }

        if (candidates.Count == 0)
        {
            point = default;
            return false;
        }

        // Divided by the candidate count, not by the sum of the relative weights: unequal weights pull the
        // point toward the cell's first row and column, which the meshes are tuned to.
        (float sumX, float sumY) = candidates.RelativeSums();
        point = new Vector3(x0 + sumX / candidates.Count, y0 + sumY / candidates.Count, 0);
        return true;
    }
}
