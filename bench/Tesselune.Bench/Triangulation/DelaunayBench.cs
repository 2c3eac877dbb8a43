/*
 * Times two Delaunay triangulators on the same random points, one in this process and one in a
 * Node child process. Setup fills the coordinate array, writes it to a temporary file and starts
 * Node with that file's path, so both sides hold equal input before timing starts. Each Delaunator
 * call then sends one line over standard input and waits for one line back, and the two must stay
 * in step. Cleanup asks Node to quit, then deletes the file.
 */
using System;
using System.Diagnostics;
using System.IO;
using BenchmarkDotNet.Attributes;
using Tesselune.Platform.Triangulation;

namespace Tesselune.Bench.Triangulation;

/// <summary>
/// Triangulation of uniform random points: ours, and the npm package delaunator on the same points in a Node process
/// beside the benchmark (one request a triangulation, so its time holds one pipe round trip, some microseconds). The
/// target at 100,000 points is at most half delaunator's time. Needs node, and <c>npm install</c> in bench/node.
/// </summary>
[MemoryDiagnoser]
public class DelaunayBench
{
    private double[] _coords = Array.Empty<double>();
    private string _pointsFile = string.Empty;
    private Process? _node;

    [Params(10_000, 100_000, 1_000_000)]
    public int Points { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same points on each run with the same count, so results can be
        // compared.
        var random = new Random(42);
        _coords = new double[2 * Points];
        for (int i = 0; i < _coords.Length; i++)
        {
            _coords[i] = random.NextDouble() * 1000.0;
        }

        _pointsFile = Path.Combine(Path.GetTempPath(), "tesselune-delaunay-bench-" + Guid.NewGuid().ToString("N") + ".bin");
        // Raw doubles, two a point: 100,000 points make 200,000 doubles, or 1,600,000 bytes.
        // BlockCopy counts in bytes, not elements.
        var bytes = new byte[_coords.Length * sizeof(double)];
        Buffer.BlockCopy(_coords, 0, bytes, 0, bytes.Length);
        File.WriteAllBytes(_pointsFile, bytes);
        _node = StartNode(_pointsFile);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_node != null)
        {
            _node.StandardInput.WriteLine("quit");
            // The wait is bounded, so a Node process that does not quit cannot hang the cleanup.
            _node.WaitForExit(5000);
            _node.Dispose();
        }

        File.Delete(_pointsFile);
    }

    [Benchmark]
    public int Triangulate() => Delaunay.Triangulate(_coords).Length;

    [Benchmark(Baseline = true)]
    public int Delaunator()
    {
        _node!.StandardInput.WriteLine("run");
        // Blocks until the answer comes; null means that Node closed its output.
        var answer = _node.StandardOutput.ReadLine() ?? throw new InvalidOperationException("node ended");
        return int.Parse(answer, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Process StartNode(string pointsFile)
    {
        var folder = Path.Combine(RepositoryRoot(), "bench", "node");
        if (!Directory.Exists(Path.Combine(folder, "node_modules", "delaunator")))
        {
            throw new InvalidOperationException("delaunator is not installed: run 'npm install' in " + folder);
        }

        var start = new ProcessStartInfo("node")
        {
            WorkingDirectory = folder,
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add("delaunator-server.mjs");
        start.ArgumentList.Add(pointsFile);
        var node = Process.Start(start) ?? throw new InvalidOperationException("node did not start");
        // Waiting for this line keeps Node's startup out of the measured time. An early exit reads
        // as null and so fails here too.
        if (node.StandardOutput.ReadLine() != "ready")
        {
            throw new InvalidOperationException("node did not take the points");
        }

        return node;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the running assembly's folder, so the depth of the build output does not
        // matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tesselune.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository (Tesselune.sln) was not found above " + AppContext.BaseDirectory);
    }
}
