/*
 * Checks the colour scheme code beneath the editor without building a menu: accessors that read
 * and write the colours of one kind of object, schemes that apply presets to a target and revert
 * them, gradient textures, and the numbering in the storage. The tests call these types directly
 * and read the results from the target objects. DevUiImage and Mark prepare the images and markers
 * they work on.
 */
using ColorSchemeEditor;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class FirstMenuColorSchemeTests : DevMenuTestBase
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void AccessorsWriteWhatTheirKindTakesAndLeaveOtherObjectsAlone()
    {
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        var access = new LineRendererColorAccess();
        access.SetColor(line, new[] { Red });
        // One colour is given for two places: the start takes red and the end keeps white. An
        // empty array then changes nothing.
        Assert.Equal((Red, Color.white), (line.startColor, line.endColor));
        access.SetColor(line, System.Array.Empty<Color>());
        Assert.Equal(Red, line.startColor);
        Assert.Equal(("StartColor", "EndColor", "EndColor"), (access.GetColorFieldNameByIndex(0), access.GetColorFieldNameByIndex(1), access.GetColorFieldNameByIndex(7)));

        var image = DevUiImage();
        var images = new UiImageColorAccess();
        images.SetColor(image, System.Array.Empty<Color>());
        // An image differs from a line here: given no colours, it turns from white to fully
        // transparent black.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), image.color);
        // A line is the wrong kind for this accessor; the write must not throw, and the read gives
        // null.
        images.SetColor(line, new[] { Color.blue });
        Assert.Null(images.GetColor(line));
        Assert.Null(images.GetGradient(image));

        var material = new Material(Shader.Find(Graphic.SHADER)!);
        var adapter = new MaterialSchemeAdapter { shaderProperties = new[] { "_Tint", "_Edge" } };
        adapter.SetColor(material, new[] { Red });
        // Two properties but one colour: the first takes red and the second reads as the default.
        // Index 2 lies past both names and gives an empty string.
        Assert.Equal((Red, default(Color)), (material.GetColor("_Tint"), material.GetColor("_Edge")));
        Assert.Equal(string.Empty, adapter.GetColorFieldNameByIndex(2));

        var scheme = new ColorScheme("Materials", 3) { target = material, schemeAdapter = adapter };
        Assert.Equal(SchemeType.Material, scheme.SchemeType);
        Assert.True(scheme.IsNeedDrawSchemeAdapter);
        Assert.Same(adapter, scheme.ColorAccess);
    }

    [Fact]
    public void TheFirstApplyRecordsTheColoursFoundAndARevertBringsThemBack()
    {
        var image = DevUiImage();
        image.color = Color.green;
        var scheme = new ColorScheme("Image", 1) { schemeType = SchemeType.UiImage, target = image };
        // Nothing has been applied, so there is nothing recorded to restore, and green must stay.
        scheme.RevertChanges();
        Assert.Equal(Color.green, image.color);

        var red = new ColorSchemePreset(1) { Colors = { [0] = Red } };
        scheme.Apply(red);
        // This second apply must not record again, or the revert would bring back red instead of
        // green.
        scheme.Apply(new ColorSchemePreset(1) { Colors = { [0] = Color.blue } });
        Assert.Equal(Color.blue, image.color);
        scheme.RevertChanges();
        Assert.Equal(Color.green, image.color);
        Assert.False(scheme.IsNeedDrawGradient);

        // Marked objects: only active ones take the colours.
        var shown = DevUiImage();
        var hidden = DevUiImage();
        Mark(shown, 7);
        Mark(hidden, 7);
        hidden.sceneObject.SetActive(false);
        var marked = new ColorScheme("Marked", 2) { schemeType = SchemeType.UiImage, target = image, targetId = 7 };
        marked.Apply(red);
        Assert.Equal(Red, shown.color);
        Assert.Equal(Color.white, hidden.color);
    }

    [Fact]
    public void AGradientPreviewSamplesEachColumnAcrossAndStorageNumbersStartBelowZero()
    {
        var gradient = new Gradient();
        gradient.SetKeys(new[] { new GradientColorKey(Red, 0f), new GradientColorKey(Color.blue, 1f) }, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        var texture = ShaderUtils.GenerateTextureFromGradient(gradient, 256, 8);
        Assert.Equal((256, 8, 8), (texture.width, texture.height, texture.anisoLevel));
        Assert.Equal(TextureWrapMode.Clamp, texture.wrapMode);
        Assert.Equal((Color32)Red, (Color32)texture.GetPixel(0, 7));
        // Column x is sampled at x / width, so the last of 256 columns stands at 255/256, not at
        // 1. Comparing as Color32 ignores differences smaller than a byte step.
        Assert.Equal((Color32)gradient.Evaluate(255f / 256f), (Color32)texture.GetPixel(255, 0));

        ColorSchemeStorage.Use(null);
        var storage = ColorSchemeStorage.Instance;
        // An empty storage gives -1; after that the largest id, here 4, is returned.
        Assert.Equal(-1, storage.GetMaxSchemeId());
        storage.Schemes.Add(new ColorScheme("A", 4));
        Assert.Equal(4, storage.GetMaxSchemeId());
    }

    private static Image DevUiImage()
    {
        var node = new SceneObject("Image");
        var image = node.AddComponent<Image>();
        image.color = Color.white;
        return image;
    }

    private static void Mark(Component target, int id)
    {
        var marker = target.sceneObject.AddComponent<ColorSchemeTargetMarker>();
        marker.Target = target;
        marker.Id = id;
    }
}
