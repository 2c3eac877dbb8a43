/*
 * Checks the meshes that atlas sprites build: vertex positions, texture coordinates, colours and
 * triangle counts for plain and sliced sprites. The constructor makes a collection of two frames,
 * NewSprite attaches it to a fresh scene object, and a test then sets properties and reads the
 * mesh at once, without running a frame. Warnings from the engine log are gathered in a list so
 * that a test can look for them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Xunit;

namespace Tesselune.Platform.Tests.Sprites;

public sealed class AtlasSpriteTests : IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tesselune-sprites-" + Guid.NewGuid().ToString("N"));
    private readonly SpriteCollection _atlas;

    public AtlasSpriteTests()
    {
        EngineLoop.Reset();

        // The engine log writes beside the saved data: keep it out of the user's folder.
        Application.persistentDataPath = _data;
        // The event is static, so Dispose must unsubscribe, or the log would keep this instance
        // alive and keep calling it.
        EngineLog.MessageLogged += OnLog;
        var material = new Material(Shader.Find("Unlit/VertexColor")!) { name = "Atlas" };
        // "Finger" is 2 by 4 units around the origin and uses the left half of the texture.
        // "FingerPress" is 2 by 2 around (1, 1), so its lower left corner lies at the origin.
        _atlas = new SpriteCollection(
            "Atlas",
            material,
            new SpriteDefinition("Finger", new Rect(0f, 0f, 0.5f, 1f), new Bounds(Vector3.zero, new Vector3(2f, 4f, 0f))),
            new SpriteDefinition("FingerPress", new Rect(0.5f, 0f, 0.5f, 0.5f), new Bounds(new Vector3(1f, 1f, 0f), new Vector3(2f, 2f, 0f))));
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLog;
        EngineLoop.Reset();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    [Fact]
    public void TheFrameIsDrawnAsAQuadStretchedByTheScaleAndTintedThroughTheMeshRendererBesideIt()
    {
        var sprite = NewSprite<AtlasSprite>();
        sprite.Scale = new Vector3(2f, 0.5f, 0f);
        sprite.Color = new Color(1f, 0f, 0f, 0.5f);

        var mesh = sprite.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Same(_atlas.Material, sprite.GetComponent<MeshRenderer>()!.sharedMaterial);
        // Half of the 2 by 4 frame is (1, 2), and the scale (2, 0.5) makes that (2, 1). The
        // corners run bottom left, bottom right, top left, top right, and the texture coordinates
        // below follow the same order.
        Assert.Equal(new[] { new Vector3(-2f, -1f, 0f), new Vector3(2f, -1f, 0f), new Vector3(-2f, 1f, 0f), new Vector3(2f, 1f, 0f) }, mesh.vertices);
        Assert.Equal(new[] { new Vector2(0f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 1f) }, mesh.uv);
        Assert.All(mesh.colors, c => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), c));
        Assert.Equal(6, mesh.triangles.Length);
    }

    [Fact]
    public void AFrameIsChosenByNameAndAnUnknownNameWarnsAndKeepsTheFrame()
    {
        var sprite = NewSprite<AtlasSprite>();

        Assert.True(sprite.SetSprite("FingerPress"));
        Assert.Equal(1, sprite.SpriteId);
        // The first corner tells the frames apart: it is (0, 0) for "FingerPress" but would be
        // (-1, -2) for "Finger".
        Assert.Equal(new Vector3(0f, 0f, 0f), sprite.GetComponent<MeshFilter>()!.sharedMesh!.vertices[0]);

        Assert.False(sprite.SetSprite("FingerPressed"));
        Assert.Same(_atlas.Definitions[1], sprite.CurrentSprite);
        Assert.Contains(_warnings, w => w.Contains("FingerPressed", StringComparison.Ordinal));
    }

    [Fact]
    public void AnIndexTheCollectionLacksShowsNothing()
    {
        var sprite = NewSprite<AtlasSprite>();

        // The collection has only indices 0 and 1. An index beyond them must not throw; it leaves
        // an empty mesh.
        sprite.SpriteId = 7;

        Assert.Null(sprite.CurrentSprite);
        Assert.Equal(0, sprite.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
    }

    [Theory]
    [InlineData(10f, 0.25f, new[] { -5f, -4.5f, 4.5f, 5f })]
    // Borders wider than the sprite shrink in proportion.
    [InlineData(0.5f, 0.5f, new[] { -0.25f, 0f, 0f, 0.25f })]
    public void ASlicedSpriteKeepsItsBordersWhileTheMiddleStretches(float width, float border, float[] lines)
    {
        var sprite = NewSprite<SlicedSprite>();
        sprite.BorderLeft = border;
        sprite.BorderRight = border;
        sprite.Dimensions = new Vector2(width, 4f);

        var mesh = sprite.GetComponent<MeshFilter>()!.sharedMesh!;
        // Four lines each way give 16 vertices, and the nine cells between them take two triangles
        // each: 9 * 2 * 3 = 54 indices.
        Assert.Equal(16, mesh.vertexCount);
        Assert.Equal(54, mesh.triangles.Length);
        // Borders are fractions of the frame's width of 2. At 0.25 each is 0.5 units, so a width
        // of 10 gives lines at -5, -4.5, 4.5 and 5. At 0.5 the two need 2 units but have 0.5, so
        // each shrinks from 1 to 0.25 and they meet at 0.
        Assert.Equal(lines, mesh.vertices.Take(4).Select(v => v.x));
        // Texture lines depend on the border fraction alone, even when the borders on screen
        // shrink. The frame spans 0 to 0.5, so a border of 0.25 cuts at 0.125 and 0.375.
        Assert.Equal(new[] { 0f, 0.5f * border, 0.5f - 0.5f * border, 0.5f }, mesh.uv.Take(4).Select(v => v.x));
    }

    [Fact]
    public void ACopyTintsAMeshOfItsOwn()
    {
        var sprite = NewSprite<AtlasSprite>();

        var copy = EngineObject.Instantiate(sprite);
        copy.Color = Color.blue;

        Assert.NotSame(sprite.GetComponent<MeshFilter>()!.sharedMesh, copy.GetComponent<MeshFilter>()!.sharedMesh);
        // The original must stay white: if both shared one mesh, tinting the copy would recolour
        // it too.
        Assert.Equal(Color.white, sprite.GetComponent<MeshFilter>()!.sharedMesh!.colors[0]);
        Assert.Equal(Color.blue, copy.GetComponent<MeshFilter>()!.sharedMesh!.colors[0]);
    }

    private T NewSprite<T>()
        where T : AtlasSprite
    {
        var sprite = new SceneObject("sprite").AddComponent<T>();
        // No index is set, so a new sprite shows the collection's first frame, "Finger".
        sprite.Collection = _atlas;
        return sprite;
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }
}
