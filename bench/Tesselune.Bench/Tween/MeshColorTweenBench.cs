using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tween;

namespace Tesselune.Bench.Tween;

/// <summary>One frame of the tween manager with 1,000 running colour tweens, each on a 30-vertex mesh of its own.</summary>
[MemoryDiagnoser]
public class MeshColorTweenBench
{
    private const int COUNT = 1_000;
    private const int VERTICES = 30;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var vertices = new Vector3[VERTICES];
        var colors = new Color[VERTICES];
        for (var i = 0; i < COUNT; i++)
        {
            var node = new SceneObject("mesh" + i);
            var mesh = node.AddComponent<MeshFilter>().mesh;
            mesh.vertices = vertices;
            mesh.colors = colors;
            // Long enough never to finish while measured.
            TweenTarget.GetInstance<MeshTweenTarget>(node).RunTween(new ColorTo(Color.white, 1e7f));
        }

        // Sets the frame time the manager reads; the first step also warms each target's colour list.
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
    public void StepMeshColorTweens()
    {
        TweenManager.Instance.Update();
    }
}
