/*
 * Covers how renderers share or own materials, which renderers count as enabled, how TextMesh
 * builds its mesh, and loading pictures and fonts as resources. Reading material gives a renderer
 * its own copy, while sharedMaterial shows what it currently uses without copying, so the order of
 * reads matters in these tests. Text meshes are built during EngineLoop.Step, so a step must come
 * between a change of text and its check.
 */
using System.IO;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class RendererTests : EngineTestBase
{
    private static Material NewMaterial() => new(Shader.Find("Unlit/VertexColor")!) { name = "Shared" };

    [Fact]
    public void MaterialIsAPrivateCopyMadeOnFirstRead()
    {
        var shared = NewMaterial();
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // This read makes the copy and puts it in the renderer's shared slot as well, which is why
        // both properties return it afterwards. The other renderer still holds the material that
        // was assigned.
        var own = a.material!;
        own.color = Color.red;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(Color.white, shared.color);
    }

    [Fact]
    public void AssignedMaterialIsTheRenderersOwn()
    {
        var renderer = new SceneObject("A").AddComponent<MeshRenderer>();
        var mine = NewMaterial();

        renderer.material = mine;

        // A material set through this property already counts as private, so reading it back makes
        // no copy.
        Assert.Same(mine, renderer.material);
    }

    [Fact]
    public void OnlyEnabledRenderersOfActiveObjectsAreDrawn()
    {
        var renderer = new SceneObject("A").AddComponent<MeshRenderer>();
        Assert.Contains(renderer, Renderer.Enabled);

        renderer.enabled = false;
        Assert.DoesNotContain(renderer, Renderer.Enabled);
        renderer.enabled = true;
        // The renderer's own flag is on again here, so only the inactive object keeps it off the
        // list.
        renderer.sceneObject.SetActive(false);
        Assert.DoesNotContain(renderer, Renderer.Enabled);
        renderer.sceneObject.SetActive(true);
        Assert.Contains(renderer, Renderer.Enabled);
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnPlaceAndShareTheMaterialUntilItAsks()
    {
        var node = new SceneObject("A");
        var renderer = node.AddComponent<MeshRenderer>();
        // The variable gets the assigned material itself; a chained assignment does not read the
        // property back.
        var own = renderer.material = NewMaterial();

        var copy = EngineObject.Instantiate(node).GetComponent<MeshRenderer>()!;

        Assert.Contains(renderer, Renderer.Enabled);
        Assert.Contains(copy, Renderer.Enabled);
        // Must be checked before the next line, since reading material there replaces the shared
        // one with a copy.
        Assert.Same(own, copy.sharedMaterial);
        Assert.NotSame(own, copy.material);
        Assert.Same(own, renderer.material);
    }

    [Fact]
    public void TextMeshBuildsOneQuadPerVisibleCharacter()
    {
        var font = Resources.Load<Font>("Fonts/PT_Sans-Regular")!;
        var label = new SceneObject("Label").AddComponent<TextMesh>();
        label.font = font;
        label.fontSize = 40;
        label.text = "Hi there\nyo";

        EngineLoop.Step(1f / 60f);

        Assert.Empty(Errors);
        var mesh = label.GetComponent<MeshFilter>()!.sharedMesh!;
        // Seven letters in the first line and two in the second; the space and the line break get
        // no quad. That makes 36 vertices and 54 indices.
        Assert.Equal(9 * 4, mesh.vertexCount);
        Assert.Equal(9 * 6, mesh.triangles.Length);
        // The texture belongs to the font at one size, so the size asked for must equal fontSize.
        Assert.Same(font.GetTexture(40), label.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);

        // Centred: the block straddles the object's position.
        Assert.True(mesh.bounds.min.x < 0f && mesh.bounds.max.x > 0f);
        Assert.True(mesh.bounds.min.y < 0f && mesh.bounds.max.y > 0f);
        // A step with nothing changed must not rebuild the mesh, which the unchanged version
        // shows.
        var version = mesh.Version;
        EngineLoop.Step(1f / 60f);
        Assert.Equal(version, mesh.Version);
        label.text = "Hi";
        EngineLoop.Step(1f / 60f);
        // Two letters make 8 vertices, and the same mesh object is refilled.
        Assert.Equal(8, mesh.vertexCount);
    }

    [Fact]
    public void PicturesAndFontsLoadAsResources()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tesselune-res-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Resources", "Pictures"));
        var picture = new Texture2D(3, 2);
        // A pixel in a corner, so a mirrored or flipped picture would fail the check.
        picture.SetPixel(2, 1, Color.green);
        File.WriteAllBytes(Path.Combine(folder, "Resources", "Pictures", "dot.png"), picture.EncodeToPNG());
        File.Copy(
            Path.Combine(FontTests.AssetsFolder(), "Resources", "Fonts", "PT_Sans-Bold.ttf"),
            Path.Combine(folder, "Resources", "Pictures", "font.ttf"));
        // Resources are looked up in the Resources folder below this path, by name without
        // extension.
        Application.assetsPath = folder;
        Texture2D? loaded;
        Font? font;
        Font? notAFont;
        try
        {
            loaded = Resources.Load<Texture2D>("Pictures/dot");
            font = Resources.Load<Font>("Pictures/font");
            // The name exists but belongs to a picture, so asking for a font gives null.
            notAFont = Resources.Load<Font>("Pictures/dot");
        }
        finally
        {
            // Runs even if a load throws. The checks come later, so the loaded objects must not
            // need their files any more.
            Directory.Delete(folder, true);
        }

        Assert.NotNull(loaded);
        Assert.Equal(3, loaded!.width);
        Assert.Equal(Color.green, loaded.GetPixel(2, 1));
        Assert.NotNull(font);
        Assert.Null(notAFont);
    }
}
