/*
 * Checks which material each TextLabel draws with and which materials are destroyed with it.
 * Labels come from Make, are changed through their properties, and are read back after
 * EngineLoop.RunFrames has carried the changes to the renderer. Opaque labels with the same font
 * and size use one shared material, while a translucent label or one with an effect variant gets a
 * private one. The tests keep material references across frames, so identity and presence show
 * whether a material was reused, replaced or destroyed.
 */
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Xunit;
using static Tesselune.Tests.Shell.Text.TextLabelFixture;

namespace Tesselune.Tests.Shell.Text;

public sealed class TextLabelMaterialTests : EngineTestBase
{
    [Fact]
    public void OpaqueLabelsOfOneAtlasShareOneMaterial()
    {
        var first = Make("a");
        var second = Make("b");
        var bold = Make("c", Bold);
        var larger = Make("d", size: 60);
        EngineLoop.RunFrames(1);

        var shared = first.Renderer.sharedMaterial!;
        Assert.Same(shared, second.Renderer.sharedMaterial);
        Assert.NotSame(shared, bold.Renderer.sharedMaterial);
        Assert.NotSame(shared, larger.Renderer.sharedMaterial);
        Assert.Equal(TextLabel.SHADER, shared.shader!.name);
        // The atlas texture depends on the font size as well as the font, so the label of size 60
        // needs another material than the one at SIZE although both use Regular.
        Assert.Same(Regular.GetTexture(SIZE), shared.mainTexture);
        Assert.Same(Regular.GetTexture(60), larger.Renderer.sharedMaterial!.mainTexture);
        Assert.True(TextLabel.ContainMaterial(shared));
    }

    [Fact]
    public void AFadingLabelOwnsOnePrivateMaterialUntilOpaqueAgain()
    {
        var label = Make("a");
        EngineLoop.RunFrames(1);
        var shared = label.Renderer.sharedMaterial!;

        label.Color = new Color(0f, 0f, 0f, 0.5f);
        EngineLoop.RunFrames(1);
        var own = label.Renderer.sharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.Equal(0.5f, own.GetFloat(TextLabel.ALPHA_COLOR));
        Assert.False(TextLabel.ContainMaterial(own));

        // Going from 0.5 to 0.25 updates the private material in place. The shared one must stay
        // at 1, or the opaque labels using it would fade too.
        label.Color = new Color(0f, 0f, 0f, 0.25f);
        EngineLoop.RunFrames(1);
        Assert.Same(own, label.Renderer.sharedMaterial);
        Assert.Equal(0.25f, own.GetFloat(TextLabel.ALPHA_COLOR));
        Assert.Equal(1f, shared.GetFloat(TextLabel.ALPHA_COLOR));

        label.Color = new Color(0f, 0f, 0f, 1f);
        EngineLoop.RunFrames(1);
        Assert.Same(shared, label.Renderer.sharedMaterial);
        Assert.False(EngineObject.IsPresent(own));
    }

    [Fact]
    public void TheSmallestColourChangeIsKeptAndDrawn()
    {
        var label = Make("a");
        // The two alphas differ by only 1e-6, so a setter comparing colours with a coarser
        // tolerance would drop the change to 0.
        label.Color = new Color(1f, 1f, 1f, 1e-6f);
        EngineLoop.RunFrames(1);

        label.Color = new Color(1f, 1f, 1f, 0f);
        EngineLoop.RunFrames(1);

        Assert.Equal(0f, label.Color.a);
        Assert.Equal(0f, label.Renderer.sharedMaterial!.GetFloat(TextLabel.ALPHA_COLOR));
    }

    [Fact]
    public void ALabelDestroysOnlyTheMaterialsItMade()
    {
        var sceneMaterial = new Material(Shader.Find(TextLabel.SHADER)!) { name = "Scene" };
        var label = Make("a");
        // This material is assigned from outside, so it must outlive the label even though the
        // fade replaces it on the renderer.
        label.Renderer.sharedMaterial = sceneMaterial;
        label.Color = new Color(0f, 0f, 0f, 0.5f);
        EngineLoop.RunFrames(1);
        var own = label.Renderer.sharedMaterial!;
        var other = Make("b");
        EngineLoop.RunFrames(1);
        var shared = other.Renderer.sharedMaterial!;

        EngineObject.Destroy(label.sceneObject);
        EngineLoop.RunFrames(1);

        Assert.True(EngineObject.IsPresent(sceneMaterial));
        Assert.True(EngineObject.IsPresent(shared));
        Assert.False(EngineObject.IsPresent(own));
        Assert.False(EngineObject.IsPresent(label.mesh));
    }

    [Fact]
    public void AnEffectVariantGetsItsOwnMaterialWithItsKeyword()
    {
        var label = Make("a");
        EngineLoop.RunFrames(1);
        var shared = label.Renderer.sharedMaterial!;

        label.FxVariant = ShaderVariant.AlphaAriseScaleFX;
        // Read without running a frame: setting FxVariant swaps the material at once.
        var effect = label.Renderer.sharedMaterial!;
        Assert.NotSame(shared, effect);
        Assert.True(effect.IsKeywordEnabled("ALPHAARISESCALEFX"));
        Assert.Equal(string.Empty, effect.name);

        label.FxVariant = ShaderVariant.AlphaScaleFX;
        EngineLoop.RunFrames(1);
        Assert.False(EngineObject.IsPresent(effect));
        Assert.True(label.Renderer.sharedMaterial!.IsKeywordEnabled("ALPHASCALEFX"));
        Assert.True(EngineObject.IsPresent(shared));
    }
}
