/*
 * Checks the values that single tweens write, without stepping a manager. A test sets the target's
 * properties, calls Start so that the tween captures its starting values, and then calls Update
 * with a progress from 0 to 1. Several tests change the target between those two calls: a
 * component the tween changes must continue from the captured start, while the others must keep
 * their current values. Expected results are worked out by hand from the start, the amount and the
 * progress.
 */
using Tesselune.Engine;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Tween;

public sealed class TweenActionTests
{
    /// <summary>
    /// The manager only satisfies the constructor, as these tests call Start and Update themselves.
    /// xUnit builds a new instance of the class per test case, so values do not carry over.
    /// </summary>
    private readonly FakeTarget _target = new FakeTarget(new TweenManager());

    /// <summary>
    /// Y starts from the captured 2, not the later 0, giving 2 + 100 * 0.5 = 52. X and z keep the 7
    /// and 9 set after Start.
    /// </summary>
    [Fact]
    public void PositionByMovesOnlyTheAxesItChanges()
    {
        var tween = new PositionBy(0f, 100f, 1f);
        _target.LocalPosition = new Vector3(1f, 2f, 3f);
        tween.Start(_target);

        _target.LocalPosition = new Vector3(7f, 0f, 9f);
        tween.Update(0.5f);

        Assert.Equal(new Vector3(7f, 52f, 9f), _target.LocalPosition);
    }

    /// <summary>
    /// X goes halfway from 0 to 10, and the local position must stay at its default, since the fake
    /// does not link the two spaces.
    /// </summary>
    [Fact]
    public void PositionInWorldSpaceWritesTheWorldPosition()
    {
        var tween = new PositionTo(new Vector3(10f, 10f, 10f), 1f, CoordinateSpace.World, Axes.X);
        _target.Position = new Vector3(0f, 1f, 2f);
        tween.Start(_target);

        tween.Update(0.5f);

        Assert.Equal(new Vector3(5f, 1f, 2f), _target.Position);
        Assert.Equal(default, _target.LocalPosition);
    }

