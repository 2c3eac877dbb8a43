using Xunit;

namespace Tesselune.Engine.Tests.Math;

public sealed class ColorAndMathfTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.498f, 127)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    public void ColorToBytesClampsAndRounds(float channel, byte expected)
    {
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(expected, c.r);
        Assert.Equal(expected, c.a);
    }

    [Fact]
    public void BytesSurviveTheRoundTrip()
    {
        for (var b = 0; b < 256; b++)
        {
            Color c = new Color32((byte)b, 0, 0, 255);
            Color32 back = c;
            Assert.Equal(b, back.r);
        }
    }

    [Fact]
    public void HsvRoundTrips()
    {
        var c = new Color(0.2f, 0.7f, 0.4f);
        Color.RGBToHSV(c, out var h, out var s, out var v);
        Assert.True(Color.HSVToRGB(h, s, v) == c);
    }

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngleIsShortestSignedDifference(float from, float to, float expected)
    {
        Assert.Equal(expected, Mathf.DeltaAngle(from, to), 4);
    }

    [Fact]
    public void InterpolationHelpers()
    {
        Assert.Equal(0.25f, Mathf.InverseLerp(2f, 6f, 3f));
        Assert.Equal(0f, Mathf.InverseLerp(2f, 2f, 3f));
        Assert.Equal(6f, Mathf.Lerp(2f, 6f, 3f));
        Assert.Equal(14f, Mathf.LerpUnclamped(2f, 6f, 3f));
        Assert.Equal(1.5f, Mathf.Repeat(-0.5f, 2f));
        Assert.Equal(0.5f, Mathf.PingPong(3.5f, 2f));
        Assert.Equal(3f, Mathf.MoveTowards(2f, 10f, 1f));
        Assert.Equal(10f, Mathf.MoveTowards(9.5f, 10f, 1f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
    }

    [Fact]
    public void VectorEqualityHasTolerance()
    {
        Assert.True(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3f + 1e-6f));
        Assert.False(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3.001f));
        Assert.False(new Vector3(1f, 2f, 3f).Equals(new Vector3(1f, 2f, 3f + 1e-6f)));
        Assert.Equal(Vector2.zero, new Vector2(1e-7f, 0f).normalized);
    }
}
