/*
 * Checks the quad a SpriteRenderer draws: its corners, texture region and tint, when its mesh is
 * kept, and which sprites are refused. Reading DrawnMesh yields the quad for the current sprite
 * and colour, or null without a sprite. Tint changes go into the same mesh, while a copied
 * renderer gets one of its own.
 */
using System;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class SpriteRendererTests : EngineTestBase
{
    [Fact]
    public void TheQuadCoversTheSpriteAroundItsPivotWithItsTextureRegionAndTint()
    {
        var texture = new Texture2D(400, 200);
        // 200 x 100 pixels at 100 per unit make 2 x 1 units; the pivot at a quarter of the width
        // puts x from -0.5 to 1.5. The texture region runs from 100 / 400 = 0.25 to 300 / 400 =
        // 0.75, and likewise upwards.
        var sprite = Sprite.Create(texture, new Rect(100f, 50f, 200f, 100f), new Vector2(0.25f, 0f), 100f);
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = new Color(1f, 0f, 0f, 0.5f);

        var mesh = renderer.DrawnMesh!;

        Assert.Equal(new[] { new Vector3(-0.5f, 0f, 0f), new Vector3(-0.5f, 1f, 0f), new Vector3(1.5f, 1f, 0f), new Vector3(1.5f, 0f, 0f) }, mesh.vertices);
        Assert.Equal(new[] { new Vector2(0.25f, 0.25f), new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.75f), new Vector2(0.75f, 0.25f) }, mesh.uv);
        Assert.All(mesh.colors, c => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), c));
        Assert.Equal(6, mesh.triangles.Length);
        Assert.Same(texture, renderer.DrawnTexture);
    }

    [Fact]
    public void ATintChangeReachesTheQuadWithoutANewMesh()
    {
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        var mesh = renderer.DrawnMesh!;

        // A step of a fade changes the colour by less than the approximate colour equality notices.
        renderer.color = new Color(1f, 1f, 1f, 0.999999f);

        Assert.Same(mesh, renderer.DrawnMesh);
        // Read through the first reference, after DrawnMesh was asked for again, so the tint must
        // be in that very mesh.
        Assert.Equal(0.999999f, mesh.colors[0].a);
    }

    [Fact]
    public void WithoutASpriteNothingIsDrawn()
    {
        var renderer = new SceneObject("empty").AddComponent<SpriteRenderer>();

        Assert.Null(renderer.DrawnMesh);
        Assert.Null(renderer.DrawnTexture);
    }

    [Fact]
    public void SpriteRenderersShareOneMaterialAndCopiesBuildTheirOwnQuad()
    {
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        // The quad exists before the copy is made, so a copy that took it over would be noticed.
        var mesh = renderer.DrawnMesh;

        var copy = EngineObject.Instantiate(renderer);

        Assert.NotNull(renderer.sharedMaterial);
        Assert.Same(renderer.sharedMaterial, copy.sharedMaterial);
        Assert.Same(renderer.sprite, copy.sprite);
        Assert.NotSame(mesh, copy.DrawnMesh);
    }

    /// <summary>
    /// In turn: no width, a start left of the texture, a right edge at 2 + 3 = 5 beyond 4, and zero
    /// pixels per unit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4f, 100f)]
    [InlineData(-1f, 0f, 2f, 2f, 100f)]
    [InlineData(2f, 2f, 3f, 2f, 100f)]
    [InlineData(0f, 0f, 4f, 4f, 0f)]
    public void ASpriteOutsideItsTextureOrWithoutScaleIsRefused(float x, float y, float width, float height, float pixelsPerUnit)
    {
        var texture = new Texture2D(4, 4);

        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => Sprite.Create(texture, new Rect(x, y, width, height), Vector2.zero, pixelsPerUnit));
    }
}
