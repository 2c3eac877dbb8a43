/*
 * Checks how a gesture target turns pans, pinches and taps into the local position and scale of
 * its node. A gesture is any number of Changed calls (movement, scale factor) closed by one Ended
 * call; the glide, the return to rest and the tap zoom then play out over the following frames.
 * Tests read the pose directly and count the OnScaled and OnMoved events. The bounds come from a
 * screen width of 1080 and the zoom runs from 1 to 5.
 */
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The picture's pose under pans, pinches, the glide and taps, stepped frame by frame.</summary>
public sealed class TransformGestureTargetTests : ShellTestBase
{
    private readonly TransformGestureTarget _target;
    /// <summary>
    /// xUnit creates a new instance for each test case, so both counters start at zero every time.
    /// </summary>
    private int _scaled;
    private int _moved;

    public TransformGestureTargetTests()
    {
        _ = Game;
        _target = new SceneObject("Puzzle").AddComponent<TransformGestureTarget>();
        _target.MaxScale = 5f;
        _target.ScreenWidth = 1080f;
        _target.OnScaled += () => _scaled++;
        _target.OnMoved += () => _moved++;
        Frames();
    }

    /// <summary>
    /// The second argument multiplies the current scale, and the product is held between 1 and
    /// MaxScale: 0.5 stays at 1 and 9 stops at 5. Depth keeps its scale of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 3f)]
    [InlineData(9f, 5f)]
    public void APinchKeepsTheScaleWithinOneAndTheLargestZoom(float change, float scale)
    {
        _target.Changed(Vector3.zero, change);

        Assert.Equal(new Vector3(scale, scale, 1f), _target.transform.localScale);
    }

    /// <summary>
    /// The bound is 1080 x 0.3 + 100 = 424 on both axes, and half of what lies beyond it is kept:
    /// 500 becomes 424 + 76 / 2 = 462, and -1000 becomes -424 - 576 / 2 = -712. Inside the bound
    /// nothing changes.
    /// </summary>
    [Theory]
    [InlineData(500f, 462f)]
    [InlineData(-1000f, -712f)]
    [InlineData(300f, 300f)]
    public void TheSoftClampHalvesTheOvershoot(float x, float clamped)
    {
        _target.transform.localPosition = new Vector3(x, x, 0f);

        _target.ClampPosition();

        Assert.Equal(clamped, _target.transform.localPosition.x, 3);
        Assert.Equal(clamped, _target.transform.localPosition.y, 3);
    }

    [Fact]
    public void APanGlidesOnAt086PerFrame()
    {
        // The last move report went 10 to the right; the end report itself moves nothing.
        _target.Changed(new Vector3(10f, 0f, 0f), 1f);
        var start = _target.transform.localPosition.x;

        _target.Ended(Vector3.zero);
        // Counting starts at 1 because Ended has already made the first glide step, 9.5 x 0.86 =
        // 8.17.
        var frames = 1;
        var previous = _target.transform.localPosition.x - start;
        Assert.Equal(9.5f * 0.86f, previous, 3);
        while (_target.IsGliding)
        {
            Frames();
            frames++;
            var step = _target.transform.localPosition.x - start - previous;
            previous += step;
        }

        // Steps shrink by 0.86 a frame, so the 46th is about 0.009. Their sum approaches 8.17 /
        // 0.14 = 58.36, of which about 58.3 is covered by then.
        Assert.InRange(frames, 45, 47);
        Assert.Equal(58.3f, _target.transform.localPosition.x - start, 0);
    }

    /// <summary>
    /// The scales multiply: 4 x 0.25 = 1 is fully zoomed out, whereas 4 x 0.5 = 2 is still zoomed
    /// in and keeps its position.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(4f, 0.25f, true)]
    [InlineData(4f, 0.5f, false)]
    public void FullyZoomedOutThePictureGoesBackToRestOnceTheFingersLift(float zoom, float pinch, bool backToRest)
    {
        // Pushed far to a side, at the smallest zoom or on the way to it; a picture still zoomed in keeps its pan.
        _target.Changed(Vector3.zero, zoom);
        _target.Changed(new Vector3(1500f, -900f, 0f), pinch);
        Assert.NotEqual(Vector3.zero, _target.transform.localPosition);

        _target.Ended(Vector3.zero);
        Frames(180);

        Assert.Equal(backToRest, _target.transform.localPosition == Vector3.zero);
    }

    /// <summary>
    /// The first pinch sets a lasting state: the later pan-only gesture still raises OnScaled,
    /// giving 2 scale and 3 move reports over three gestures.
    /// </summary>
    [Fact]
    public void OncePinchedEveryGestureEndReportsTheScale()
    {
        _target.Changed(new Vector3(5f, 0f, 0f), 1f);
        _target.Ended(Vector3.zero);
        Assert.Equal((0, 1), (_scaled, _moved));

        _target.Changed(Vector3.zero, 1.2f);
        _target.Ended(Vector3.zero);
        _target.Changed(new Vector3(1f, 0f, 0f), 1f);
        _target.Ended(Vector3.zero);

        Assert.Equal((2, 3), (_scaled, _moved));
    }

    [Fact]
    public void ATapZoomsInOnItsSpotAndATapNearTheLargestZoomZoomsOut()
    {
        _target.TapAt(new Vector3(10f, -20f, 0f));
        Frames(5);
        // The second tap has to land below the zone near the maximum, or it would zoom out instead
        // of continuing to 5.
        Assert.True(_target.transform.localScale.x is > 1f and < 4.5f);

        // A tap while the zoom runs starts the new one from the current pose.
        _target.TapAt(new Vector3(10f, -20f, 0f));
        Frames(70);
        Assert.Equal(5f, _target.transform.localScale.x, 3);

        // A scale of 4.6 counts as near the largest zoom, so this tap returns to scale 1 and the
        // centre, and does so within 16 frames.
        _target.transform.localScale = new Vector3(4.6f, 4.6f, 1f);
        _target.TapAt(Vector3.zero);
        Frames(16);
        Assert.Equal(Vector3.one, _target.transform.localScale);
        Assert.Equal(Vector3.zero, _target.transform.localPosition);
    }

    /// <summary>
    /// The shadow factor ends equal to the picture's scale in both directions, so a change to the
    /// tap zoom must keep reporting to the background.
    /// </summary>
    [Fact]
    public void TheShadowFollowsATapZoomToTheLargestZoomAndBack()
    {
        var background = new SceneObject("Background").AddComponent<Tesselune.Shell.UI.Background>();

        _target.TapAt(Vector3.zero);
        Frames(70);
        Assert.Equal(5f, background.ShadowScaleFactor, 3);

        _target.TapAt(Vector3.zero);
        Frames(20);
        Assert.Equal(1f, background.ShadowScaleFactor, 3);
    }

    [Fact]
    public void ATapAtRestMovesThePictureByTheZoomTimesTheWayToTheSpot()
    {
        _target.TapAt(new Vector3(10f, -20f, 0f));
        Frames(70);

        // The shift is -(5 - 1) x (10, -20) = (-40, 80). The tapped spot stays put: 10 x 5 - 40 =
        // 10 and -20 x 5 + 80 = -20.
        Assert.Equal(new Vector3(-40f, 80f, 0f), _target.transform.localPosition);
    }
}
