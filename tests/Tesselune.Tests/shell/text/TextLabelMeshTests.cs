/*
 * Checks the mesh a TextLabel builds: vertex positions, layers, colours, normals and texture
 * coordinates, and when a rebuild happens. Expected positions are computed from the font's own
 * metrics through Glyph, Width and LineStep, so the tests hold for the font's real measures and
 * not for copied numbers. Property changes mark the label dirty and the next EngineLoop frame
 * applies them, whereas an atlas rebuild reaches the mesh without waiting for a frame. OnRebuilded
 * handlers count the builds, and are attached after the first frame so that the initial build is
 * not counted.
 */
using System.Linq;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tween;
using Xunit;
using static Tesselune.Tests.Shell.Text.TextLabelFixture;

namespace Tesselune.Tests.Shell.Text;

public sealed class TextLabelMeshTests : EngineTestBase
{
    [Fact]
    public void GlyphQuadsStandHalfAUnitOutsideTheirBoxesAlongTheLine()
    {
        var label = Make("ab\nc");
        label.Horizontal = HorizontalAlignment.Left;
        label.Vertical = VerticalAlignment.Top;
        label.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        EngineLoop.RunFrames(1);

        var v = label.mesh!.vertices;
        var step = TextLabel.LineStep(Regular.lineHeight, Regular.fontSize, SIZE, 0);
        var a = Glyph('a');
        var b = Glyph('b');
        var c = Glyph('c');
        Assert.Equal(12, v.Length);
        // Each glyph has four vertices, the first at its top left and the third at its bottom
        // right. So v[0] opens 'a', v[6] is the third corner of 'b', and v[8] opens 'c'. The last
        // baseline lies at y = 0 and the first line one step above it; the line break itself takes
        // no quad here.
        Assert.Equal(new Vector3(a.minX - 0.5f, step + a.maxY + 0.5f, 0f), v[0]);
        Assert.Equal(new Vector3(a.advance + b.maxX + 0.5f, step + b.minY - 0.5f, 0f), v[6]);
        Assert.Equal(new Vector3(c.minX - 0.5f, c.maxY + 0.5f, 0f), v[8]);
        // Colour channels are scaled to bytes: 0.2 * 255 = 51, 0.4 * 255 = 102 and 0.6 * 255 =
        // 153.
        Assert.All(label.mesh.colors32, color => Assert.Equal(new Color32(51, 102, 153, 255), color));
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, label.mesh.triangles.Take(6));
        Assert.Equal(new Vector2(Width("ab"), (Regular.ascent / 32f * SIZE) + step), label.Size);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Center)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom)]
    public void AlignmentsShiftLinesAndBlock(HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        var label = Make("ab");
        label.Horizontal = horizontal;
        label.Vertical = vertical;
        EngineLoop.RunFrames(1);

        var a = Glyph('a');
        var ascent = Regular.ascent / 32f * SIZE;
        var width = Width("ab");
        // Left and Top are the unshifted case. Centring moves the block back by half its width and
        // half its ascent, Right and Bottom by the whole of each; with one line the ascent is the
        // full height.
        var x = horizontal == HorizontalAlignment.Center ? -width * 0.5f : -width;
        var y = vertical == VerticalAlignment.Center ? -ascent * 0.5f : -ascent;
        Assert.Equal(new Vector3(x + a.minX - 0.5f, y + a.maxY + 0.5f, 0f), label.mesh!.vertices[0]);
    }

    [Fact]
    public void OutlineAndShadowLieBehindTheTextInLayers()
    {
        var label = Make("a b");
        label.Horizontal = HorizontalAlignment.Left;
        label.Vertical = VerticalAlignment.Top;
        label.Effect = TextEffect.OutlineAndShadow;
        label.OutlineSize = 2f;
        label.OutlineColor = new Color(1f, 1f, 1f, 1f);
        EngineLoop.RunFrames(1);

        const int total = 3;
        var mesh = label.mesh!;
        var v = mesh.vertices;
        var colors = mesh.colors32;
        var normals = mesh.normals;
        var a = Glyph('a');
        var b = Glyph('b');
        var bPen = Width("a ");
        // Ten layers are expected: layer 0 is the shadow at depth 2, layers 1 to 8 the outline at
        // depth 1, and layer 9 the text at depth 0. With three slots of four vertices each that
        // makes 120 vertices.
        Assert.Equal(10 * total * 4, v.Length);

        // Slot q of layer k is k * total + q; the unused third slot of each layer stays zero.
        Vector3 Corner(int layer, int quad) => v[((layer * total) + quad) * 4];
        Assert.Equal(new Vector3(a.minX - 0.5f + 3f, a.maxY + 0.5f - 3f, 2f), Corner(0, 0));
        Assert.Equal((Color32)new Color(0f, 0f, 0f, 0.3f), colors[0]);
        Assert.Equal(new Vector3(a.minX - 0.5f + 2f, a.maxY + 0.5f, 1f), Corner(1, 0));
        Assert.Equal(new Vector3(a.minX - 0.5f - 2f, a.maxY + 0.5f - 2f, 1f), Corner(8, 0));
        Assert.Equal(new Color32(255, 255, 255, 255), colors[total * 4]);
        // The space moves the pen but fills no slot, so 'b' sits in slot 1 while its x still
        // includes the width of "a ".
        Assert.Equal(new Vector3(bPen + b.minX - 0.5f, b.maxY + 0.5f, 0f), Corner(9, 1));
        Assert.Equal(Vector3.zero, Corner(9, 2));
        Assert.Equal(new Color32(0, 0, 0, 255), colors[(9 * total) * 4]);

        // Normals: corner directions from the quad's centre, and the character's index in its line.
        Assert.Equal(2f, normals[((9 * total) + 1) * 4].z);
        Assert.True(normals[0].x < 0f && normals[0].y > 0f && normals[2].x > 0f && normals[2].y < 0f);
        Assert.Equal(1f, new Vector2(normals[1].x, normals[1].y).magnitude, 4);
    }

    [Fact]
    public void AnEmptyTextBuildsAnEmptyMeshAndStillReports()
    {
        var label = Make("ab");
        EngineLoop.RunFrames(1);
        var built = 0;
        label.OnRebuilded += (sender, _) => built += ReferenceEquals(sender, label) ? 1 : 0;

        label.Text = string.Empty;
        EngineLoop.RunFrames(1);

        Assert.Equal(1, built);
        Assert.Equal(0, label.mesh!.vertexCount);
        Assert.Equal(Vector2.zero, label.Size);
    }

    [Fact]
    public void SettersFlagOnlyRealChanges()
    {
        var label = Make("ab");
        EngineLoop.RunFrames(1);
        var built = 0;
        label.OnRebuilded += (_, _) => built++;

        // None of these four may mark the label dirty: the text is equal, outline and shadow
        // settings have no visible result without an effect, and -5 is clamped to the 0 already
        // stored.
        label.Text = "ab";
        label.OutlineSize = 4f;
        label.ShadowColor = Color.white;
        label.MaxWidth = -5;
        Assert.False(label.Dirty);
        Assert.Equal(0, label.MaxWidth);

        // Only alpha differs from the black the label had, so the label turns dirty but its mesh
        // is kept. The later change to red has to rebuild, because the red, green and blue values
        // are stored in the vertices.
        label.Color = new Color(0f, 0f, 0f, 0.5f);
        Assert.True(label.Dirty);
        EngineLoop.RunFrames(1);
        Assert.Equal(0, built);

        label.Color = new Color(1f, 0f, 0f, 0.5f);
        EngineLoop.RunFrames(1);
        Assert.Equal(1, built);
    }

    [Fact]
    public void SizeIsMeasuredBeforeTheFirstBuild()
    {
        var label = Make("ab");

        Assert.Equal(Width("ab"), label.Size.x);
        Assert.Null(label.mesh);
    }

    [Fact]
    public void LabelOnABareObjectRunsATween()
    {
        _ = Tesselune.Shell.Game.Instance;
        var label = Make("+5");
        label.RunTween(new Union(new ColorTo(0f, 0f, 1f, 0f, 1f), new PositionBy(0f, 3f, 1f)));
        // The first frame starts the tweens and four more of 0.25 complete the second, so the
        // sixth is spare.
        EngineLoop.RunFrames(6, 0.25f);

        Assert.Equal(new Color(0f, 0f, 1f, 0f), label.Color);
        Assert.Equal(new Vector3(0f, 3f, 0f), label.transform.position);
        Assert.Equal(0f, label.Renderer.sharedMaterial!.GetFloat(TextLabel.ALPHA_COLOR));
    }

    [Fact]
    public void AnAtlasRebuildRebuildsTheLabelsOfThatFont()
    {
        var label = Make("ab");
        var other = Make("ab", Bold);
        EngineLoop.RunFrames(1);
        var built = 0;
        var otherBuilt = 0;
        label.OnRebuilded += (_, _) => built++;
        other.OnRebuilded += (_, _) => otherBuilt++;

        // Enough new glyphs at this size to outgrow the first atlas.
        Regular.RequestCharactersInTexture(new string(Enumerable.Range(0x20, 0x17E - 0x20).Select(i => (char)i).ToArray()), SIZE);

        Assert.True(built >= 1);
        Assert.Equal(0, otherBuilt);
        // The texture coordinate moves out by half a texel, matching the half unit by which the
        // quad exceeds its glyph box.
        Assert.Equal(Glyph('a').uvTopLeft.x - (0.5f / Regular.GetTexture(SIZE).width), label.mesh!.uv[0].x, 5);
    }
}
