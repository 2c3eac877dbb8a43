using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tween;

namespace Tesselune.Bench.Tween;

/// <summary>One frame of the tween manager with 10,000 running position tweens, one per node. The target is 15 ns a tween.</summary>
[MemoryDiagnoser]
public class TweenStepBench
{
    private const int COUNT = 10_000;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        for (var i = 0; i < COUNT; i++)
        {
            var node = new SceneObject("node" + i);
            // Long enough never to finish while measured.
            node.transform.RunTween(new PositionBy(100f, 50f, 0f, 1e7f));
        }

        // Sets the frame time the manager reads.
        EngineLoop.Step(1f / 60f);
        TweenManager.Instance.Update();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        TweenManager.Instance.Update();
    }

    [Benchmark(OperationsPerInvoke = COUNT)]
    public void StepRunningPositionTweens()
    {
        TweenManager.Instance.Update();
    }
}
