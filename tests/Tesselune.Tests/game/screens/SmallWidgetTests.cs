/*
 * Checks two small widgets without a full screen: the shade behind a dialog and the settings
 * slider. Each test builds its widget from bare scene objects and steps frames, with the slider
 * fed touch moves as well.
 */
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Platform.Sprites;
using Tesselune.Puzzle.Screens;
using Tesselune.Tests.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Puzzle.Screens;

public sealed class SmallWidgetTests : ButtonFixture
{
    [Fact]
    public void TheShadeShowsOnceInTheModesColours()
    {
        var sprite = new SceneObject("shade").AddComponent<AtlasSprite>();
        var node = new SceneObject("holder");
        // The holder stays inactive until the sprite is assigned, so the shade already has it when
        // activation sets the hidden colour.
        node.SetActive(false);
        var shade = node.AddComponent<DialogShadeExt>();
        shade.Shade = sprite;
        node.SetActive(true);
        Assert.Equal(shade.HidedColor, sprite.Color);

        Assert.True(shade.Show());
        // A repeated call reports false, since the shade is already shown or on its way.
        Assert.False(shade.Show());
        EngineLoop.RunFrames(30);
        Assert.Equal(shade.ActiveColor, sprite.Color);

        Assert.True(shade.Hide());
        EngineLoop.RunFrames(30);
        Assert.False(sprite.sceneObject.activeSelf);
    }

    [Fact]
    public void TheSliderGathersSmallDragsIntoSteps()
    {
        var thumb = new SceneObject("thumb");
        thumb.AddComponent<BoxCollider2D>().size = new Vector2(100f, 100f);
        thumb.AddComponent<TransformGesture>();
        var slider = thumb.AddComponent<Slider>();
        slider.Value = 0.5f;
        float? raised = null;
        slider.ValueChanged += v => raised = v;
        EngineLoop.RunFrames(1);

        Down(Vector2.zero);
        // The moves to 15, 18 and 21 are too small to make a step, so the value stays exactly 0.5
        // and no event is raised.
        for (var x = 15f; x <= 21f; x += 3f)
        {
            InputFeed.Move(0, Centre + new Vector2(x, 0f));
            EngineLoop.Step(1f / 60f);
        }

        Assert.Null(raised);
        Assert.InRange(slider.Value, 0.5f, 0.5f);

        InputFeed.Move(0, Centre + new Vector2(40f, 0f));
        EngineLoop.Step(1f / 60f);
        Up(new Vector2(40f, 0f));
        Assert.NotNull(raised);
        Assert.True(raised > 0.51f);

        // A value above the range is cut to 1, and the thumb stops at its end position.
        slider.Value = 1.5f;
        Assert.Equal(1f, slider.Value);
        Assert.Equal(Slider.END_POS, thumb.transform.localPosition.x);
    }
}
