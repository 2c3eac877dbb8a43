using System;
using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Puzzle.PhotoImport;

namespace Tesselune.Bench.PhotoImport;

/// <summary>A whole photo-to-mesh run, as the import page's worker does it. The target for a 720 x 720 picture is 3 ms.</summary>
[MemoryDiagnoser]
public class GenerateMeshBench
{
    private Color32[] _picture = Array.Empty<Color32>();

    [Params(720, 4000)]
    public int Width { get; set; }

    [Params(0f, 0.5f, 1f)]
    public float Lod { get; set; }

    private int Height => Width == 720 ? 720 : 3000;

    [GlobalSetup]
    public void Setup()
    {
        var random = new System.Random(7);
        _picture = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // Soft gradients with bright blobs and some noise, like a photo with a few strong edges.
                double u = (double)x / Width;
                double v = (double)y / Height;
                bool blob = Math.Sin(u * 23.0) * Math.Cos(v * 17.0) > 0.6;
                int level = (int)(60 + 80 * u + 40 * v) + (blob ? 110 : 0) + random.Next(-12, 12);
                byte c = (byte)Math.Clamp(level, 0, 255);
                _picture[y * Width + x] = new Color32(c, (byte)(c * 3 / 4), (byte)(255 - c), 255);
            }
        }
    }

    [Benchmark]
    public int GenerateMesh()
    {
        // A wide picture is cropped in place, so later runs of the 4000 x 3000 case see a sheared picture of
        // the same size: the same amount of work. A square one is only read.
        var input = new PictureData { Colors = _picture, Width = Width, Height = Height, LOD = Lod };
        var output = new PuzzleMeshData();
        PuzzleGenerator.GenerateMeshAsync(input, output);
        return output.Vertices!.Length;
    }
}
