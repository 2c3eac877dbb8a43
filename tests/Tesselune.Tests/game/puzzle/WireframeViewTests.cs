/*
 * Checks how a puzzle's wireframe mesh holds its digits: where their vertices start, what hiding
 * and showing does to their uvs, and how they follow the font atlas when it is rebuilt. The tests
 * build a strip of polygons with PuzzleFixture, call Postprocess to get the Wireframe view, and
 * read its shared mesh directly. In the mesh the outline's vertices come before the digits', so
 * the indices used below depend on that order.
 */
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Xunit;

namespace Tesselune.Tests.Puzzle;

public sealed class WireframeViewTests : EngineTestBase
{
    /// <summary>
    /// A strip of two has six outline vertices, so the digit 1 starts at index 6 with the frame and
    /// at 0 without it. Within a digit, vertex 0 is the top left corner and vertex 3 the bottom
    /// left.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void DigitsAreFoundBehindTheOutlineUnlessTheViewIsWithoutFrame(bool frame, int firstDigit)
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(2));
        var numbers = PuzzleFixture.Numbers();
        puzzle.Postprocess(new Vector2(900f, 900f), null, frame, numbers);
        var mesh = puzzle.Wireframe!.MeshFilter!.sharedMesh!;
        var one = numbers.GetInfo('1');

        Assert.Equal(one.uvTopLeft, mesh.uv[firstDigit]);
        Assert.Equal(one.uvBottomLeft, mesh.uv[firstDigit + 3]);
        Assert.Equal(new Vector3(1f, -1f, 0f), mesh.normals[firstDigit]);
    }

    [Fact]
    public void HiddenNumbersMoveTheirUvsAwayAndComeBackOnAnAtlasRebuildOnlyWhenShown()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(2));
        var numbers = PuzzleFixture.Numbers();
        puzzle.Postprocess(new Vector2(900f, 900f), null, true, numbers);
        var view = puzzle.Wireframe!;
        var mesh = view.MeshFilter!.sharedMesh!;
        var shown = mesh.uv;
        var positions = mesh.vertices;

        view.HideNumbers();
        var hidden = mesh.uv;
        // Vertex 6 is a digit corner and gets the hidden mark; vertex 0 belongs to the outline and
        // keeps its uv of (2, 2).
        Assert.Equal(new Vector2(float.MinValue, float.MinValue), hidden[6]);
        Assert.Equal(new Vector2(2f, 2f), hidden[0]);

        // An atlas rebuild while hidden keeps them hidden.
        numbers.NumbersFont!.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", NumbersFontManager.FONT_SIZE);
        Assert.Equal(hidden, mesh.uv);

        // The second call must not subscribe to the atlas event again, which the count of one
        // below proves.
        view.ShowNumbers();
        view.ShowNumbers();
        Assert.Equal(shown.Length, mesh.uv.Length);
        Assert.Equal(positions, mesh.vertices);
        Assert.Equal(1, SubscriberCount(numbers));

        // A rebuild while shown moves the digits' uvs to the new atlas and nothing else.
        numbers.NumbersFont.RequestCharactersInTexture(new string(Enumerable.Range(0x21, 0x200).Select(c => (char)c).ToArray()), NumbersFontManager.FONT_SIZE);
        // The glyph is looked up again because the rebuild may have moved it in the atlas.
        Assert.Equal(numbers.GetInfo('1').uvTopLeft, mesh.uv[6]);
        Assert.Equal(positions, mesh.vertices);
    }

    [Fact]
    public void HidingWithoutAFontManagerOnlyMovesTheUvs()
    {
        var puzzle = PuzzleFixture.Node(PuzzleFixture.Strip(1));
        puzzle.Postprocess(new Vector2(900f, 900f), null, true, PuzzleFixture.Numbers());
        var view = puzzle.Wireframe!;
        var builder = new Strata.Geometry.WireframeMeshBuilder(null, 8);
        builder.AddPolygon(puzzle.Mesh!.vertices);
        builder.AddNumber(Vector3.zero, 1, Color.white, 1f);
        // This second Init passes no font manager, so hiding has no rebuild event to detach from
        // and must still work.
        view.Init(builder, null, new[] { PolygonData.Create(1, new Vector3[3], Vector2.zero, Color.white, 1f) }, false);

        view.HideNumbers();
        view.SetColor(Color.red);

        Assert.All(view.MeshFilter!.sharedMesh!.colors, c => Assert.Equal(Color.red, c));
    }

    private static int SubscriberCount(NumbersFontManager numbers)
    {
        // A field-like event is backed by a private field of the same name, which reflection can
        // read; it is null while nobody subscribes, hence the 0.
        var field = typeof(NumbersFontManager).GetField(nameof(NumbersFontManager.FontTextureRebuilt), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        return (field!.GetValue(numbers) as System.Delegate)?.GetInvocationList().Length ?? 0;
    }
}
