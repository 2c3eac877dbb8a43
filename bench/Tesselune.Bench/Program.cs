using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

namespace Tesselune.Bench;

/// <summary>Runs the benchmarks chosen on the command line (see the README).</summary>
public static class Program
{
    /// <summary>The game's own collector setting (see the App project): every job's process runs with it.</summary>
    public const string LARGE_OBJECT_THRESHOLD = "0x200000";

    public static void Main(string[] args)
    {
        var gameRuntime = Job.Default.WithEnvironmentVariable("DOTNET_GCLOHThreshold", LARGE_OBJECT_THRESHOLD).AsMutator();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, DefaultConfig.Instance.AddJob(gameRuntime));
    }
}