    /// <summary>
    /// An amount of -255 becomes -1, so alpha is the start minus the progress, for example 1 - 0.5
    /// = 0.5. The starts of 3 and 2 show that values above 1 are not clamped.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 1f)]
    public void ColorByIntsChangesAlphaOnlyByItsAmountOver255(float f, float startAlpha)
    {
        var tween = new ColorBy(0, 0, 0, -255, 1f);
        _target.Color = new Color(0.1f, 0.2f, 0.3f, startAlpha);
        tween.Start(_target);

        _target.Color = new Color(0.5f, 0.6f, 0.7f, 0f);
        tween.Update(f);

        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, startAlpha - f), _target.Color);
    }

    [Fact]
    public void ColorToOnAlphaFadesAlphaAndLeavesTheOtherChannelsAsTheyAre()
    {
        var tween = new ColorTo(0f, 0f, 0f, 0f, 1f, ColorChannels.A);
        _target.Color = new Color(1f, 1f, 1f, 1f);
        tween.Start(_target);

        _target.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        tween.Update(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), _target.Color);
    }

    /// <summary>
    /// 51 / 255 gives the expected blue of 0.2.
    /// </summary>
    [Fact]
    public void ColorToFromBytesDividesEachChannelBy255()
    {
        var tween = new ColorTo(new Color32(255, 0, 51, 255), 1f);
        _target.Color = new Color(0f, 1f, 0f, 0f);
        tween.Start(_target);

        tween.Update(1f);

        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), _target.Color);
    }

    /// <summary>
    /// Alpha is 1 + (0.5 - 1) * 0.5 = 0.75, counted from the captured 1 and not from the 0.1 set
    /// later.
    /// </summary>
    [Fact]
    public void OpacityToChangesAlphaFromItsStartAndTakesTheRestFromTheCurrentColour()
    {
        var tween = new OpacityTo(0.5f, 1f);
        _target.Color = new Color(1f, 1f, 1f, 1f);
        tween.Start(_target);

        _target.Color = new Color(0f, 0.5f, 1f, 0.1f);
        tween.Update(0.5f);

        Assert.Equal(new Color(0f, 0.5f, 1f, 0.75f), _target.Color);
    }

    /// <summary>
    /// The straight line adds 20 * f to y and a hop adds up to 50 in its middle. With two jumps, f
    /// = 0.25 is the top of the first: 5 + 50 = 55. Zero jumps gives the same result as one.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 60f)]
    [InlineData(1, 0.5f, 60f)]
    [InlineData(2, 0.25f, 55f)]
    [InlineData(2, 1f, 20f)]
    public void JumpByHopsAboveTheStraightLineAndEndsExactly(int jumps, float f, float expectedY)
    {
        var tween = new JumpBy(new Vector3(10f, 20f, 0f), jumps, 50f, 1f);
        tween.Start(_target);

        tween.Update(f);

        Assert.Equal(expectedY, _target.LocalPosition.y, 4);
        Assert.Equal(10f * f, _target.LocalPosition.x, 4);
    }

    [Fact]
    public void JumpToAndDropToReachTheirEndPoint()
    {
        _target.LocalPosition = new Vector3(1f, 2f, 3f);
        var jump = new JumpTo(new Vector3(5f, 5f, 5f), 3, 10f, 1f);
        jump.Start(_target);
        jump.Update(1f);
        Assert.Equal(new Vector3(5f, 5f, 5f), _target.LocalPosition);

        // The drop starts where the jump ended, at (5, 5, 5). At a quarter of the time x has
        // covered half of its 4, while y has covered 0.25 cubed, or 0.015625, of its 8 downwards.
        var drop = new PositionDropTo(new Vector3(9f, -3f, 0f), 1f, 3f);
        drop.Start(_target);
        drop.Update(0.25f);
        Assert.Equal(5f + 4f * 0.5f, _target.LocalPosition.x, 4);
        Assert.Equal(5f - 8f * 0.015625f, _target.LocalPosition.y, 4);
        drop.Update(1f);
        Assert.Equal(new Vector3(9f, -3f, 0f), _target.LocalPosition);
    }

    /// <summary>
    /// The end point is random, so it is tried 20 times with a small tolerance for float rounding.
    /// The centre's z of 99 must be ignored, and the position is reset so that each try starts at
    /// depth 4.
    /// </summary>
    [Fact]
    public void PositionRandomEndsOnTheRingAroundItsCentreAtTheStartDepth()
    {
        _target.LocalPosition = new Vector3(0f, 0f, 4f);
        for (var i = 0; i < 20; i++)
        {
            var tween = new PositionRandom(new Vector3(10f, 10f, 99f), 2f, 3f, 1f);
            tween.Start(_target);
            tween.Update(1f);
            var p = _target.LocalPosition;
            var radius = System.MathF.Sqrt((p.x - 10f) * (p.x - 10f) + (p.y - 10f) * (p.y - 10f));

            Assert.InRange(radius, 2f - 1e-4f, 3f + 1e-4f);
            Assert.Equal(4f, p.z);
            _target.LocalPosition = new Vector3(0f, 0f, 4f);
        }
    }

    /// <summary>
    /// The result is not wrapped back into one turn: 350 plus 20 ends at 370. In the last case -710
    /// % 360 is -350, as C# keeps the sign of the dividend, and turning by -10 ends at -360.
    /// </summary>
    [Theory]
    [InlineData(RotationDirection.ShortestArc, 350f, 10f, 20f)]
    [InlineData(RotationDirection.Clockwise, 350f, 10f, -340f)]
    [InlineData(RotationDirection.Counterclockwise, 10f, 350f, 340f)]
    [InlineData(RotationDirection.ShortestArc, -710f, 0f, -10f)]
    public void RotationToTurnsTheWayItsDirectionSays(RotationDirection direction, float from, float to, float turn)
    {
        _target.LocalRotation = new Vector3(0f, 0f, from);
        var tween = new RotationTo(0f, 0f, to, 1f, direction);
        tween.Start(_target);

        tween.Update(1f);

        Assert.Equal(from % 360f + turn, _target.LocalRotation.z, 3);
    }

    /// <summary>
    /// X and z get the same start and end angles but finish a full turn apart, at -360 and 0, so
    /// the two axes must not be merged into one calculation.
    /// </summary>
    [Fact]
    public void RotationToBringsXAndYButNotZIntoAHalfTurnBeforeTheDirection()
    {
        _target.LocalRotation = new Vector3(-540f, 0f, -540f);
        var tween = new RotationTo(360f, 0f, 360f, 1f, RotationDirection.Clockwise);
        tween.Start(_target);

        tween.Update(1f);

        Assert.Equal(new Vector3(-360f, 0f, 0f), _target.LocalRotation);
    }

    [Fact]
    public void RotationByWorksOnTheWorldRotationInWorldSpace()
    {
        _target.Rotation = new Vector3(0f, 10f, 0f);
        var tween = new RotationBy(0f, 90f, 0f, 1f, CoordinateSpace.World);
        tween.Start(_target);

        tween.Update(0.5f);

        Assert.Equal(new Vector3(0f, 55f, 0f), _target.Rotation);
    }

    [Fact]
    public void ScaleByAddsAndScaleToOnXAndYLeavesZAlone()
    {
        _target.Scale = new Vector3(1f, 1f, 1f);
        // The single amount applies to all three axes; the second argument is the duration.
        var by = new ScaleBy(1f, 1f);
        by.Start(_target);
        by.Update(1f);
        Assert.Equal(new Vector3(2f, 2f, 2f), _target.Scale);

        var to = new ScaleTo(0.5f, 0.5f, 1f);
        to.Start(_target);
        // Z changes after Start to show that it is read from the target at Update, not from the
        // captured scale.
        _target.Scale = new Vector3(2f, 2f, 7f);
        to.Update(1f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 7f), _target.Scale);
    }

    /// <summary>
    /// The two position tweens run one after the other on the same vector. Each must write its own
    /// component alone, or the y of 5 from the first would be lost when the second moves x from 1
    /// to 3.
    /// </summary>
    [Fact]
    public void TheFactoriesBuildTweensOnTheNamedComponents()
    {
        _target.LocalPosition = new Vector3(1f, 1f, 1f);
        _target.Scale = new Vector3(1f, 1f, 1f);
        _target.Color = new Color(0f, 0f, 0f, 0f);
        var tweens = new[]
        {
            ChangePosition.ToY(5f, 1f),
            ChangePosition.ByX(2f, 1f),
            ChangeScale.ToZ(3f, 1f),
            ChangeRotation.ByZ(45f, 1f),
            ChangeColor.ToG(255, 1f),
            ChangeColor.ByA(0.5f, 1f),
        };
        foreach (var tween in tweens)
        {
            tween.Start(_target);
            tween.Update(1f);
        }

        Assert.Equal(new Vector3(3f, 5f, 1f), _target.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 3f), _target.Scale);
        Assert.Equal(new Vector3(0f, 0f, 45f), _target.LocalRotation);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), _target.Color);
    }
}
