using BenchmarkDotNet.Attributes;
using Tesselune.Engine;

namespace Tesselune.Bench.EngineServices;

/// <summary>Reads and writes of the preference store once it is loaded: the game calls these every frame in places.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBench
{
    private const string INT_KEY = "bench_int";
    private const string FLOAT_KEY = "bench_float";
    private const string STRING_KEY = "bench_string";

    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        // Only memory is touched: nothing here saves, so the user's store file stays as it is.
        PreferenceStore.SetInt(INT_KEY, 1);
        PreferenceStore.SetFloat(FLOAT_KEY, 1f);
        PreferenceStore.SetString(STRING_KEY, "value");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PreferenceStore.Reload();
    }

    [Benchmark]
    public int GetInt() => PreferenceStore.GetInt(INT_KEY);

    [Benchmark]
    public void SetInt() => PreferenceStore.SetInt(INT_KEY, ++_counter);

    [Benchmark]
    public float GetFloat() => PreferenceStore.GetFloat(FLOAT_KEY, 2f);

    [Benchmark]
    public string GetString() => PreferenceStore.GetString(STRING_KEY);

    [Benchmark]
    public bool HasMissingKey() => PreferenceStore.HasKey("bench_missing");
}
