/*
 * Checks the themed background and the parts that follow the theme: design size, day and night
 * fade, shadow camera, eco mode, palette, theme components, field sprites and shadow samplers.
 * Most background tests call Start, which builds the background and runs a frame, then change the
 * theme through Player.Instance or Switch and read the result from global shader values and the
 * shadow camera. Screen size, player settings and shader globals are shared state, so anything
 * that should affect start-up is set before Start.
 */
using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

public sealed class BackgroundTests : ShellTestBase
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// One side keeps the 1080 by 1920 reference and the other grows. At 1440 by 2960 the height
    /// becomes 1080 * 2960 / 1440 = 2220; at 1536 by 2048 the width becomes 1920 * 1536 / 2048 =
    /// 1440.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080f, 1920f)]
    [InlineData(720, 1280, 1080f, 1920f)]
    [InlineData(1440, 2960, 1080f, 2220f)]
    [InlineData(1536, 2048, 1440f, 1920f)]
    public void TheDesignSizeGrowsTheReferenceToTheScreensAspect(int width, int height, float designWidth, float designHeight)
    {
        Screen.SetSize(width, height);
        var background = Start();

        Assert.Equal(designWidth, Background.Width, 0.5f);
        Assert.Equal(designHeight, Background.Height, 0.5f);
        var bounds = background.MeshFilter!.sharedMesh!.bounds;
        Assert.Equal(new Vector2(designWidth, designHeight), new Vector2(bounds.size.x, bounds.size.y));
        var texture = background.ShadowCamera!.targetTexture!;
        // The shadow texture follows the real screen and not the design size, at half of each
        // side: 1440 by 2960 gives 720 by 1480.
        Assert.Equal((width >> 1, height >> 1), (texture.width, texture.height));
        Assert.Same(texture, background.MeshRenderer!.sharedMaterial!.GetTexture(Background.SHADOW_TEXTURE));
    }

    [Fact]
    public void TheBackgroundStartsBlackAndFadesIntoTheThemeInOneSecondAlongTheSquareRoot()
    {
        var background = Start();
        Assert.Equal(0f, Shader.GetGlobalFloat(Background.LIGHT_MODE));
        Assert.Equal(Color.black, background.ShadowCamera!.backgroundColor);

        background.Switch();
        Assert.False(background.ThemeIsStable);
        // Switch takes the first step itself, before any frame has run, so the value is already
        // the root of 1/60, about 0.129. With the 14 frames that follow, 15 steps make 0.25, whose
        // root is 0.5.
        Assert.Equal(MathF.Sqrt(Dt), Shader.GetGlobalFloat(Background.LIGHT_MODE), 3);
        Frames(14);
        var s = MathF.Sqrt(15 * Dt);
        Assert.Equal(s, Shader.GetGlobalFloat(Background.LIGHT_MODE), 3);
        AssertColor(Color.black + ((BackgroundTemplate.DayField - Color.black) * s), background.ShadowCamera.backgroundColor);

        // Sixty steps of 1/60 add up to a hair under 1 in floats: the end is seen one frame later.
        Frames(45);
        Assert.False(background.ThemeIsStable);
        Frames(2);
        Assert.True(background.ThemeIsStable);
        Assert.Equal(1f, Shader.GetGlobalFloat(Background.LIGHT_MODE));
        AssertColor(BackgroundTemplate.DayField, background.ShadowCamera.backgroundColor);
        Assert.True(background.ShadowCamera.enabled);
    }

    [Fact]
    public void ANightSwitchThatInterruptsTheFadeStartsFromTheEasedValue()
    {
        var background = Start();
        background.Switch();
        Frames(14);
        var eased = Shader.GetGlobalFloat(Background.LIGHT_MODE);
        var colour = background.ShadowCamera!.backgroundColor;

        Player.Instance.LightMode = false;

        // The fade stands at 0.5 when the setting changes, and the setter itself takes the first
        // step. The new run counts down from that eased 0.5, not from the linear 0.25 behind it,
        // so the root is taken of 0.5 - 1/60 and gives about 0.695.
        var s = MathF.Sqrt(eased - Dt);
        Assert.Equal(s, Shader.GetGlobalFloat(Background.LIGHT_MODE), 4);
        // The colour held at the moment of the switch is the far end of the blend, so the picture
        // moves from what was on screen towards the night field.
        AssertColor(BackgroundTemplate.NightField + ((colour - BackgroundTemplate.NightField) * s), background.ShadowCamera.backgroundColor);
        Frames(60);
        Assert.True(background.ThemeIsStable);
        Assert.Equal(0f, Shader.GetGlobalFloat(Background.LIGHT_MODE));
        AssertColor(BackgroundTemplate.NightField, background.ShadowCamera.backgroundColor);
    }

    [Fact]
    public void ANightSwitchFromTheBlackStartEndsAtOnceOnTheNightColour()
    {
        // Set before Start, so the night theme is in force from the beginning. The light value is
        // already 0, which is where a night fade ends, so one step completes it.
        Player.Instance.LightMode = false;
        var background = Start();

        background.Switch();

        Assert.True(background.ThemeIsStable);
        Assert.Equal(0f, Shader.GetGlobalFloat(Background.LIGHT_MODE));
        AssertColor(BackgroundTemplate.NightField, background.ShadowCamera!.backgroundColor);
    }

    [Fact]
    public void EcoModeAloneHoldsTheShadowPassBackAndLeavesThePictureAsItWas()
    {
        var background = Start();
        Player.Instance.EcoMode = true;
        background.Switch();
        // At 30 frames the one-second fade is half done and the camera has to keep drawing in
        // spite of eco mode. By 70 frames the theme is stable and the camera may be switched off.
        Frames(30);
        Assert.True(background.ShadowCamera!.enabled);
        Frames(40);
        Assert.True(background.ThemeIsStable);
        Assert.False(background.ShadowCamera.enabled);

        // Taken while the camera is off and compared after eco mode has gone off and on again;
        // light value, colour and texture object must all be unchanged.
        var picture = (Shader.GetGlobalFloat(Background.LIGHT_MODE), background.ShadowCamera.backgroundColor, background.ShadowCamera.targetTexture);
        Player.Instance.EcoMode = false;
        Frames();
        Assert.True(background.ShadowCamera.enabled);
        Player.Instance.EcoMode = true;
        Frames();
        Assert.False(background.ShadowCamera.enabled);
        Assert.Equal(picture, (Shader.GetGlobalFloat(Background.LIGHT_MODE), background.ShadowCamera.backgroundColor, background.ShadowCamera.targetTexture));
    }

    [Fact]
    public void TheShadowScaleRaisesTheCameraByTheCubeRootAndEasesOverTime()
    {
        var background = Start();
        background.SetShadowScaleFactor(8f);
        // The height is 15 times the factor to the power 0.3333, so a factor of 8 gives about 30
        // and 27 about 45. The exponent is not an exact third, so the expected value repeats the
        // same expression.
        Assert.Equal(15f * MathF.Pow(8f, 0.3333f), background.ShadowCamera!.transform.localPosition.y, 4);

        // The easing is a plain straight line that ignores its last argument. Forty frames are
        // about 0.67 seconds, past the half-second duration, so the final height is what gets
        // read.
        background.SetShadowScaleFactor(1f, 27f, 0.5f, static (t, from, to, _) => from + ((to - from) * t));
        Frames(40);
        Assert.Equal(15f * MathF.Pow(27f, 0.3333f), background.ShadowCamera.transform.localPosition.y, 3);
    }

    /// <summary>
    /// The second row is the first with its two colours swapped: the light theme uses the dark
    /// colour for what is drawn on the field, and the night theme the light one.
    /// </summary>
    [Theory]
    [InlineData(true, 0.004f, 0f, 0.133f, 0.89f, 0.886f, 0.945f)]
    [InlineData(false, 0.89f, 0.886f, 0.945f, 0.004f, 0f, 0.133f)]
    public void ThePaletteThemeColourIsTheOppositeOfTheField(bool light, float r, float g, float b, float ir, float ig, float ib)
    {
        Player.Instance.LightMode = light;

        Assert.Equal(new Color(r, g, b, 1f), Palette.ThemeColor);
        Assert.Equal(new Color(ir, ig, ib, 1f), Palette.InvertedThemeColor);
    }

    [Fact]
    public void ThemeComponentsFollowTheLightModeAndStopListeningWhenDestroyed()
    {
        var node = new SceneObject("themed");
        var label = node.AddComponent<TextLabel>();
        var labelTheme = node.AddComponent<TextLabelTheme>();
        labelTheme.Label = label;
        labelTheme.NormalColor = Palette.DarkText;
        labelTheme.NightColor = Palette.LightColor;
        var sprite = node.AddComponent<AtlasSprite>();
        var spriteTheme = node.AddComponent<SpriteTheme>();
        spriteTheme.NormalColor = Palette.DarkColor;
        spriteTheme.Animatable = true;
        // Only the alpha of this colour survives: the expected sprite colour below takes red,
        // green and blue from NormalColor and the 0.5 from here.
        spriteTheme.CurentColor = new Color(1f, 1f, 1f, 0.5f);
        var mesh = node.AddComponent<MeshColorSwitch>();
        var line = node.AddComponent<LineRenderer>();
        var lineTheme = node.AddComponent<LineRendererTheme>();
        lineTheme.NormalColor = Palette.DarkColor;
        lineTheme.NightColor = Palette.LightColor;
        var field = new SceneObject("field");
        field.transform.SetParent(node.transform, false);
        var box = field.AddComponent<BoxView>();
        box.Sprite = field.AddComponent<AtlasSprite>();
        Frames();
        Assert.Equal(Palette.DarkText, label.Color);
        Assert.Equal(new Color(0.004f, 0f, 0.133f, 0.5f), sprite.Color);
        Assert.Equal(Palette.DarkColor, line.startColor);
        Assert.Equal(Palette.DarkColor, line.endColor);
        // The box gets its sprite when the light mode changes, so it has none before the first
        // change.
        Assert.Null(box.Sprite.CurrentSprite);

        Player.Instance.LightMode = false;
        Frames();
        Assert.Equal(Palette.LightColor, label.Color);
        Assert.Equal(Palette.LightColor, line.startColor);
        Assert.Equal(Palette.LightColor, line.endColor);
        Assert.Equal(BoxView.NIGHT_SPRITE, box.Sprite.CurrentSprite!.Name);
        Player.Instance.LightMode = true;
        Assert.Equal(BoxView.LIGHT_SPRITE, box.Sprite.CurrentSprite!.Name);
        // Puts the mode back to night so that setting it to light after the destruction is a real
        // change. A component still listening would then be called on a destroyed object, and the
        // error list has to stay empty.
        Player.Instance.LightMode = false;

        EngineObject.DestroyImmediate(node);
        Player.Instance.LightMode = true;
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(BoxView.LIGHT_SPRITE, 1f, 1f, 1f)]
    [InlineData(BoxView.NIGHT_SPRITE, 0.165f, 0.18f, 0.282f)]
    public void TheThemeFieldsAreRoundedSquaresOfTheirThemesColour(string name, float r, float g, float b)
    {
        var atlas = ThemeFieldSprites.Collection;
        var frame = atlas.Definitions[atlas.GetSpriteIdByName(name)];
        var texture = (Texture2D)atlas.Material.mainTexture!;
        // Turns the frame's left edge from a fraction of the texture width into pixels, so that
        // each colour is sampled inside its own square.
        var left = (int)(frame.UvRect.x * texture.width);
        const int side = ThemeFieldSprites.FRAME;

        AssertColor(new Color(r, g, b, 1f), texture.GetPixel(left + (side / 2), side / 2));
        // Row 1 is filled in the middle while row 0 is clear, which shows a one-pixel empty
        // border. Pixel (1, 1) lies inside that border but is clear too, because the corner is
        // rounded off.
        AssertColor(new Color(r, g, b, 1f), texture.GetPixel(left + (side / 2), 1));
        Assert.Equal(0f, texture.GetPixel(left + (side / 2), 0).a);
        Assert.Equal(0f, texture.GetPixel(left + 1, 1).a);
        Assert.Equal(0f, texture.GetPixel(left + side - 1, side - 1).a);
        Assert.Same(atlas, ThemeFieldSprites.Collection);
    }

    [Fact]
    public void ShadowSamplersShareOneMaterialWhoseNightKeywordFollowsTheTheme()
    {
        var background = Start();
        var samplers = new ShadowSampler[2];
        for (var i = 0; i < samplers.Length; i++)
        {
            var node = new SceneObject("sampler" + i);
            var renderer = node.AddComponent<MeshRenderer>();
            // Each renderer starts with its own copy of the material, so the identity check below
            // can pass only if the samplers replace it with the shared one.
            renderer.sharedMaterial = new Material(Resources.Load<Material>("Materials/ShadowSampler")!);
            samplers[i] = node.AddComponent<ShadowSampler>();
            samplers[i].Renderer = renderer;
        }

        Frames();
        Assert.Same(samplers[0].Renderer!.sharedMaterial, samplers[1].Renderer!.sharedMaterial);
        Assert.Same(background.ShadowCamera!.targetTexture, ShadowSampler.SharedMaterial!.GetTexture(Background.SHADOW_TEXTURE));
        Assert.False(ShadowSampler.SharedMaterial.IsKeywordEnabled(ShadowSampler.NIGHT_MODE));

        Player.Instance.LightMode = false;
        // No frame runs after the change, so the keyword has to be switched by the setter's own
        // notification.
        Assert.True(ShadowSampler.SharedMaterial.IsKeywordEnabled(ShadowSampler.NIGHT_MODE));
    }

    private static Background Start()
    {
        var background = BackgroundTemplate.Build(Game.WorldCamera!);
        Frames();
        return background;
    }

    /// <summary>
    /// Compares the distance across all four channels, alpha included, with a limit of 0.001, since
    /// faded colours carry rounding.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.True(((Vector4)expected - (Vector4)actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");
    }
}
