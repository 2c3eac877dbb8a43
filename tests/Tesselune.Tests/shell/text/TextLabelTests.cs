/*
 * Checks that a TextLabel passes its text, size and colour on to a TextMesh component on the same
 * object. Setters only record the change; the TextMesh is created and updated when EngineLoop runs
 * a frame. The constructor and Dispose reset the loop, so each test starts with a fresh scene and
 * its own label.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Tesselune.Tests.Framework;
using Tween;
using Xunit;

namespace Tesselune.Tests.Shell.Text;

[Collection(EngineCollection.NAME)]
public sealed class TextLabelTests : IDisposable
{
    private readonly TextLabel _label;

    public TextLabelTests()
    {
        EngineLoop.Reset();
        _ = Game.Instance;
        _label = new SceneObject("label").AddComponent<TextLabel>();
        _label.Font = Resources.Load<Font>("Fonts/PT_Sans-Regular");
        _label.FontSize = 40;
        _label.Text = "12";
    }

    public void Dispose()
    {
        EngineLoop.Reset();
    }

    /// <summary>
    /// Looked up on each use and valid only after a frame has run, as the component does not exist
    /// before that.
    /// </summary>
    private TextMesh Drawn => _label.GetComponent<TextMesh>()!;

    [Fact]
    public void Changes_are_drawn_at_the_end_of_the_frame()
    {
        Assert.Null(_label.GetComponent<TextMesh>());
        EngineLoop.RunFrames(1);
        Assert.Equal("12", Drawn.text);
        Assert.Equal(8, Drawn.mesh!.vertexCount);

        _label.Text = "7";
        _label.Color = new Color(1f, 0f, 0f, 0.5f);
        _label.FontSize = 20;
        // The old text is still drawn here: three changes wait for one frame. The vertex count
        // then falls from 8 to 4, four per character.
        Assert.Equal("12", Drawn.text);
        EngineLoop.RunFrames(1);

        Assert.Equal("7", Drawn.text);
        Assert.Equal(20, Drawn.fontSize);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), Drawn.color);
        Assert.Equal(4, Drawn.mesh!.vertexCount);
    }

    [Fact]
    public void Colour_and_position_tweens_drive_the_label()
    {
        _label.RunTween(new Union(new ColorTo(0f, 0f, 1f, 0f, 1f), new PositionBy(0f, 3f, 1f)));
        EngineLoop.RunFrames(6, 0.25f);

        Assert.Equal(new Color(0f, 0f, 1f, 0f), _label.Color);
        Assert.Equal(new Vector3(0f, 3f, 0f), _label.transform.position);
        Assert.Equal(new Color(0f, 0f, 1f, 0f), Drawn.color);
    }

    [Fact]
    public void The_smallest_colour_change_is_kept_and_drawn()
    {
        // A tolerant colour comparison would take 1e-6 and 0 as equal and leave the last step of a
        // fade undrawn.
        _label.Color = new Color(1f, 1f, 1f, 1e-6f);
        EngineLoop.RunFrames(1);

        _label.Color = new Color(1f, 1f, 1f, 0f);
        EngineLoop.RunFrames(1);

        Assert.Equal(0f, _label.Color.a);
        Assert.Equal(0f, Drawn.color.a);
    }
}
