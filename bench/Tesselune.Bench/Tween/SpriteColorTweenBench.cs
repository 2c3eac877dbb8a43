using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tween;

namespace Tesselune.Bench.Tween;

/// <summary>One frame of the tween manager with 10,000 running fades, each on an atlas sprite of its own.</summary>
[MemoryDiagnoser]
public class SpriteColorTweenBench
{
    private const int COUNT = 10_000;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        var atlas = new SpriteCollection(
            "Bench",
            new Material(Shader.Find("Unlit/VertexColor")!),
            new SpriteDefinition("Dot", new Rect(0f, 0f, 1f, 1f), new Bounds(Vector3.zero, Vector3.one)));
        for (var i = 0; i < COUNT; i++)
        {
            var sprite = new SceneObject("sprite" + i).AddComponent<AtlasSprite>();
            sprite.Collection = atlas;
            // Long enough never to finish while measured.
            sprite.RunTween(new OpacityTo(0f, 1e7f));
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
    public void StepSpriteFades()
    {
        TweenManager.Instance.Update();
    }
}
