using BenchmarkDotNet.Attributes;
using Tesselune.Engine;

namespace Tesselune.Bench.Engine;

/// <summary>One frame of a scene of 1,000 behaviours that each move their transform.</summary>
[MemoryDiagnoser]
public class FrameStepBench
{
    private const int Count = 1000;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var root = new SceneObject("root");
        for (var i = 0; i < Count; i++)
        {
            var obj = new SceneObject("mover");
            obj.transform.SetParent(root.transform, false);
            obj.AddComponent<Mover>();
            obj.AddComponent<Idle>();
        }

        // Warm up: Start runs and lists settle.
        EngineLoop.RunFrames(3, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void StepOneFrame() => EngineLoop.Step(1f / 60f);

    private sealed class Mover : Behaviour
    {
        private float _phase;

        protected override void Start() => _phase = GetInstanceID() * 0.01f;

        protected override void Update()
        {
            _phase += Time.deltaTime;
            transform.localPosition = new Vector3(Mathf.Sin(_phase), Mathf.Cos(_phase), 0f);
        }

        protected override void LateUpdate() => _ = transform.position;
    }

    // A behaviour with no per-frame work: it must cost nothing per frame.
    private sealed class Idle : Behaviour
    {
    }
}
