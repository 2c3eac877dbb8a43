using Xunit;

namespace Tesselune.Engine.Tests.Math;

public sealed class MatrixTests
{
    [Fact]
    public void TrsAppliesScaleThenRotationThenTranslation()
    {
        var m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 0f, 90f), new Vector3(2f, 1f, 1f));
        var p = m.MultiplyPoint3x4(new Vector3(1f, 0f, 0f));
        Assert.True(p == new Vector3(1f, 4f, 3f), p.ToString());
        var v = m.MultiplyVector(new Vector3(1f, 0f, 0f));
        Assert.True(v == new Vector3(0f, 2f, 0f), v.ToString());
    }

    [Fact]
    public void InverseUndoesAndSingularGivesZero()
    {
        var m = Matrix4x4.TRS(new Vector3(-4f, 2f, 7f), Quaternion.Euler(10f, 70f, -30f), new Vector3(0.5f, 3f, 2f));
        var point = new Vector3(3f, -1f, 8f);
        var back = m.inverse.MultiplyPoint(m.MultiplyPoint(point));
        Assert.True((back - point).magnitude < 1e-4f, back.ToString());
        var identity = m * m.inverse;
        for (var i = 0; i < 16; i++)
        {
            Assert.Equal(Matrix4x4.identity[i], identity[i], 4);
        }

        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);
    }

    [Fact]
    public void OrthoMapsBoxToUnitCube()
    {
        var m = Matrix4x4.Ortho(-2f, 2f, -1f, 1f, 0.1f, 10f);
        Assert.True(m.MultiplyPoint(new Vector3(2f, 1f, -10f)) == new Vector3(1f, 1f, 1f));
        Assert.True(m.MultiplyPoint(new Vector3(-2f, -1f, -0.1f)) == new Vector3(-1f, -1f, -1f));
    }
}
