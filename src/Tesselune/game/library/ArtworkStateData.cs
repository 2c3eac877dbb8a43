using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Tesselune.Engine;

namespace Tesselune.Puzzle.Library;

/// <summary>An artwork's stored progress: fill per polygon, placing history and unlock counters.</summary>
public class ArtworkStateData : Serializable<ArtworkStateData>
{
    /// <summary>Fill of polygon i from 0 to 1; only exactly 1 counts as placed.</summary>
    [JsonPropertyOrder(1)]
    public float[] Progress = Array.Empty<float>();

    /// <summary>Rewarded videos still to watch before the artwork opens.</summary>
    [JsonPropertyOrder(2)]
    public int Locked;

    /// <summary>The artwork has been opened in gameplay.</summary>
    [JsonPropertyOrder(3)]
    public bool Edited;

    /// <summary>Polygon indices (from 0) in placing order.</summary>
    [JsonPropertyOrder(4)]
    public List<int> History = new();

    /// <summary>The artwork has been opened with gems.</summary>
    [JsonPropertyOrder(5)]
    public bool Unlocked;

    /// <summary>A fresh record for the artwork: one empty fill per triangle of its mesh, Locked at its cost.</summary>
    public static ArtworkStateData Create(ArtworkData artwork)
    {
        ArgumentNullException.ThrowIfNull(artwork);
        var triangles = artwork.Mesh is { } mesh ? mesh.triangles.Length / 3 : 0;
        return new ArtworkStateData { Progress = new float[triangles], Locked = artwork.Cost };
    }

    /// <summary>
    /// Brings a loaded record in line with the mesh: the fill array takes one value per triangle, and a
    /// history that does not list exactly the placed polygons, each once, is rebuilt in index order.
    /// </summary>
    public void Validate(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var n = mesh.triangles.Length / 3;
        if (Progress.Length != n)
        {
            var resized = new float[n];
            Array.Copy(Progress, resized, Math.Min(n, Progress.Length));
            Progress = resized;
        }

        var placed = 0;
        foreach (var fill in Progress)
        {
            if (fill == 1f)
            {
                placed++;
            }
        }

        // An entry the replay cannot address (outside the mesh, repeated) goes.
        var seen = new bool[n];
        History.RemoveAll(i =>
        {
            if (i < 0 || i >= n || seen[i])
            {
                return true;
            }

            seen[i] = true;
            return false;
        });

        if (placed != History.Count)
        {
            History.Clear();
        }

        if (History.Count == 0)
        {
            for (var i = 0; i < n; i++)
            {
                if (Progress[i] == 1f)
                {
                    History.Add(i);
                }
            }
        }
    }

    protected override void OnAfterLoad()
    {
        Progress ??= Array.Empty<float>();
        History ??= new List<int>();
    }
}
