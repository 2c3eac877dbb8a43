using System;
using System.Globalization;
using System.IO;
using System.Linq;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Tesselune.Bench.Screens;

/// <summary>
/// The game process's CPU time per second of wall time that each measured iteration saw (cores busy: 1 is one core
/// all the time), mean and standard deviation. The benchmark's own process writes the samples, one per invocation,
/// into a file named after the case; the last ones, as many as the job's iterations, are the measured ones.
/// </summary>
internal sealed class GameCpuColumn : IColumn
{
    public string Id => nameof(GameCpuColumn);

    public string ColumnName => "Game CPU s/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "The game's CPU seconds per second of wall time while measured (mean ± standard deviation)";

    /// <summary>Where the samples of the case with this key are kept.</summary>
    public static string SamplesFile(string key) => Path.Combine(Path.GetTempPath(), "tesselune-bench-game-cpu-" + key + ".txt");

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var file = SamplesFile(Key(benchmarkCase));
        if (!File.Exists(file))
        {
            return "-";
        }

        var all = File.ReadAllLines(file).Where(l => l.Length > 0).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToArray();
        var measured = benchmarkCase.Job.Run.HasValue(BenchmarkDotNet.Jobs.RunMode.IterationCountCharacteristic)
            ? all.TakeLast(benchmarkCase.Job.Run.IterationCount).ToArray()
            : all;
        if (measured.Length == 0)
        {
            return "-";
        }

        var mean = measured.Average();
        var deviation = Math.Sqrt(measured.Sum(s => (s - mean) * (s - mean)) / Math.Max(1, measured.Length - 1));
        return string.Create(CultureInfo.InvariantCulture, $"{mean:0.000} ± {deviation:0.000}");
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    /// <summary>A case's name as both sides write it: the benchmark type and its parameters by name.</summary>
    public static string Key(string type, params (string Name, string? Value)[] parameters) =>
        type + string.Concat(parameters.OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => "-" + p.Name + "=" + p.Value));

    private static string Key(BenchmarkCase benchmarkCase) =>
        Key(benchmarkCase.Descriptor.Type.Name, benchmarkCase.Parameters.Items.Select(p => (p.Name, p.Value?.ToString())).ToArray());
}
