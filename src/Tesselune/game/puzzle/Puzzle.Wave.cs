using System;
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;

namespace Tesselune.Puzzle;

public partial class Puzzle
{
    private List<Vector3>? verticesOrig;
    private List<Color>? colorsOrig;
    private List<Vector2>? uvsOrig;
    private Vector3[]? metaOrig;

    /// <summary>How far the wave front has travelled, in the prepared mesh's units (material parameter "_Progress").</summary>
    public float _waveProgress
    {
        get => Material?.GetFloat(PROGRESS_PARAMETER) ?? 0f;
        set => Material?.SetFloat(PROGRESS_PARAMETER, value);
    }

    /// <summary>Where the wave starts, in the prepared mesh's coordinates (material parameter "_Source").</summary>
    public Vector2 _waveSource
    {
        get
        {
            var source = Material?.GetVector(SOURCE_PARAMETER) ?? default;
            return new Vector2(source.x, source.y);
        }

        set => Material?.SetVector(SOURCE_PARAMETER, new Vector4(value.x, value.y, 0f, 0f));
    }

    /// <summary>Starts the wave from polygon number, replacing a running one; onEachFrame runs after every step.</summary>
    public void InvokeWave(int number, Action? onEachFrame = null)
    {
        SetWaveCenter(number);
        if (_wave is not null)
        {
            StopRoutine(_wave);
        }

        _wave = StartRoutine(Wave(onEachFrame));
    }

    public void SetWaveCenter(int number) => _waveSource = GetIncenter(number);

    /// <summary>
    /// Reorders the mesh in placing order for the replay: the polygon placed first comes first and carries
    /// the number N, the last one 1. A history shorter than the polygons leaves the rest out of the replay.
    /// </summary>
    public void ApplyHistoryToNumbers(List<int> history)
    {
        ArgumentNullException.ThrowIfNull(history);
        if (_mesh is null || _metadata is null)
        {
            return;
        }

        var n = PiecesCount;
        verticesOrig = new List<Vector3>(_mesh.vertexCount);
        colorsOrig = new List<Color>(_mesh.vertexCount);
        uvsOrig = new List<Vector2>(_mesh.vertexCount);
        _mesh.GetVertices(verticesOrig);
        _mesh.GetColors(colorsOrig);
        _mesh.GetUVs(0, uvsOrig);
        metaOrig = (Vector3[])_metadata.Clone();

        var polygons = verticesOrig.Count / 3;
        var vertices = new List<Vector3>(verticesOrig);
        var colors = new List<Color>(colorsOrig);
        var uvs = new List<Vector2>(uvsOrig);
        var next = 0;
        var replayed = new bool[polygons];
        for (var i = 0; i < n && i < history.Count; i++)
        {
            var h = history[i];
            if (h < 0 || h >= polygons || replayed[h])
            {
                continue;
            }

            replayed[h] = true;
            for (var v = 3 * h; v < (3 * h) + 3; v++)
            {
                CopyVertex(v, next++, n - i, vertices, colors, uvs);
            }
        }

        // Polygons the history does not name keep their place behind the replayed ones, numbered 0 (never shown).
        for (var h = 0; h < polygons; h++)
        {
            if (!replayed[h])
            {
                for (var v = 3 * h; v < (3 * h) + 3; v++)
                {
                    CopyVertex(v, next++, 0, vertices, colors, uvs);
                }
            }
        }

        _mesh.normals = _metadata;
        _mesh.SetVertices(vertices);
        _mesh.SetColors(colors);
        _mesh.SetUVs(0, uvs);
    }

    /// <summary>Undoes <see cref="ApplyHistoryToNumbers"/>.</summary>
    public void RestoreOriginalData()
    {
        if (verticesOrig is null || colorsOrig is null || uvsOrig is null || metaOrig is null || _mesh is null)
        {
            return;
        }

        _metadata = metaOrig;
        _mesh.normals = _metadata;
        _mesh.SetVertices(verticesOrig);
        _mesh.SetColors(colorsOrig);
        _mesh.SetUVs(0, uvsOrig);
        verticesOrig = null;
        colorsOrig = null;
        uvsOrig = null;
        metaOrig = null;
    }

    /// <summary>Gives a history that does not name every polygon (a puzzle filled at once) the order 0 .. N-1.</summary>
    public void TryFixHistory(ArtworkStateData state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var n = PiecesCount;
        if (state.History.Count == n)
        {
            return;
        }

        state.History = new List<int>(n);
        for (var i = 0; i < n; i++)
        {
            state.History.Add(i);
        }
    }

    private void CopyVertex(int from, int to, int number, List<Vector3> vertices, List<Color> colors, List<Vector2> uvs)
    {
        vertices[to] = verticesOrig![from];
        colors[to] = colorsOrig![from];
        uvs[to] = uvsOrig![from];
        var meta = metaOrig![from];
        _metadata![to] = new Vector3(number, meta.y, meta.z);
    }

    private IEnumerator Wave(Action? onEachFrame)
    {
        var t = 0f;
        while (t < 1f)
        {
            _waveProgress = t * WAVE_MAX;
            t += Time.deltaTime * 0.85f;
            onEachFrame?.Invoke();
            yield return null;
        }
    }
}
