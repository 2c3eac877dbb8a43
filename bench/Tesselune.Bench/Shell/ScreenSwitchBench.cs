using System;
using BenchmarkDotNet.Attributes;
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Shell.Screens;

namespace Tesselune.Bench.Shell;

/// <summary>
/// Switching between two empty screens through the scene manager (load, transition in, unload of the old one), the
/// screens' own animations ending at once; and one frame with a screen up and no transition running.
/// </summary>
[MemoryDiagnoser]
public class ScreenSwitchBench
{
    private const float FRAME = 1f / 60f;

    private SceneManager _scenes = null!;
    private RootObject _current = null!;
    private bool _toB;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        CoreTemplate.Register(false);
        SceneRegistry.Register("A", () => new SceneObject("A").AddComponent<EmptyScreen>());
        SceneRegistry.Register("B", () => new SceneObject("B").AddComponent<EmptyScreen>());
        _scenes = SceneManager.Instance!;
        _scenes.LoadScene(new SelfAnimatibleInTransition("A", null, null));
        Settle();
        _current = _scenes.History[0];
        _toB = true;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    /// <summary>One whole switch; returns the frames it took.</summary>
    [Benchmark]
    public int SwitchEmptyScreen()
    {
        var next = _toB ? "B" : "A";
        _toB = !_toB;
        _scenes.SwitchScene(new SelfAnimatibleOutTransition(_current.sceneObject.scene, null), new SelfAnimatibleInTransition(next, null, null), SceneManager.TransitionType.SameTime);
        var frames = Settle();
        _current = _scenes.History[0];
        return frames;
    }

    /// <summary>A frame with a screen up and nothing switching.</summary>
    [Benchmark]
    public void IdleFrame() => EngineLoop.Step(FRAME);

    // Steps until no transition runs and the old scene is gone.
    private int Settle()
    {
        var frames = 0;
        do
        {
            EngineLoop.Step(FRAME);
            frames++;
        }
        while ((_scenes.HasActiveTransitions || SceneRegistry.sceneCount > 2) && frames < 100);

        return frames;
    }

    private sealed class EmptyScreen : SceneScreen, ISelfAnimatible
    {
        public void AnimateIn(Action onComplete) => onComplete();

        public void AnimateOut(Action onComplete) => onComplete();
    }
}
