/*
 * Checks which gesture events come out of fed finger and mouse input, and in what order. Pad
 * builds a camera and a square whose press, drag, release and tap handlers append short texts to
 * _events. Play turns a script into InputFeed calls and steps EngineLoop once per frame, and the
 * handlers run inside those steps. A test calls Pad before playing input, then compares the log
 * with the expected text, so order counts as well as content.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Tesselune.Engine.Gestures;
using Xunit;

namespace Tesselune.Engine.Tests.Gestures;

/// <summary>
/// Touch sequences played frame by frame on a 600 x 600 pad in the middle of a 720 x 1280 game area, seen by a
/// camera that shows one world unit per pixel. A frame is "|"-separated; "b0 x,y" puts finger 0 down, "m0 x,y"
/// moves it, "e0" lifts it, "wait s" lets s seconds pass.
/// </summary>
public sealed class GestureTests : EngineTestBase
{
    private readonly List<string> _events = new();

    /// <summary>
    /// The pad covers screen x 60 to 660, so a touch at 20 misses it. The move that starts a drag
    /// is logged as Began, without a delta: 305 is too short a way, 320 begins, and Changed gives
    /// the 20,10 from there to 340,650. In the pinch the span goes 120, 140, 180, and 180 / 140 is
    /// x1.29.
    /// </summary>
    [Theory]
    [InlineData("a tap", "b0 360,640 | e0", "press; release; tap 360,640")]
    [InlineData("a tap that wanders a little", "b0 360,640 | m0 366,644 | e0", "press; release; tap 366,644")]
    [InlineData("a long press", "b0 360,640 | wait 0.7 | e0", "press; release")]
    [InlineData("a touch beside the pad", "b0 20,640 | e0", "")]
    [InlineData("a drag past the threshold", "b0 300,640 | m0 305,640 | m0 320,640 | m0 340,650 | e0",
        "press; drag Began; drag Changed 20,10 x1.00; drag Ended; release")]
    [InlineData("a pinch", "b0 300,640 b1 420,640 | m0 290,640 m1 430,640 | m0 270,640 m1 450,640 | e0 e1",
        "press; drag Began; drag Changed 0,0 x1.29; drag Ended; release")]
    [InlineData("a second finger during a drag", "b0 300,640 | m0 330,640 | m0 340,640 | b1 400,640 | m1 460,640 | e1 | m0 350,640 | e0",
        "press; drag Began; drag Changed 10,0 x1.00; drag Changed 30,0 x2.00; drag Changed 10,0 x1.00; drag Ended; release")]
    public void TouchSequencesGiveTheirGestures(string name, string frames, string expected)
    {
        // Deltas follow the midpoint of the fingers. In the last case fingers at 340 and 400
        // become 340 and 460: the midpoint goes from 370 to 400 (30,0) and the span from 60 to 120
        // (x2.00). Adding or lifting finger 1 shifts the midpoint too, yet logs no Changed.
        Pad();
        Play(frames);

        Assert.True(expected == string.Join("; ", _events), $"{name}: got \"{string.Join("; ", _events)}\"");
    }

    [Fact]
    public void SwitchingTheTouchSourceOffCancelsTheDragAndIgnoresFingersUntilTheyLift()
    {
        var source = new SceneObject("input").AddComponent<TouchInputSource>();
        Pad();
        Play("b0 300,640 | m0 330,640");
        source.enabled = false;
        Play("m0 340,640 | b1 360,640 | e1");
        source.enabled = true;
        // Finger 0 has been down since before the switch, so its move and lift stay unheard, while
        // finger 1 presses anew and gives a full tap. The move also gives this Play call the point
        // that e0 looks up.
        Play("m0 350,640 | e0 | b1 360,640 | e1");

        Assert.Equal("press; drag Began; drag Cancelled; release; press; release; tap 360,640", string.Join("; ", _events));
    }

    [Fact]
    public void ASourceForTheUiAloneLetsTouchesThroughButStartsNoGestures()
    {
        var source = new SceneObject("input").AddComponent<TouchInputSource>();
        var overlay = new SceneObject("overlay");
        // Inactive while the component is added and uiOnly is set, so the overlay's source comes
        // into play with that setting, after the other source has gone off.
        overlay.SetActive(false);
        overlay.AddComponent<TouchInputSource>().uiOnly = true;
        Pad();
        source.enabled = false;
        overlay.SetActive(true);
        Play("b0 360,640 | e0");
        Assert.True(Tesselune.Engine.Input.touchEnabled);

        overlay.SetActive(false);
        source.enabled = true;
        Play("b0 360,640 | e0");
        Assert.Equal("press; release; tap 360,640", string.Join("; ", _events));
    }

    [Fact]
    public void ADisabledColliderTakesNoTouchesAndAFrontColliderTakesThemFirst()
    {
        var pad = Pad();
        var front = new SceneObject("front");
        // The camera stands at z -10, so z -1 is nearer than the pad at z 0. Being no child of the
        // pad, this object leaves it without even a press.
        front.transform.position = new Vector3(0f, 0f, -1f);
        front.AddComponent<BoxCollider2D>().size = new Vector2(100f, 100f);
        front.AddComponent<TapGesture>().Tapped += (_, _) => _events.Add("front tap");

        Play("b0 360,640 | e0");
        pad.enabled = false;
        front.GetComponent<BoxCollider2D>()!.enabled = false;
        Play("b0 360,640 | e0");

        Assert.Equal("front tap", string.Join("; ", _events));
    }

    [Fact]
    public void OfNestedDragsTheOneNearestTheFingerTakesItWhileTheOuterPressStillComes()
    {
        Pad();
        var inner = new SceneObject("inner");
        // The pad's drag is the one TransformGesture in the scene at this point; once inner has
        // its own, index 0 could be either.
        var list = EngineObject.FindObjectsOfType<TransformGesture>()[0];
        inner.transform.SetParent(list.transform, false);
        inner.transform.localPosition = new Vector3(0f, 0f, -1f);
        inner.AddComponent<BoxCollider2D>().size = new Vector2(200f, 200f);
        var innerDrag = inner.AddComponent<TransformGesture>();
        innerDrag.StateChanged += (_, e) => _events.Add("inner " + e.State);

        Play("b0 360,640 | m0 380,640 | m0 400,640 | e0");

        Assert.Equal("inner Possible; press; inner Began; inner Changed; inner Ended; release", string.Join("; ", _events));
    }

    [Theory]
    [InlineData("b0 360,640 | e0", "press; inner tap; release")]
    [InlineData("b0 160,640 | e0", "press; release; tap 160,640")]
    public void AFingerTapsOnlyTheNearestOfNestedTapTargets(string frames, string expected)
    {
        var pad = Pad();
        var inner = new SceneObject("inner");
        inner.transform.SetParent(pad.transform, false);
        inner.transform.localPosition = new Vector3(0f, 0f, -1f);
        inner.AddComponent<BoxCollider2D>().size = new Vector2(100f, 100f);
        inner.AddComponent<TapGesture>().Tapped += (_, _) => _events.Add("inner tap");

        Play(frames);

        Assert.Equal(expected, string.Join("; ", _events));
    }

    [Fact]
    public void ABoxOnAUiRectangleCoversItAndLocalDeltasAreInTheParentsUnits()
    {
        Pad();
        var canvas = new SceneObject("canvas").AddComponent<RectTransform>();
        canvas.localScale = new Vector3(0.5f, 0.5f, 1f);
        var thumb = new SceneObject("thumb");
        thumb.transform.SetParent(canvas, false);
        var rect = thumb.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(100f, 60f);
        // With the pivot in the lower left corner the rectangle runs from 0,0 to 100,60, which
        // puts its centre, and the box offset, at 50,30.
        rect.pivot = Vector2.zero;
        var box = thumb.AddComponent<BoxCollider2D>();
        var drag = thumb.AddComponent<TransformGesture>();
        var local = Vector3.zero;
        drag.Transformed += (_, _) => local += drag.LocalDeltaPosition;

        // At scale 0.5 the thumb covers 50 x 30 pixels from 360,640. The first move begins the
        // drag, the second adds 20 world units, and 20 / 0.5 is the 40 expected below.
        Play("b0 370,650 | m0 390,650 | m0 410,650 | e0");

        Assert.Equal(new Vector2(100f, 60f), box.size);
        Assert.Equal(new Vector2(50f, 30f), box.offset);
        Assert.True((local - new Vector3(40f, 0f, 0f)).magnitude < 0.001f, local.ToString());
    }

    [Fact]
    public void DragDeltasAreInWorldUnitsOfTheTouchCamera()
    {
        Pad();
        // Twice the size Pad sets, so a pixel is two units: the 20,10 pixels after the drag has
        // begun must read 40,20.
        Camera.main!.orthographicSize = 1280f;
        Play("b0 300,640 | m0 320,640 | m0 340,650 | e0");

        Assert.Contains("drag Changed 40,20 x1.00", _events);
    }

    [Fact]
    public void ACtrlDragOfTheMouseIsAPinch()
    {
        Pad();
        var simulator = new TouchSimulator();
        var size = new Vector2(Screen.width, Screen.height);
        // The pinch fingers start 100 pixels either side of the press point, so the mouse at 360,
        // 380 and 400 gives spans of 200, 240 and 280. The drag begins at 240, and 280 / 240 is
        // the x1.17 looked for.
        foreach (var x in new[] { 360f, 360f, 380f, 400f, 400f })
        {
            simulator.Feed(new PointerFrame { Mouse = new Vector2(x, 640f), ButtonHeld = true, PinchModifier = true }, size);
            EngineLoop.Step(1f / 60f);
        }

        simulator.Feed(new PointerFrame { Mouse = new Vector2(400f, 640f) }, size);
        EngineLoop.Step(1f / 60f);
        EngineLoop.Step(1f / 60f);

        Assert.True(_events.Contains("drag Changed 0,0 x1.17"), string.Join("; ", _events));
        Assert.Equal("drag Ended", _events[^2]);
    }

    private BoxCollider2D Pad()
    {
        var camera = new SceneObject("camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.orthographicSize = Screen.height / 2f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var pad = new SceneObject("pad");
        var box = pad.AddComponent<BoxCollider2D>();
        box.size = new Vector2(600f, 600f);
        pad.AddComponent<PressGesture>().Pressed += (_, _) => _events.Add("press");
        var drag = pad.AddComponent<TransformGesture>();
        drag.StateChanged += (_, e) =>
        {
            if (e.State == GestureState.Changed)
            {
                // Read inside the handler, while the deltas belong to this change; the invariant
                // culture keeps the decimal point in x1.29.
                var d = drag.DeltaPosition;
                _events.Add(string.Create(CultureInfo.InvariantCulture, $"drag Changed {d.x:0},{d.y:0} x{drag.DeltaScale:0.00}"));
            }
            else if (e.State is GestureState.Began or GestureState.Ended or GestureState.Cancelled)
            {
                _events.Add("drag " + e.State);
            }
        };
        pad.AddComponent<ReleaseGesture>().Released += (_, _) => _events.Add("release");
        var tap = pad.AddComponent<TapGesture>();
        tap.Tapped += (_, _) => _events.Add(string.Create(CultureInfo.InvariantCulture, $"tap {tap.ScreenPosition.x:0},{tap.ScreenPosition.y:0}"));
        return box;
    }

    private static void Play(string frames)
    {
        // Last point of each finger, since "e" carries none. It lives for one call: a finger left
        // down by an earlier Play must be moved before it is lifted, or the lookup throws.
        var at = new Dictionary<int, Vector2>();
        foreach (var frame in frames.Split('|'))
        {
            var step = 1f / 60f;
            var words = frame.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < words.Length; i++)
            {
                var word = words[i];
                if (word == "wait")
                {
                    // Takes the number after "wait" as the length of this frame, in place of 1/60;
                    // no frame is added.
                    step = float.Parse(words[++i], CultureInfo.InvariantCulture);
                    continue;
                }

                var finger = word[1] - '0';
                if (word[0] == 'e')
                {
                    InputFeed.End(finger, at[finger]);
                    continue;
                }

                var xy = words[++i].Split(',');
                var point = new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
                at[finger] = point;
                if (word[0] == 'b')
                {
                    InputFeed.Begin(finger, point);
                }
                else
                {
                    InputFeed.Move(finger, point);
                }
            }

            EngineLoop.Step(step);
        }

        // An ended touch stays listed during the frame it ends in; one more empty frame clears it
        // before the next Play.
        EngineLoop.Step(1f / 60f);
    }
}
