/*
 * Exercises the button variants and their animations: toggle, selection fill, waiting dots and the
 * wave. Each test puts a component on a fresh scene object, changes it by a tap, a property or a
 * call, runs a set number of frames of fixed length, and reads back a material value, position or
 * opacity. Animated values are mostly checked against ranges, since a start may fall a frame
 * either way.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

public sealed class ButtonFamilyTests : ButtonFixture
{
    [Fact]
    public void EachPressFlipsAToggle()
    {
        var toggle = new SceneObject("toggle").AddComponent<TriggerScaleButton>();
        toggle.DisabledLabel = new SceneObject("off").AddComponent<AtlasSprite>();
        toggle.Enabled = true;
        EngineLoop.RunFrames(1);

        Tap();
        Assert.False(toggle.Enabled);
        // The label is shown while the toggle is off, so it becomes active on the first tap.
        Assert.True(toggle.DisabledLabel.sceneObject.activeSelf);
        Tap();
        Assert.True(toggle.Enabled);
    }

    [Fact]
    public void SelectionFillsTheButtonsOwnMaterialInAQuarterSecond()
    {
        var node = new SceneObject("tab");
        node.AddComponent<MeshFilter>().sharedMesh = new Mesh
        {
            vertices = new[] { Vector3.zero, Vector3.right, Vector3.up },
            triangles = new[] { 0, 1, 2 },
        };
        var shared = new Material(Shader.Find("Unlit/VertexColor")!);
        node.AddComponent<MeshRenderer>().sharedMaterial = shared;
        var tab = node.AddComponent<SelectScaleButton>();

        // Clearing the selection first puts the fill at 0, a known start for the timing that
        // follows.
        tab.Selected = false;
        Assert.Equal(0f, tab.Material!.GetFloat(SelectScaleButton.FILLED));
        tab.Selected = true;
        EngineLoop.RunFrames(8, 1f / 60f);
        // Eight frames are 0.133 seconds, and 0.133 / 0.25 is about 0.53. Ten more make 0.3
        // seconds, past the quarter second, so the fill has to be complete.
        Assert.InRange(tab.Material.GetFloat(SelectScaleButton.FILLED), 0.5f, 0.6f);
        EngineLoop.RunFrames(10, 1f / 60f);

        Assert.True(tab.Material.GetFloat(SelectScaleButton.FILLED) >= 1f);
        // The mesh above has a single triangle, hence a count of 1.
        Assert.Equal(1f, tab.Material.GetFloat(SelectScaleButton.POLYGON_COUNT));
        Assert.NotSame(shared, node.GetComponent<MeshRenderer>()!.sharedMaterial);
        // The fill is written to the button's own material; if the shared one had gained the
        // property, other users of it would be affected.
        Assert.False(shared.HasProperty(SelectScaleButton.FILLED));
    }

    [Fact]
    public void WaiterDotsStartInTurnAndFadeInThenOut()
    {
        var waiter = new SceneObject("waiter").AddComponent<ButtonWaiter>();
        waiter.Dots = Enumerable.Range(0, 3).Select(i => new SceneObject("dot" + i).AddComponent<AtlasSprite>()).ToList();
        waiter.Delay = 0.2f;
        waiter.AnimationTime = 1f;
        waiter.Width = 100f;
        var started = new List<int>();
        for (var frame = 0; frame < 30; frame++)
        {
            EngineLoop.RunFrames(1, 0.05f);
            for (var i = 0; i < 3; i++)
            {
                // With a width of 100 a dot waits at x = -50, so any x beyond that means it has
                // started.
                if (!started.Contains(i) && waiter.Dots[i].transform.localPosition.x > -50f)
                {
                    started.Add(i);
                    // The delay of 0.2 seconds is four frames of 0.05, so the dots start near
                    // frames 0, 4 and 8, with one frame of slack.
                    Assert.InRange(frame, (4 * i) - 1, (4 * i) + 1);
                }
            }
        }

        Assert.Equal(new[] { 0, 1, 2 }, started);

        // Over one cycle a dot fades fully in and out again.
        var dot = waiter.Dots[0];
        var opacities = new List<float>();
        // Twenty frames of 0.05 make one second, the whole animation time, so both extremes must
        // turn up wherever in the cycle the dot was.
        for (var frame = 0; frame < 20; frame++)
        {
            EngineLoop.RunFrames(1, 0.05f);
            opacities.Add(dot.Color.a);
        }

        Assert.Contains(opacities, a => a > 0.95f);
        Assert.Contains(opacities, a => a < 0.05f);
    }

    [Fact]
    public void WavesComeEveryPeriodOrOnlyWhenInvoked()
    {
        var node = new SceneObject("gems");
        node.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/VertexColor")!);
        var wave = node.AddComponent<ButtonWaveAnimation>();
        wave.EnabledWave = false;
        // Four seconds pass without a wave, which shows that none comes by itself while
        // EnabledWave is off.
        EngineLoop.RunFrames(40, 0.1f);
        var material = node.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal(0f, material.GetFloat(ButtonWaveAnimation.PROGRESS));

        wave.Invoke();
        EngineLoop.RunFrames(3, 0.1f);
        // Progress is read 0.3 seconds after the call and again at 1.3 seconds, where it has to be
        // near 1000 but still below it.
        Assert.InRange(material.GetFloat(ButtonWaveAnimation.PROGRESS), 200f, 500f);
        EngineLoop.RunFrames(10, 0.1f);
        Assert.InRange(material.GetFloat(ButtonWaveAnimation.PROGRESS), 900f, 999.9f);
    }
}
