/*
 * Checks how mouse and key state becomes simulated touches. Most tests pass a PointerFrame to
 * Frame, which feeds the simulator and then steps InputFeed, and read the result from
 * Engine.Input; the simulator keeps state between frames, so a press, drag and release are
 * successive calls. Two tests call its static helpers for the coordinate mapping and the pinch
 * geometry directly.
 */
using System.Linq;
using Xunit;

namespace Tesselune.Engine.Tests.Input;

public sealed class TouchSimulatorTests : EngineTestBase
{
    private static readonly Vector2 s_game = new(720, 1280);
    private readonly TouchSimulator _simulator = new();

    /// <summary>
    /// The offset comes off first, then the scale is divided out and y is turned over. In the last
    /// case (110 - 100) / 0.5 is 20, and 1280 - 40 / 0.5 is 1200.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, 1280f)]
    [InlineData(720f, 1280f, 1f, 0f, 0f, 720f, 0f)]
    [InlineData(110f, 40f, 0.5f, 100f, 0f, 20f, 1200f)]
    public void WindowPixelsMapToGamePixelsFromTheBottomLeft(float wx, float wy, float scale, float ox, float oy, float gx, float gy)
    {
        var game = TouchSimulator.ToGamePixels(new Vector2(wx, wy), scale, new Vector2(ox, oy), 1280f);

        Assert.Equal(new Vector2(gx, gy), game);
    }

    [Fact]
    public void MouseDragIsFingerZero()
    {
        Frame(new PointerFrame { Mouse = new Vector2(100, 100), ButtonHeld = true });
        Assert.Equal(TouchPhase.Began, Only().phase);

        Frame(new PointerFrame { Mouse = new Vector2(130, 90), ButtonHeld = true });
        Assert.Equal(new Vector2(30, -10), Only().deltaPosition);
        Assert.Equal(new Vector2(130, 90), Engine.Input.mousePosition);

        Frame(new PointerFrame { Mouse = new Vector2(130, 90) });
        Assert.Equal(TouchPhase.Ended, Only().phase);
        Assert.Equal(0, Only().fingerId);
    }

    [Fact]
    public void PressOutsideTheGameAreaIsNoTouch()
    {
        // The press falls left of the area. Sliding in with the button still held is not a new
        // press, so no touch may appear.
        Frame(new PointerFrame { Mouse = new Vector2(-5, 100), ButtonHeld = true });
        Frame(new PointerFrame { Mouse = new Vector2(50, 100), ButtonHeld = true });

        Assert.Equal(0, Engine.Input.touchCount);
    }

    /// <summary>
    /// The first finger sits at the mouse travel plus 100 sideways, the second opposite it: a
    /// travel of 50 gives 150. Too short a distance is held at 10, so the fingers never meet: -95
    /// would leave 5 and -100 nothing, and both give 10. With -100,40 the remaining 0,40 is long
    /// enough and stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 0f)]
    [InlineData(50f, 0f, 150f, 0f)]
    [InlineData(-95f, 0f, 10f, 0f)]
    [InlineData(-100f, 0f, 10f, 0f)]
    [InlineData(-100f, 40f, 0f, 40f)]
    public void PinchFingersMirrorAroundThePressPoint(float dx, float dy, float hx, float hy)
    {
        var press = new Vector2(300, 400);

        var (first, second) = TouchSimulator.MirroredPinch(press, press + new Vector2(dx, dy));

        Assert.Equal(press + new Vector2(hx, hy), first);
        Assert.Equal(press - new Vector2(hx, hy), second);
    }

