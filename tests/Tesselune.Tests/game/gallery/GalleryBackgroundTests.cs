using System;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell.Screens;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>The gallery over the run's one background, which the first gallery fades in from black.</summary>
public sealed class GalleryBackgroundTests : GalleryTestBase
{
    [Fact]
    public void TheFirstGalleryFadesTheBackgroundInFromBlackInOneSecondAndALaterOneFindsItInTheTheme()
    {
        var background = Background.Instance!;
        Frames();
        Assert.Equal(0f, LightMode);
        Assert.Equal(Color.black, background.ShadowCamera!.backgroundColor);

        Load();
        for (var i = 0; i < 60 && background.ThemeIsStable; i++)
        {
            Frames();
        }

        // The lists are built and the fade took its first step: from here it is frame by frame.
        Assert.False(background.ThemeIsStable);
        var day = background.NormalColor;
        Frames(14);
        Assert.Equal(0.5f, LightMode, 2);
        AssertColor(day * 0.5f, background.ShadowCamera.backgroundColor, 0.01f);
        Frames(15);
        Assert.Equal(MathF.Sqrt(0.5f), LightMode, 2);
        Frames(32);
        Assert.True(background.ThemeIsStable);
        Assert.Equal(1f, LightMode);
        AssertColor(day, background.ShadowCamera.backgroundColor, 1e-3f);

        // The gallery holds no field of its own: its top bar is cut from the run's field.
        var gallery = CurrentGallery();
        Assert.Single(EngineObject.FindObjectsOfType<Background>(true), b => b.IsAlive);
        var bar = gallery.transform.Find("Top")!.Find("Panel")!.GetComponent<ShadowSampler>()!;
        Assert.Same(ShadowSampler.SharedMaterial, bar.Renderer!.sharedMaterial);
        Assert.Same(background.ShadowCamera.targetTexture, ShadowSampler.SharedMaterial!.GetTexture(Background.SHADOW_TEXTURE));

        // A gallery loaded afresh, as after a visit, finds the same background in the theme: no dip to black.
        Load();
        for (var i = 0; i < 90; i++)
        {
            Frames();
            Assert.Equal(1f, LightMode);
        }

        Assert.Equal(2, EngineObject.FindObjectsOfType<Gallery>(false).Count(g => g.IsAlive));
        Assert.Same(background, Background.Instance);
        AssertColor(day, background.ShadowCamera.backgroundColor, 1e-3f);
    }

    private static float LightMode => Shader.GetGlobalFloat(Background.LIGHT_MODE);

    private static void Load() =>
        Scenes.LoadScene(new SelfAnimatibleInTransition(Tesselune.Puzzle.Screens.Scenes.Gallery, null, null));

    private static void AssertColor(Color expected, Color actual, float tolerance)
    {
        var off = new Vector3(expected.r - actual.r, expected.g - actual.g, expected.b - actual.b).magnitude;
        Assert.True(off < tolerance, $"expected {expected}, got {actual}");
    }
}
