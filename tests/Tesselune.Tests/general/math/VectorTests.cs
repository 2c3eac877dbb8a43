/*
 * Covers the vector extensions, the integer vector Vector2i and the scaling of rectangles. The two
 * case tables compute the actual value while the data is built, and the theories only compare it,
 * using the operation name to make a failure readable. The remaining tests deal with tolerance,
 * text conversion and pivots.
 */
using Tesselune.Engine;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class VectorTests
{
    /// <summary>
    /// Adding or subtracting a Vector2 leaves z alone, and converting from two dimensions sets z to
    /// 0 unless a third amount is given. Clamp works per component: (5, -5, 0.5) within 0 to 1
    /// becomes (1, 0, 0.5).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Vector3Cases => new()
    {
        { "Add", new Vector3(1, 2, 3).Add(new Vector2(10, 20)), new Vector3(11, 22, 3) },
        { "Sub", new Vector3(1, 2, 3).Sub(new Vector2(10, 20)), new Vector3(-9, -18, 3) },
        { "Translate xyz", new Vector3(1, 2, 3).Translate(1, 1, 1), new Vector3(2, 3, 4) },
        { "Translate v3", new Vector3(1, 2, 3).Translate(new Vector3(1, 2, 3)), new Vector3(2, 4, 6) },
        { "Translate v2", new Vector3(1, 2, 3).Translate(new Vector2(1, 2)), new Vector3(2, 4, 3) },
        { "2-D Translate to 3-D", new Vector2(1, 2).Translate(1, 1, 5), new Vector3(2, 3, 5) },
        { "SetX", new Vector3(1, 2, 3).SetX(9), new Vector3(9, 2, 3) },
        { "SetY", new Vector3(1, 2, 3).SetY(9), new Vector3(1, 9, 3) },
        { "SetZ", new Vector3(1, 2, 3).SetZ(9), new Vector3(1, 2, 9) },
        { "FlipX", new Vector3(1, 2, 3).FlipX(), new Vector3(-1, 2, 3) },
        { "FlipY", new Vector3(1, 2, 3).FlipY(), new Vector3(1, -2, 3) },
        { "FlipZ", new Vector3(1, 2, 3).FlipZ(), new Vector3(1, 2, -3) },
        { "Clamp", new Vector3(5, -5, 0.5f).Clamp(0, 1), new Vector3(1, 0, 0.5f) },
        { "ToVector3", new Vector2(1, 2).ToVector3(), new Vector3(1, 2, 0) },
        { "Vector2i", new Vector2i(3, -4).ConvertToV3(), new Vector3(3, -4, 0) },
    };

    [Theory]
    [MemberData(nameof(Vector3Cases))]
    public void Vector3Operations(string operation, Vector3 actual, Vector3 expected)
    {
        // Components are compared exactly, without a tolerance, which works because the table uses
        // only whole numbers and halves that float holds exactly.
        Assert.True(actual.x == expected.x && actual.y == expected.y && actual.z == expected.z, operation + " gave " + actual);
    }

    /// <summary>
    /// The z of a Vector3 operand is ignored, so the 30 in the first two rows has no effect.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Vector2Cases => new()
    {
        { "Add", new Vector2(1, 2).Add(new Vector3(10, 20, 30)), new Vector2(11, 22) },
        { "Sub", new Vector2(1, 2).Sub(new Vector3(10, 20, 30)), new Vector2(-9, -18) },
        { "Translate xy", new Vector2(1, 2).Translate(1, -1), new Vector2(2, 1) },
        { "Translate v2", new Vector2(1, 2).Translate(new Vector2(1, 2)), new Vector2(2, 4) },
        { "SetX", new Vector2(1, 2).SetX(9), new Vector2(9, 2) },
        { "SetY", new Vector2(1, 2).SetY(9), new Vector2(1, 9) },
        { "FlipX", new Vector2(1, 2).FlipX(), new Vector2(-1, 2) },
        { "FlipY", new Vector2(1, 2).FlipY(), new Vector2(1, -2) },
        { "Clamp", new Vector2(-3, 3).Clamp(-1, 1), new Vector2(-1, 1) },
        { "ToVector2", new Vector3(1, 2, 3).ToVector2(), new Vector2(1, 2) },
    };

    [Theory]
    [MemberData(nameof(Vector2Cases))]
    public void Vector2Operations(string operation, Vector2 actual, Vector2 expected)
    {
        Assert.True(actual.x == expected.x && actual.y == expected.y, operation + " gave " + actual);
    }

    /// <summary>
    /// A difference must be smaller than the tolerance in every component: 0.05 passes against 0.1,
    /// but a difference equal to the tolerance fails, even when the other components match.
    /// </summary>
    [Fact]
    public void CompareToIsStrict()
    {
        Assert.True(new Vector3(1, 1, 1).CompareTo(new Vector3(1.05f, 1, 1), 0.1f));
        Assert.False(new Vector3(1, 1, 1).CompareTo(new Vector3(1, 1, 2), 1f));
        Assert.False(new Vector2(0, 0).CompareTo(new Vector2(0, 0.5f), 0.5f));
    }

    /// <summary>
    /// Repeated and outer spaces are skipped, and exactly two parts are needed, otherwise the
    /// result is (0, 0). A part that is not a number becomes 0 on its own, so "a 8" gives (0, 8).
    /// Null gives zero instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("7 8", 7, 8)]
    [InlineData("  7   8  ", 7, 8)]
    [InlineData("7", 0, 0)]
    [InlineData("7 8 9", 0, 0)]
    [InlineData("a 8", 0, 8)]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    [InlineData("3  -4", 3, -4)]
    public void Vector2iFromText(string? text, int x, int y)
    {
        Assert.Equal(new Vector2i(x, y), (Vector2i)text);
    }

    [Fact]
    public void Vector2iOperations()
    {
        var v = new Vector2i(3, -4);
        Assert.Equal("3  -4", v.ToString());
        // ToString separates the numbers with two spaces, and the conversion must read that form
        // back.
        Assert.Equal(v, (Vector2i)v.ToString());
        // Distance adds the steps along both axes: |1 - 4| + |2 - (-2)| = 3 + 4 = 7, where the
        // straight-line distance would be 5.
        Assert.Equal(7, Vector2i.Distance(new Vector2i(1, 2), new Vector2i(4, -2)));
        Assert.Equal(new Vector2i(4, -3), v + Vector2i.one);
        Assert.True(Vector2i.left + Vector2i.right == Vector2i.zero);
        Assert.True(Vector2i.up != Vector2i.down);
        Assert.Equal(3 ^ -4, v.GetHashCode());
        // A different type is unequal even with the same coordinates; the cast makes sure
        // Equals(object) is the method called.
        Assert.False(v.Equals((object)new Vector3(3, -4, 0)));
    }

    /// <summary>
    /// The corner moves to (corner - pivot) * scale + pivot, with the pivot in the same coordinates
    /// as the rectangle. For scale 2 and pivot 1 that is (-1 - 1) * 2 + 1 = -3. A negative scale
    /// mirrors the rectangle and leaves its width and height negative.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, -2f, -2f, 4f, 4f)]
    [InlineData(2f, 1f, 1f, -3f, -3f, 4f, 4f)]
    [InlineData(-1f, 0f, 0f, 1f, 1f, -2f, -2f)]
    public void ScaleSizeByScalesAboutThePivot(float scale, float px, float py, float x, float y, float w, float h)
    {
        var scaled = new Rect(-1, -1, 2, 2).ScaleSizeBy(scale, new Vector2(px, py));
        Assert.Equal(new Rect(x, y, w, h), scaled);
    }

    [Fact]
    public void ScaleSizeByDefaultsToTheCentre()
    {
        // The centre is (2, 2), so the corner becomes (1 - 2) * 2 + 2 = 0; scaling about the
        // origin would give 2.
        Assert.Equal(new Rect(0, 0, 4, 4), new Rect(1, 1, 2, 2).ScaleSizeBy(2f));
    }
}
