/*
 * Checks small helpers that need no scene: index lookup with an optional step, one-triangle meshes
 * with three kinds of UVs, and store links. Expected values are worked out by hand from tiny
 * inputs.
 */
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Xunit;

namespace Tesselune.Tests.Puzzle;

public sealed class MeshUtilsTests : EngineTestBase
{
    /// <summary>
    /// The result is the sum of the steps of the elements passed before the match, one each when no
    /// step is given. For "c" with steps, "a" adds 2 and "b" adds 3, giving 5. A missing element
    /// gives 0, the same as a match on the first, so callers cannot tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("c", false, 2)]
    [InlineData("c", true, 5)]
    [InlineData("x", false, 0)]
    [InlineData("a", true, 0)]
    public void IndexLookupsAddEachPassedElementSStep(string wanted, bool withStep, int index)
    {
        var sequence = new[] { "a", "b", "c" };

        var found = MeshUtils.GetCurrentIndexFrom(sequence, s => s == wanted, withStep ? s => s == "a" ? 2 : 3 : null);

        Assert.Equal(index, found);
    }

    [Fact]
    public void OneTriangleMeshesTakeTheFirstTriangleWithTheirUvs()
    {
        var source = PuzzleFixture.Mesh(new[]
        {
            new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(0f, 20f, 0f) },
            new[] { new Vector3(5f, 5f, 0f), new Vector3(6f, 5f, 0f), new Vector3(5f, 6f, 0f) },
        });
        source.uv = Enumerable.Range(0, 6).Select(i => new Vector2(i, i)).ToArray();

        var boxed = MeshUtils.CreateMeshWithUV(source);
        var clone = MeshUtils.CreateMeshClone(source);
        var centroids = MeshUtils.CreateMeshWithCentroids(source);

        // The three differ only in UVs: the first maps positions into the bounding box, so (10, 0)
        // in a 10 by 20 box becomes (1, 0); the clone keeps the source's; the last gives each
        // corner the average, (10/3, 20/3).
        Assert.Equal(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) }, boxed.uv);
        Assert.Equal(new[] { new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(2f, 2f) }, clone.uv);
        Assert.All(centroids.uv, uv => Assert.Equal(new Vector2(10f / 3f, 20f / 3f), uv));
        Assert.All(new[] { boxed, clone, centroids }, m =>
        {
            Assert.Equal(3, m.vertexCount);
            Assert.Empty(m.normals);
            Assert.Equal(source.colors[..3], m.colors);
        });

        // All corners share one x, so the box has no width and the division by it leaves u not
        // finite.
        var upright = PuzzleFixture.Mesh(new[] { new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 5f, 0f), new Vector3(1f, 9f, 0f) } });
        Assert.All(MeshUtils.CreateMeshWithUV(upright).uv, uv => Assert.False(float.IsFinite(uv.x)));
    }

    [Theory]
    [InlineData(Utilities.AppUrlType.AppLink, "com.example.art", "market://details?id=com.example.art")]
    [InlineData(Utilities.AppUrlType.PlatformDefault, "x", "market://details?id=x")]
    [InlineData(Utilities.AppUrlType.Http, "", "http://" + Utilities.STORE_WEB_HOST + "/store/apps/details?id={own}")]
    public void StoreLinksFallBackToTheAppSOwnIdentifier(Utilities.AppUrlType type, string id, string expected)
    {
        // The identifier is known only at run time and cannot stand in an attribute, so the row
        // carries a placeholder. An empty id falls back to it.
        expected = expected.Replace("{own}", Application.identifier);

        Assert.Equal(expected, Utilities.GetApplicationPageUrl(type, id));
        Assert.Equal(expected, Utilities.GetApplicationReviewPageUrl(type, id));
    }
}
