/*
 * Runs input through the whole EngineLoop instead of stepping InputFeed alone: a probe behaviour
 * notes from its own Update what input shows, and a reset must leave neither touches nor colliders
 * behind.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Input;

public sealed class InputFrameTests : EngineTestBase
{
    [Fact]
    public void FrameLoopAdvancesInputBeforeBehavioursUpdate()
    {
        var probe = new SceneObject("probe").AddComponent<TouchProbe>();
        InputFeed.Begin(0, new Vector2(5, 5));
        InputFeed.SetKey(KeyCode.Escape, true);

        EngineLoop.Step(0.016f);
        Assert.Equal(TouchPhase.Began, probe.Seen);
        Assert.True(probe.Back);

        // Nothing new is fed, so the finger rests and the key, though still held, no longer counts
        // as going down.
        EngineLoop.Step(0.016f);
        Assert.Equal(TouchPhase.Stationary, probe.Seen);
        Assert.False(probe.Back);
    }

    [Fact]
    public void ResetForgetsTouchesAndColliders()
    {
        new SceneObject("area").AddComponent<BoxCollider2D>();
        InputFeed.Begin(0, Vector2.zero);
        EngineLoop.Step(0.016f);

        // The finger is still down and the collider still in place, so an empty result below comes
        // from the reset alone.
        EngineLoop.Reset();
        EngineLoop.Step(0.016f);

        Assert.Equal(0, Engine.Input.touchCount);
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
    }

    /// <summary>Records what input looks like from inside an update.</summary>
    private sealed class TouchProbe : Behaviour
    {
        public TouchPhase? Seen { get; private set; }

        public bool Back { get; private set; }

        protected override void Update()
        {
            Seen = Engine.Input.touchCount > 0 ? Engine.Input.GetTouch(0).phase : null;
            Back = Engine.Input.GetKeyDown(KeyCode.Escape);
        }
    }
}