    [Fact]
    public void ModifierDragIsATwoFingerPinch()
    {
        var press = new Vector2(300, 400);
        Frame(new PointerFrame { Mouse = press, ButtonHeld = true, PinchModifier = true });
        Assert.Equal(2, Engine.Input.touchCount);
        Assert.Equal(200f, Span(), 3);

        // Each finger goes from 100 to 200 pixels off the press point, so the span doubles from
        // 200 to 400 and both touches read as Moved.
        Frame(new PointerFrame { Mouse = press + new Vector2(100, 0), ButtonHeld = true, PinchModifier = true });
        Assert.All(Engine.Input.touches.ToArray(), t => Assert.Equal(TouchPhase.Moved, t.phase));
        Assert.Equal(400f, Span(), 3);

        Frame(new PointerFrame { Mouse = press + new Vector2(100, 0) });
        Assert.All(Engine.Input.touches.ToArray(), t => Assert.Equal(TouchPhase.Ended, t.phase));
    }

    [Fact]
    public void WheelIsNoTouchButAScrollOfTheFrame()
    {
        var at = new Vector2(360, 640);
        Frame(new PointerFrame { Mouse = at, Wheel = new Vector2(0, 1) });
        Assert.Equal(0, Engine.Input.touchCount);
        Assert.Equal(new Vector2(0, 1), Engine.Input.mouseScrollDelta);

        Frame(new PointerFrame { Mouse = at });
        Assert.Equal(Vector2.zero, Engine.Input.mouseScrollDelta);
    }

    [Fact]
    public void PressAndReleaseBetweenTwoFramesIsATouchThatBeginsThenEnds()
    {
        // The button changes are reported as they happen, without Feed: a click that starts and
        // ends between two frames would not show in the state a frame samples.
        _simulator.Button(true, new Vector2(100, 100), false, s_game);
        _simulator.Button(false, new Vector2(100, 100), false, s_game);

        InputFeed.Step(0);
        Assert.Equal(TouchPhase.Began, Only().phase);
        InputFeed.Step(0);
        Assert.Equal(TouchPhase.Ended, Only().phase);
        InputFeed.Step(0);
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void FourFingerKeyHoldsFourTouchesThatLiftTogether()
    {
        Frame(new PointerFrame { Mouse = new Vector2(360, 640), FourFingerKey = true });
        Assert.Equal(4, Engine.Input.touchCount);
        Assert.All(Engine.Input.touches.ToArray(), t => Assert.Equal(TouchPhase.Began, t.phase));
        Assert.Equal(4, Engine.Input.touches.ToArray().Select(t => t.position).Distinct().Count());

        // The mouse has moved far off, yet the four touches rest: they stay where they were when
        // the key went down.
        Frame(new PointerFrame { Mouse = new Vector2(10, 10), FourFingerKey = true });
        Assert.All(Engine.Input.touches.ToArray(), t => Assert.Equal(TouchPhase.Stationary, t.phase));

        Frame(new PointerFrame { Mouse = new Vector2(10, 10) });
        Assert.Equal(4, Engine.Input.touchCount);
        Assert.All(Engine.Input.touches.ToArray(), t => Assert.Equal(TouchPhase.Ended, t.phase));

        // Ended touches are still counted in the frame they lift, so it takes one more, with
        // nothing held, to reach zero.
        Frame(new PointerFrame());
        Assert.Equal(0, Engine.Input.touchCount);
    }

    [Fact]
    public void FourFingersAndTheMouseAreFiveTouches()
    {
        Frame(new PointerFrame { Mouse = new Vector2(100, 100), ButtonHeld = true, FourFingerKey = true });

        Assert.Equal(5, Engine.Input.touchCount);
    }

    /// <summary>
    /// Feeds before stepping, so what a pointer frame causes is readable as soon as this returns.
    /// Time stays at 0, as nothing here depends on the clock.
    /// </summary>
    private void Frame(PointerFrame frame)
    {
        _simulator.Feed(frame, s_game);
        InputFeed.Step(0);
    }

    private static Touch Only()
    {
        Assert.Equal(1, Engine.Input.touchCount);
        return Engine.Input.GetTouch(0);
    }

    private static float Span()
    {
        Assert.Equal(2, Engine.Input.touchCount);
        return Vector2.Distance(Engine.Input.GetTouch(0).position, Engine.Input.GetTouch(1).position);
    }
}
