using Xunit;

namespace Tesselune.Engine.Tests.Math;

public sealed class QuaternionTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F5}, got {actual:F5}");
    }

    [Theory]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    public void EulerRotatesAboutEachAxis(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        Near(new Vector3(rx, ry, rz), Quaternion.Euler(ex, ey, ez) * new Vector3(vx, vy, vz));
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var combined = Quaternion.Euler(30f, 40f, 50f);
        var stepwise = Quaternion.Euler(0f, 40f, 0f) * Quaternion.Euler(30f, 0f, 0f) * Quaternion.Euler(0f, 0f, 50f);
        Assert.True(combined == stepwise);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(80f, 0f, 270f)]
    [InlineData(0f, 0f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var back = Quaternion.Euler(q.eulerAngles);
        Assert.True(q == back, $"{q} vs {back} from {q.eulerAngles}");
        var e = q.eulerAngles;
        Assert.InRange(e.x, 0f, 360f);
        Assert.InRange(e.y, 0f, 360f);
    }

    [Fact]
    public void GimbalLockStillRoundTrips()
    {
        var q = Quaternion.Euler(90f, 30f, 20f);
        Assert.True(q == Quaternion.Euler(q.eulerAngles));
    }

    [Fact]
    public void AngleAxisLookRotationInverseAndSlerp()
    {
        Near(Vector3.up, Quaternion.AngleAxis(90f, Vector3.forward) * Vector3.right);
        Near(Vector3.right, Quaternion.LookRotation(Vector3.right) * Vector3.forward);
        Near(new Vector3(0f, 90f, 0f), Quaternion.LookRotation(Vector3.right).eulerAngles);
        var q = Quaternion.Euler(12f, 34f, 56f);
        Assert.True(q * Quaternion.Inverse(q) == Quaternion.identity);
        var half = Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(0f, 0f, 90f), 0.5f);
        Near(new Vector3(0f, 0f, 45f), half.eulerAngles);
        Assert.Equal(90f, Quaternion.Angle(Quaternion.identity, Quaternion.Euler(0f, 90f, 0f)), 3);
        Near(Vector3.up, Quaternion.LookRotation(Vector3.up) * Vector3.forward);
    }
}
