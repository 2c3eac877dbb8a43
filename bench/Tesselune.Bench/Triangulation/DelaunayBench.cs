using System;
using BenchmarkDotNet.Attributes;
using Tesselune.Platform.Triangulation;

namespace Tesselune.Bench.Triangulation;

/// <summary>Triangulation of uniform random points.</summary>
[MemoryDiagnoser]
public class DelaunayBench
{
    private double[] _coords = Array.Empty<double>();

    [Params(10_000, 100_000, 1_000_000)]
    public int Points { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        _coords = new double[2 * Points];
        for (int i = 0; i < _coords.Length; i++)
        {
            _coords[i] = random.NextDouble() * 1000.0;
        }
    }

    [Benchmark]
    public int Triangulate() => Delaunay.Triangulate(_coords).Length;
}
