/*
 * Covers the pool of temporary render textures, the active target, sample counts, pixel reading
 * and the choice of post effects. The pool, RenderTexture.active and Graphics.Device are static,
 * so what one step sets is seen by the next. RecordingDevice takes the place of a backend and
 * notes what ReadPixels passes on; the test without a backend depends on no device being set.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Tesselune.Engine.Tests.Rendering;

public sealed class RenderTextureTests : EngineTestBase
{
    [Fact]
    public void TemporariesAreReusedOnlyWhenTheyMatchAndOnlyOnceReleased()
    {
        var first = RenderTexture.GetTemporary(64, 32, 24, RenderTextureFormat.Default, 4);
        var busy = RenderTexture.GetTemporary(64, 32, 24, RenderTextureFormat.Default, 4);
        RenderTexture.ReleaseTemporary(first);
        // A second release must not put the texture in the pool twice, or two later callers would
        // both get it.
        RenderTexture.ReleaseTemporary(first);

        Assert.NotSame(first, busy);
        // A different sample count or swapped sides is no match, and these misses must leave the
        // released texture available for the request that does match.
        Assert.NotSame(first, RenderTexture.GetTemporary(64, 32, 24, RenderTextureFormat.Default, 1));
        Assert.NotSame(first, RenderTexture.GetTemporary(32, 64, 24, RenderTextureFormat.Default, 4));
        Assert.Same(first, RenderTexture.GetTemporary(64, 32, 24, RenderTextureFormat.Default, 4));
        // The pool's only match is handed out again by now, so a new texture is made.
        Assert.NotSame(first, RenderTexture.GetTemporary(64, 32, 24, RenderTextureFormat.Default, 4));
        Assert.Equal(4, first.antiAliasing);
    }

    [Fact]
    public void ReleasingATextureThatIsNoTemporaryLeavesThePoolAlone()
    {
        var own = new RenderTexture(16, 16, 0);
        RenderTexture.ReleaseTemporary(own);

        // The request has the size of the released texture, so it would get it back had the pool
        // taken it in.
        Assert.NotSame(own, RenderTexture.GetTemporary(16, 16));
    }

    [Fact]
    public void AResetDestroysPooledTemporariesAndForgetsTheActiveTarget()
    {
        var temp = RenderTexture.GetTemporary(8, 8);
        RenderTexture.ReleaseTemporary(temp);
        // The texture is both pooled and active, so the reset has to clear two separate references
        // to it.
        RenderTexture.active = temp;

        EngineLoop.Reset();

        Assert.Null(RenderTexture.active);
        Assert.False(EngineObject.IsPresent(temp));
        Assert.NotSame(temp, RenderTexture.GetTemporary(8, 8));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(16)]
    public void AntiAliasingTakesOnlyOneTwoFourOrEightSamples(int samples)
    {
        var texture = new RenderTexture(8, 8, 0);

        Assert.Throws<ArgumentOutOfRangeException>(() => texture.antiAliasing = samples);
        // The failed assignment leaves the initial count of 1.
        Assert.Equal(1, texture.antiAliasing);
    }

    [Fact]
    public void ReadPixelsAsksTheBackendForTheActiveTargetAndRgbTexturesComeBackOpaque()
    {
        var device = new RecordingDevice();
        Graphics.Device = device;
        var target = new RenderTexture(10, 10, 0);
        RenderTexture.active = target;
        var picture = new Texture2D(4, 4, TextureFormat.RGB24, false);

        // The fractional area reaches the device in whole pixels: x 1.4 becomes 1 and width 3.6
        // becomes 4.
        picture.ReadPixels(new Rect(1.4f, 2f, 3.6f, 2f), 1, 0);

        Assert.Equal(new RectInt(1, 2, 4, 2), device.Read);
        Assert.Same(target, device.ReadFrom);
        // The device wrote alpha 0 here, yet an RGB24 texture has no alpha and must read as 255.
        Assert.Equal(new Color32(10, 20, 30, 255), (Color32)picture.GetPixel(1, 0));
    }

    [Fact]
    public void WithoutABackendBlitsRendersAndReadsDoNothing()
    {
        var picture = new Texture2D(2, 2);
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        Graphics.Blit(picture, new RenderTexture(2, 2, 0));
        camera.Render();
        picture.ReadPixels(new Rect(0f, 0f, 2f, 2f), 0, 0);

        // A new texture starts clear, so this shows that nothing was written.
        Assert.Equal(Color.clear, picture.GetPixel(0, 0));
    }

    [Fact]
    public void PostEffectsAreTheEnabledBehavioursOfTheCameraObjectThatProcessItsPicture()
    {
        var node = new SceneObject("Camera");
        var camera = node.AddComponent<Camera>();
        var first = node.AddComponent<Effect>();
        node.AddComponent<NotAnEffect>();
        node.AddComponent<Effect>().enabled = false;
        var third = node.AddComponent<Effect>();
        new SceneObject("Elsewhere").AddComponent<Effect>();
        var effects = new List<Behaviour>();

        camera.GetPostEffects(effects);

        // The disabled effect and the one on another object are left out; the rest keep the order
        // in which they were added.
        Assert.Equal(new Behaviour[] { first, third }, effects);
    }

    private sealed class Effect : Behaviour
    {
        /// <summary>
        /// This override is the only thing that sets the class apart from NotAnEffect, so it is
        /// what marks a behaviour as a post effect.
        /// </summary>
        protected override void OnRenderImage(RenderTexture source, RenderTexture? destination) => Graphics.Blit(source, destination);
    }

    private sealed class NotAnEffect : Behaviour
    {
    }

    private sealed class RecordingDevice : IGraphicsDevice
    {
        public RectInt Read { get; private set; }

        public RenderTexture? ReadFrom { get; private set; }

        public void Blit(Texture? source, RenderTexture? destination, Material? material)
        {
        }

        public void Render(Camera camera)
        {
        }

        public void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y)
        {
            Read = area;
            ReadFrom = source;
            // Writes a single pixel at the destination corner, index 0 * 4 + 1 = 1 in the test,
            // with alpha 0 on purpose.
            destination.WritablePixels[(y * destination.width) + x] = new Color32(10, 20, 30, 0);
        }
    }
}
