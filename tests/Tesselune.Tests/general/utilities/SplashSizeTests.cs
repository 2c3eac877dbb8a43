/*
 * Covers two pieces of layout arithmetic: fitting a splash picture to the screen by a numbered
 * type, and keeping a 2D box collider equal to its rectangle. The first is a plain function of the
 * picture size, the type and the current screen, so each case sets the screen before asking.
 */
using System;
using Modules.General.Utilities;
using Tesselune.Engine;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class SplashSizeTests : EngineTestBase
{
    /// <summary>
    /// For 1000x500 on 500x500 the ratios are 0.5 and 1: type 1 takes the smaller and gives
    /// 500x250, type 2 the larger and gives 1000x500. Type 0 shrinks like type 1 but does not
    /// enlarge, so 1080x1920 stays as it is on 1440x2560.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540, 960, 0, 540, 960)]
    [InlineData(1080, 1920, 540, 960, 1, 540, 960)]
    [InlineData(1080, 1920, 540, 960, 2, 540, 960)]
    [InlineData(1080, 1920, 1440, 2560, 0, 1080, 1920)]
    [InlineData(1080, 1920, 1440, 2560, 1, 1440, 2560)]
    [InlineData(1080, 1920, 1440, 2560, 2, 1440, 2560)]
    [InlineData(1000, 500, 500, 500, 1, 500, 250)]
    [InlineData(1000, 500, 500, 500, 2, 1000, 500)]
    [InlineData(1000, 500, 500, 500, 0, 500, 250)]
    public void SplashSizeByType(float w, float h, int screenW, int screenH, int type, float expectedW, float expectedH)
    {
        Screen.SetSize(screenW, screenH);
        var size = SplashHelperUtility.CalculateSplashSize(new Vector2(w, h), type);
        Assert.Equal(expectedW, size.x, 3);
        Assert.Equal(expectedH, size.y, 3);
    }

    [Fact]
    public void AnUnknownTypeIsNotImplemented()
    {
        var error = Assert.Throws<NotImplementedException>(() => SplashHelperUtility.CalculateSplashSize(new Vector2(1, 1), 3));
        Assert.Equal("Splash type with value 3 not implemented!", error.Message);
    }

    [Fact]
    public void ColliderFollowsItsRectangle()
    {
        var go = new SceneObject("Button");
        var rect = go.AddComponent<RectTransform>();
        var collider = go.AddComponent<BoxCollider2D>();
        var scaler = go.AddComponent<Box2dColliderScaler>();
        rect.sizeDelta = new Vector2(200, 80);
        // With the pivot in the corner the rectangle's centre lies half its size away, hence the
        // offset of 100 and 40.
        rect.pivot = new Vector2(0f, 0f);
        scaler.Reset();
        Assert.Equal(new Vector2(200, 80), collider.size);
        Assert.Equal(new Vector2(100, 40), collider.offset);

        // Reset is not called again here, so the new size has to arrive through the engine step.
        rect.sizeDelta = new Vector2(50, 20);
        EngineLoop.Step(0.016f);
        Assert.Equal(new Vector2(50, 20), collider.size);
    }
}
