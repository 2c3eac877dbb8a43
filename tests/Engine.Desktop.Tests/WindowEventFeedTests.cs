/*
 * Drives WindowEventFeed with scripted window reports and checks what the engine makes of them.
 * Play turns each script frame into a list of WindowEvent values, hands it to the feed together
 * with a letterbox, and then steps the engine once. Pad builds the scene whose gesture and scroll
 * handlers write to _events, where Play also adds the Escape key changes. The result is compared
 * as one joined string, so both the order and the number of entries count. Feeding must come
 * before stepping, since the step is what lets the engine act on the reports.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Raylib_cs;
using Tesselune.Engine.Desktop.Events;
using Tesselune.Engine.Gestures;
using Xunit;

namespace Tesselune.Engine.Desktop.Tests;

/// <summary>
/// The window system's reports, fed frame by frame through the backend's event feed into the engine, over a
/// 600 x 600 pad in the middle of a 720 x 1280 window shown one to one. A frame is "|"-separated; "at x,y" moves
/// the pointer (window pixels, y down), "down"/"up" the left button ("down+ctrl" with Ctrl held), "wheel x,y" turns
/// the wheel (x to the left), "key NAME"/"unkey NAME" press and release a key, "idle" is a frame without reports.
/// </summary>
[Collection("Engine")]
public sealed class WindowEventFeedTests : IDisposable
{
    /// <summary>
    /// Filled by the handlers Pad attaches as well as by Play. Field initialisers run before the
    /// constructor body, so the list exists by then.
    /// </summary>
    private readonly List<string> _events = new();
    /// <summary>
    /// One feed lives through the whole test, so a key or button pressed in one Play call is still
    /// held in the next.
    /// </summary>
    private readonly WindowEventFeed _feed = new();
    private readonly Letterbox _box = Letterbox.Fit(720, 1280, 720, 1280);

    public WindowEventFeedTests()
    {
        EngineLoop.Reset();
        Screen.SetSize(720, 1280);
        Pad();
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    /// <summary>
    /// The name column only serves the failure message. Trailing idle frames step the engine
    /// without new reports, so anything that reaches it a frame later is still recorded. The wheel
    /// rows fix the signs: a turn to the left, x = 1, arrives as -1, and with Shift a vertical -1
    /// arrives as a sideways 1. In the Ctrl-drag, three moves leave two drag entries, and 1.17 and
    /// 1.14 fit a distance growing in equal steps as 6 : 7 : 8. No tap follows that release.
    /// </summary>
    [Theory]
    [InlineData("a click whose press and release come in one frame", "at 360,640 | down up | idle", "press; release; tap")]
    [InlineData("a click held over a few frames", "at 360,640 | down | idle | up | idle", "press; release; tap")]
    [InlineData("two quick clicks in two frames", "at 360,640 | down up | down up | idle | idle", "press; release; tap; press; release; tap")]
    [InlineData("six wheel notches", "at 360,640 | wheel 0,-1 | wheel 0,-1 | wheel 0,-1 | wheel 0,-1 | wheel 0,-1 | wheel 0,-1 | idle",
        "scroll 0,-1; scroll 0,-1; scroll 0,-1; scroll 0,-1; scroll 0,-1; scroll 0,-1")]
    [InlineData("slow notches, frames apart", "at 360,640 | wheel 0,1 | idle | idle | idle | wheel 0,1 | idle | idle", "scroll 0,1; scroll 0,1")]
    [InlineData("two notches within one frame", "at 360,640 | wheel 0,-1 wheel 0,-1 | idle", "scroll 0,-2")]
    [InlineData("Shift and the wheel", "at 360,640 | key LeftShift wheel 0,-1 unkey LeftShift | idle", "scroll 1,0")]
    [InlineData("a sideways wheel to the left", "at 360,640 | wheel 1,0 | idle", "scroll -1,0")]
    [InlineData("a wheel beside the pad", "at 20,640 | wheel 0,-1 | idle", "")]
    [InlineData("a wheel during a press", "at 360,640 | down | wheel 0,1 | up | idle", "press; scroll 0,1; release; tap")]
    [InlineData("a zero-length Escape", "key Escape unkey Escape | idle | idle", "Escape down; Escape up")]
    [InlineData("Escape held over frames", "key Escape | idle | unkey Escape | idle", "Escape down; Escape up")]
    [InlineData("a Ctrl-drag", "at 300,640 | down+ctrl | at 320,640 | at 340,640 | at 360,640 | up | idle", "press; drag x1.17; drag x1.14; release")]
    public void ReportsReachTheEngineAsTheyCame(string name, string frames, string expected)
    {
        Play(frames);

        Assert.True(expected == string.Join("; ", _events), $"{name}: got \"{string.Join("; ", _events)}\"");
    }

    /// <summary>
    /// F11 is counted for the window to act on, while F4 shows up as four touches for as long as it
    /// is down.
    /// </summary>
    [Fact]
    public void F11IsTheWindowsAndF4HoldsFourFingers()
    {
        Play("at 360,640 | key F11 unkey F11");
        // The toggle count covers the latest feed only: it is 1 after the F11 frame and back to 0
        // after the next one.
        Assert.Equal(1, _feed.FullscreenToggles);
        Assert.True(_feed.Arrived);

        Play("key F4");
        Assert.Equal(0, _feed.FullscreenToggles);
        Assert.Equal(4, Input.touchCount);

        Play("idle");
        // Arrived also describes the latest feed, so a frame without reports clears it even though
        // F4 is still held.
        Assert.False(_feed.Arrived);
        Play("unkey F4 | idle");
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void APressOnTheBarsIsNoTouchAndThePointerFollowsTheLetterbox()
    {
        // A 720 wide game in a 1440 wide window of the same height leaves bars of 360 on both
        // sides, so x = 100 lies on the left bar.
        var wide = Letterbox.Fit(720, 1280, 1440, 1280);
        _feed.Feed(new[] { WindowEvent.Moved(100, 640), WindowEvent.Press(0) }, wide);
        EngineLoop.Step(1f / 60f);
        Assert.Equal(0, Input.touchCount);

        _feed.Feed(new[] { WindowEvent.Release(0), WindowEvent.Moved(720, 640) }, wide);
        EngineLoop.Step(1f / 60f);
        // Window x 720 less the 360 wide bar is game x 360. The y of 640 is the middle of 1280 and
        // reads the same counted from either end.
        Assert.Equal(new Vector2(360, 640), Input.mousePosition);
    }

    /// <summary>
    /// Runs a script one frame at a time. Words that take an argument move the index on themselves
    /// with ++i, so the argument is not read as a word of its own.
    /// </summary>
    private void Play(string frames)
    {
        foreach (var frame in frames.Split('|'))
        {
            var events = new List<WindowEvent>();
            // "idle" matches no case below and therefore adds nothing; the same goes for any word
            // not listed there. The frame is still fed and stepped.
            var words = frame.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < words.Length; i++)
            {
                switch (words[i])
                {
                    case "at":
                        var (x, y) = Pair(words[++i]);
                        events.Add(WindowEvent.Moved(x, y));
                        break;
                    case "down":
                        events.Add(WindowEvent.Press(0));
                        break;
                    case "down+ctrl":
                        events.Add(WindowEvent.Press(0, WindowEvent.CONTROL));
                        break;
                    case "up":
                        events.Add(WindowEvent.Release(0));
                        break;
                    case "wheel":
                        var (wx, wy) = Pair(words[++i]);
                        events.Add(WindowEvent.Turn(wx, wy));
                        break;
                    case "key":
                        // Key names are the members of KeyboardKey, and Enum.Parse throws on a
                        // name it does not know.
                        events.Add(WindowEvent.KeyDown((int)Enum.Parse<KeyboardKey>(words[++i])));
                        break;
                    case "unkey":
                        events.Add(WindowEvent.KeyUp((int)Enum.Parse<KeyboardKey>(words[++i])));
                        break;
                }
            }

            _feed.Feed(events, _box);
            EngineLoop.Step(1f / 60f);
            // Down is looked at before up, so a press and release seen in the same frame would
            // still be listed in that order.
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                _events.Add("Escape down");
            }

            if (Input.GetKeyUp(KeyCode.Escape))
            {
                _events.Add("Escape up");
            }
        }
    }

    /// <summary>
    /// Parses "x,y" with the invariant culture, so a decimal point is read the same on any machine.
    /// </summary>
    private static (double, double) Pair(string text)
    {
        var xy = text.Split(',');
        return (double.Parse(xy[0], CultureInfo.InvariantCulture), double.Parse(xy[1], CultureInfo.InvariantCulture));
    }

    private void Pad()
    {
        var camera = new SceneObject("camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        // Half the view height is 640 units, so 1280 units cover 1280 pixels and one unit is one
        // pixel. The 600 unit pad in the middle then spans x 60 to 660 and y 340 to 940, which is
        // why 20,640 is beside it.
        camera.orthographicSize = 640f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var pad = new SceneObject("pad");
        pad.AddComponent<BoxCollider2D>().size = new Vector2(600f, 600f);
        pad.AddComponent<PressGesture>().Pressed += (_, _) => _events.Add("press");
        pad.AddComponent<ReleaseGesture>().Released += (_, _) => _events.Add("release");
        pad.AddComponent<TapGesture>().Tapped += (_, _) => _events.Add("tap");
        var drag = pad.AddComponent<TransformGesture>();
        drag.StateChanged += (_, e) =>
        {
            // Records only steps in the Changed state that alter the scale; the start of a gesture
            // and plain movement leave no entry.
            if (e.State == GestureState.Changed && drag.DeltaScale != 1f)
            {
                _events.Add(string.Create(CultureInfo.InvariantCulture, $"drag x{drag.DeltaScale:0.00}"));
            }
        };
        pad.AddComponent<ScrollRecorder>().Heard = d => _events.Add(string.Create(CultureInfo.InvariantCulture, $"scroll {d.x:0},{d.y:0}"));
    }

    /// <summary>
    /// Passes the scroll distance on to whoever set Heard; without a listener the event is taken
    /// and nothing is recorded.
    /// </summary>
    private sealed class ScrollRecorder : Behaviour, IScrollHandler
    {
        public Action<Vector2>? Heard;

        public bool OnScroll(ScrollEventData eventData)
        {
            Heard?.Invoke(eventData.delta);
            return true;
        }
    }
}
