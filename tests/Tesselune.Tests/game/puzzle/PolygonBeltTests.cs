/*
 * Builds loose pieces and belts directly, without the gameplay screen, and checks fit, touch area,
 * mesh colours and layout. Adding a piece gives it a slot if the belt has room; frames then glide
 * its node from the waiting place to that slot, and Shone is raised on arrival. Position is the
 * slot a piece is bound for, while the node's localPosition is where it is now, and the layout
 * tests compare the two.
 */
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.Puzzle;

/// <summary>Loose pieces: their fit to a belt slot, touch area and mesh, and the belt's layout and staggered arrivals.</summary>
public sealed class PolygonBeltTests : ShellTestBase
{
    /// <summary>
    /// A field initializer runs before the base class's constructor, so making the font manager
    /// cannot count on set-up done there.
    /// </summary>
    private readonly NumbersFontManager _numbers = PuzzleFixture.Numbers();

    /// <summary>
    /// The second row would take 2.2 like the first but is capped by the largest zoom of 2. The
    /// narrow piece is limited by its height, 200 x 1.75 = 350, and the huge one stops shrinking at
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 5f, 2.2f)]
    [InlineData(100f, 100f, 2f, 2f)]
    [InlineData(10f, 200f, 5f, 1.75f)]
    [InlineData(1000f, 1000f, 5f, 0.5f)]
    public void APieceFitsItsSlotWithinHalfAndTheLargestZoom(float width, float height, float maxScale, float scale)
    {
        Assert.Equal(scale, Polygon.FitScale(new Vector2(width, height), maxScale), 4);
    }

    [Fact]
    public void ASmallPieceKeepsATouchAreaOfAtLeastTheSmallestSize()
    {
        var piece = Piece(1, Square(100f), new Color(0.8f, 0.5f, 0.4f, 1f), 5f);

        Assert.Equal(100f, piece.Collider!.size.x, 3);
        // The collider is sized in the piece's own units, so 250 on the belt is divided by the
        // belt scale: 250 / 2.2 is about 113.6, more than the piece's 100.
        Assert.Equal(250f / 2.2f, piece.Collider.size.y, 3);
        Assert.Equal(2.2f, piece.BeltScale, 4);
    }

    /// <summary>
    /// A plain triangle has three vertices before its number; the outline ring adds six. It appears
    /// only when the piece is dark and the theme is too.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05f, 9)]
    [InlineData(true, 0.05f, 3)]
    [InlineData(false, 0.5f, 3)]
    public void ADarkPieceInTheDarkThemeGetsALightOutlineRing(bool lightMode, float grey, int verticesBeforeNumber)
    {
        var was = Player.Instance.LightMode;
        Player.Instance.LightMode = lightMode;
        Mesh mesh;
        try
        {
            mesh = Polygon.BuildMesh(Data(7, Triangle(), new Color(grey, grey, grey, 1f)), _numbers);
        }
        finally
        {
            // The theme is read while the mesh is built, so the shared switch can be put back
            // straight afterwards, even if building throws.
            Player.Instance.LightMode = was;
        }

        var normals = mesh.normals;
        // The sign of the normal's y separates body and ring, above zero, from digits, below it.
        // The single digit 7 makes four of the latter.
        Assert.Equal(verticesBeforeNumber, normals.Count(n => n.y > 0f));
        Assert.Equal(4, normals.Count(n => n.y < 0f));
        // The number is appended last, so the last vertex has its colour.
        var numberColor = mesh.colors[^1];
        Assert.Equal(grey < 0.4f ? Tesselune.Shell.UI.Palette.LightColor : Tesselune.Shell.UI.Palette.DarkColor, numberColor);
    }

    [Theory]
    [InlineData(0.2f, 0.35f, 0.85f, true)]
    [InlineData(0.1f, 0.2f, 1f, true)]
    [InlineData(0.9f, 0.15f, 0.15f, false)]
    [InlineData(1f, 0.9f, 0.1f, false)]
    [InlineData(0.45f, 0.45f, 0.45f, false)]
    [InlineData(0.05f, 0.05f, 0.08f, true)]
    [InlineData(1f, 1f, 1f, false)]
    public void APieceSNumberTakesThePaletteColourThatStandsOutMore(float r, float g, float b, bool light)
    {
        // A saturated blue is light by its lightness, yet dark digits hardly show on it.
        var body = new Color(r, g, b, 1f);
        var mesh = Polygon.BuildMesh(Data(7, Triangle(), body), _numbers);

        var number = mesh.colors[^1];
        Assert.Equal(light ? Tesselune.Shell.UI.Palette.LightColor : Tesselune.Shell.UI.Palette.DarkColor, number);
        // Besides the choice of colour, the contrast itself must reach 3.9 for each body, which
        // the mid grey puts to the test as well.
        Assert.True(Polygon.ContrastRatio(number, body) >= 3.9f, $"contrast {Polygon.ContrastRatio(number, body)}");
    }

    /// <summary>
    /// The number is padded to three digits, and a longer one is kept whole.
    /// </summary>
    [Theory]
    [InlineData(5, "Polygon005")]
    [InlineData(1234, "Polygon1234")]
    public void APieceNodeIsNamedAfterItsNumber(int idx, string name)
    {
        Assert.Equal(name, Belt.NodeName(idx));
    }

    [Fact]
    public void NewPiecesArriveOneAfterAnotherAndCloseUpWhenOneLeaves()
    {
        var belt = NewBelt(1080f);
        var pieces = Enumerable.Range(1, 3).Select(i => belt.AddPolygon(Data(i, Square(100f), Color.white), _numbers, 5f)).ToList();
        var glares = 0;
        pieces.ForEach(p => p.Shone += _ => glares++);

        // Each waits 0.4 s times its place in the row before gliding in.
        Frames(20);
        Assert.NotEqual(ZeroLocal, pieces[0].transform.localPosition);
        Assert.Equal(ZeroLocal, pieces[1].transform.localPosition);
        Frames(20);
        Assert.NotEqual(ZeroLocal, pieces[1].transform.localPosition);
        Assert.Equal(ZeroLocal, pieces[2].transform.localPosition);
        Frames(200);
        Assert.Equal(3, glares);
        Assert.True(pieces[0].Position.x < pieces[1].Position.x && pieces[1].Position.x < pieces[2].Position.x);
        // The first slot leaves the belt's Shift of 24 between the left edge, at -540, and the
        // piece's own left side.
        Assert.Equal(-540f + 24f + pieces[0].LeftScaledWidth, pieces[0].Position.x, 2);

        var firstSlot = pieces[0].Position;
        belt.RemovePolygon(pieces[0]);
        // The new slot is assigned at once on removal, before any frame has run. Sliding up to it
        // brings no second glare.
        Assert.Equal(firstSlot, pieces[1].Position);
        Frames(200);
        Assert.Equal(3, glares);
    }

    /// <summary>
    /// A piece of 100 is shown at 2.2, so 220 wide: two fit into 600, while three would need at
    /// least 660. One without a slot keeps the waiting place as its Position.
    /// </summary>
    [Fact]
    public void PiecesBeyondTheScreenWaitUnplannedUntilASlotFrees()
    {
        var belt = NewBelt(600f);
        var pieces = Enumerable.Range(1, 4).Select(i => belt.AddPolygon(Data(i, Square(100f), Color.white), _numbers, 5f)).ToList();
        Assert.True(pieces[0].IsPlanned && pieces[1].IsPlanned);
        Assert.False(pieces[2].IsPlanned);
        Assert.Equal(ZeroLocal, pieces[3].Position);

        belt.RemovePolygon(pieces[0]);

        Assert.True(pieces[2].IsPlanned);
        Assert.False(pieces[3].IsPlanned);
    }

    [Fact]
    public void APieceLetGoGlidesBackAndGlaresAgain()
    {
        var belt = NewBelt(1080f);
        var piece = belt.AddPolygon(Data(1, Square(100f), Color.white), _numbers, 5f);
        var glares = 0;
        piece.Shone += _ => glares++;
        Frames(120);
        Assert.Equal(1, glares);

        // Unbinding stands for holding the piece: it stays where it was moved and does not glare
        // until it is bound again and has glided home.
        piece.BindPosition = false;
        piece.transform.localPosition += new Vector3(0f, 400f, 0f);
        Frames(60);
        Assert.Equal(1, glares);
        piece.BindPosition = true;
        Frames(120);

        Assert.Equal(2, glares);
    }

    /// <summary>
    /// The place where pieces wait before they arrive: ZERO_POSITION with its x mirrored.
    /// </summary>
    private static Vector3 ZeroLocal => new(-Polygon.ZERO_POSITION.x, Polygon.ZERO_POSITION.y, Polygon.ZERO_POSITION.z);

    /// <summary>
    /// The measures are set before any piece is added, as adding one already lays out the row from
    /// them.
    /// </summary>
    private static Belt NewBelt(float width)
    {
        var belt = new SceneObject("Belt").AddComponent<Belt>();
        belt.Radius = 2600f;
        belt.Shift = 24f;
        belt.HalfWidth = width / 2f;
        return belt;
    }

    private Polygon Piece(int idx, Vector3[] corners, Color color, float maxScale)
    {
        var piece = new SceneObject("piece").AddComponent<Polygon>();
        piece.Init(Data(idx, corners, color), _numbers, maxScale);
        return piece;
    }

    private static PolygonData Data(int idx, Vector3[] corners, Color color) => PolygonData.Create(idx, corners, Vector2.zero, color, 0.2f);

    // A right triangle whose bounding box is side x side, around the origin.
    private static Vector3[] Square(float side) => new[] { new Vector3(-side / 2f, -side / 2f, 0f), new Vector3(-side / 2f, side / 2f, 0f), new Vector3(side / 2f, -side / 2f, 0f) };

    private static Vector3[] Triangle() => new[] { new Vector3(-30f, -20f, 0f), new Vector3(0f, 40f, 0f), new Vector3(30f, -20f, 0f) };
}
