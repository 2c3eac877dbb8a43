/*
 * Checks how fed key and mouse button levels turn into down, held and up answers. Reports wait
 * until InputFeed.Step, and the answers then hold until the next step.
 */
using Xunit;

namespace Tesselune.Engine.Tests.Input;

public sealed class KeyAndMouseTests : EngineTestBase
{
    [Fact]
    public void KeyShowsDownHeldAndUpOnTheirFrames()
    {
        InputFeed.SetKey(KeyCode.Escape, true);
        InputFeed.Step(0);
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));

        InputFeed.Step(0);
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));

        InputFeed.SetKey(KeyCode.Escape, false);
        InputFeed.Step(0);
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space));
    }

    [Fact]
    public void PressShorterThanAFrameIsNotLost()
    {
        // Both reports arrive before one step. The press shows first and reads as held for that
        // frame, and the release is kept for the next, so code that polls once a frame sees both.
        InputFeed.SetMouseButton(0, true);
        InputFeed.SetMouseButton(0, false);

        InputFeed.Step(0);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Assert.False(Engine.Input.GetMouseButtonUp(0));

        InputFeed.Step(0);
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.GetMouseButton(0));
    }

    [Fact]
    public void UnknownMouseButtonsReadAsNeverPressed()
    {
        // Neither 7 nor -1 may throw; both simply read as not pressed.
        InputFeed.SetMouseButton(7, true);
        InputFeed.Step(0);

        Assert.False(Engine.Input.GetMouseButton(7));
        Assert.False(Engine.Input.GetMouseButtonDown(-1));
    }
}
