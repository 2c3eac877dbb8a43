using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tween;

namespace Tesselune.Bench.Tween;

/// <summary>Starting 10,000 position tweens, one per node, through the transform extension.</summary>
[MemoryDiagnoser]
public class TweenStartBench
{
    private const int COUNT = 10_000;
    private Transform[] _nodes = System.Array.Empty<Transform>();

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        _nodes = new Transform[COUNT];
        for (var i = 0; i < COUNT; i++)
        {
            _nodes[i] = new SceneObject("node" + i).transform;
            // Each node gets its target component once, as it does the first time a screen animates it.
            _nodes[i].GetTweenTarget();
        }
    }

    [IterationCleanup]
    public void StopAll()
    {
        for (var i = 0; i < COUNT; i++)
        {
            _nodes[i].StopAllTweens();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        TweenManager.Instance.Update();
    }

    [Benchmark(OperationsPerInvoke = COUNT)]
    public void StartPositionTweens()
    {
        var nodes = _nodes;
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].RunTween(new PositionBy(100f, 50f, 0f, 1f));
        }
    }
}
