using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>The picture's pose under pans, pinches, the glide and taps, stepped frame by frame.</summary>
public sealed class TransformGestureTargetTests : ShellTestBase
{
    private readonly TransformGestureTarget _target;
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

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 3f)]
    [InlineData(9f, 5f)]
    public void A_pinch_keeps_the_scale_within_one_and_the_largest_zoom(float change, float scale)
    {
        _target.Changed(Vector3.zero, change);

        Assert.Equal(new Vector3(scale, scale, 1f), _target.transform.localScale);
    }

    [Theory]
    [InlineData(500f, 462f)]
    [InlineData(-1000f, -712f)]
    [InlineData(300f, 300f)]
    public void The_soft_clamp_halves_the_overshoot(float x, float clamped)
    {
        _target.transform.localPosition = new Vector3(x, x, 0f);

        _target.ClampPosition();

        Assert.Equal(clamped, _target.transform.localPosition.x, 3);
        Assert.Equal(clamped, _target.transform.localPosition.y, 3);
    }

    [Fact]
    public void A_pan_glides_on_at_0_86_per_frame()
    {
        // The last move report went 10 to the right; the end report itself moves nothing.
        _target.Changed(new Vector3(10f, 0f, 0f), 1f);
        var start = _target.transform.localPosition.x;

        _target.Ended(Vector3.zero);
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

        Assert.InRange(frames, 45, 47);
        Assert.Equal(58.3f, _target.transform.localPosition.x - start, 0);
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(4f, 0.25f, true)]
    [InlineData(4f, 0.5f, false)]
    public void Fully_zoomed_out_the_picture_goes_back_to_rest_once_the_fingers_lift(float zoom, float pinch, bool backToRest)
    {
        // Pushed far to a side, at the smallest zoom or on the way to it; a picture still zoomed in keeps its pan.
        _target.Changed(Vector3.zero, zoom);
        _target.Changed(new Vector3(1500f, -900f, 0f), pinch);
        Assert.NotEqual(Vector3.zero, _target.transform.localPosition);

        _target.Ended(Vector3.zero);
        Frames(180);

        Assert.Equal(backToRest, _target.transform.localPosition == Vector3.zero);
    }

    [Fact]
    public void Once_pinched_every_gesture_end_reports_the_scale()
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
    public void A_tap_zooms_in_on_its_spot_and_a_tap_near_the_largest_zoom_zooms_out()
    {
        _target.TapAt(new Vector3(10f, -20f, 0f));
        Frames(5);
        Assert.True(_target.transform.localScale.x is > 1f and < 4.5f);

        // A tap while the zoom runs starts the new one from the current pose.
        _target.TapAt(new Vector3(10f, -20f, 0f));
        Frames(70);
        Assert.Equal(5f, _target.transform.localScale.x, 3);

        _target.transform.localScale = new Vector3(4.6f, 4.6f, 1f);
        _target.TapAt(Vector3.zero);
        Frames(16);
        Assert.Equal(Vector3.one, _target.transform.localScale);
        Assert.Equal(Vector3.zero, _target.transform.localPosition);
    }

    [Fact]
    public void The_shadow_follows_a_tap_zoom_to_the_largest_zoom_and_back()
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
    public void A_tap_at_rest_moves_the_picture_by_the_zoom_times_the_way_to_the_spot()
    {
        _target.TapAt(new Vector3(10f, -20f, 0f));
        Frames(70);

        Assert.Equal(new Vector3(-40f, 80f, 0f), _target.transform.localPosition);
    }
}
