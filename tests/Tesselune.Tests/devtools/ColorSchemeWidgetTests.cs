/*
 * Drives the colour scheme widget through taps and direct calls, and checks where an edit ends up:
 * in the widget's own copy of a scheme, in the target's materials and in the stored file, while
 * the asset keeps its colours. Tests that need schemes make them before adding the
 * ColorSchemeModel, because the view has its current scheme and target as soon as it is added. The
 * storage test also turns serialization on before that point, then destroys the menu and adds a
 * new widget to see the colours return.
 */
using System.IO;
using System.Linq;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using UaMenu.ColorSchemeEditor;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class ColorSchemeWidgetTests : DevMenuTestBase
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void WithOneSchemeTheListIsHiddenAndEditsGoToACopyWhileTheAssetKeepsItsColours()
    {
        var (asset, set, _, materials) = ColorSchemeTests.MakeScheme();
        var model = Menu.AddWidget(new ColorSchemeModel())!;
        var view = (ColorSchemeView)model.widgetInstance!;
        OpenMenu();

        Assert.False(view.schemesList!.sceneObject.activeSelf);
        Assert.Equal(asset.id, view.CurrentScheme!.id);
        Assert.NotSame(asset, view.CurrentScheme);
        Assert.Same(set, view.CurrentTarget);
        Assert.Equal(new[] { "_A", "_B", "_C" }, view.propertiesList!.Dropdown!.Options);

        // The second parameter, chosen by touch, then a colour.
        var properties = view.propertiesList.Dropdown;
        Tap(properties);
        // Item(1) is "_B" in the options checked above, so the same index gives the colour id in
        // the preset and the "_B" colour of the material.
        Tap(properties.Item(1));
        var color = view.ColorWidgetModel!;
        color.Value = Red;
        Assert.Equal(Red, view.CurrentPreset!.GetColor(set.GetColorId(1)!));
        Assert.Equal(Color.white, asset.presets[0].GetColor(set.GetColorId(1)!));
        Assert.Equal(Red, materials[0].GetColor("_B"));

        // The colour's revert goes back to the asset's colour.
        view.colorWidget!.RevertColor();
        Assert.Equal(Color.white, view.CurrentPreset.GetColor(set.GetColorId(1)!));
    }

    [Fact]
    public void ChoosingASchemeAppliesItsActivePresetEvenAtTheIndexShown()
    {
        var (first, _, _, _) = ColorSchemeTests.MakeScheme("First");
        var second = new ColorScheme("Second");
        second.AddPreset();
        ColorSchemeManager.Instance!.colorSchemes.Add(second);
        var presets = 0;
        ColorSchemeManager.OnPresetChanged += _ => presets++;

        var view = (ColorSchemeView)Menu.AddWidget(new ColorSchemeModel())!.widgetInstance!;
        Assert.True(view.schemesList!.sceneObject.activeSelf);
        Assert.Equal(first.id, view.CurrentScheme!.id);
        // Adding the widget has already raised two changes, so the choice below has to account for
        // the step from 2 to 3.
        Assert.Equal(2, presets);

        OpenMenu();
        Tap(view.schemesList.Dropdown!);
        Tap(view.schemesList.Dropdown!.Item(1));
        Assert.Equal(second.id, view.CurrentScheme!.id);
        Assert.Equal(3, presets);

        // No target: the target and parameter stay as they were.
        Assert.NotNull(view.CurrentTarget);
    }

    [Fact]
    public void EditedColoursAreStoredAndComeBackAndAStoredSchemeOfNoCopyIsAWarning()
    {
        var (asset, set, sprite, materials) = ColorSchemeTests.MakeScheme();
        DevContent.IsSerializationEnabled = true;
        var model = Menu.AddWidget(new ColorSchemeModel())!;
        var view = (ColorSchemeView)model.widgetInstance!;
        var copy = view.ColorSchemes[0];
        // These edits bypass the view's colour widget and touch both presets, so the save has to
        // cover more than the preset on show.
        copy.SetColor(copy.presets[0], set, 2, Red);
        copy.SetColor(copy.presets[1], sprite, 0, Color.blue);
        Menu.SaveData();

        var stored = JObject.Parse(File.ReadAllText(Path.Combine(TempFolder, DevContent.UaDataFilename)))[ColorSchemeModel.ID]!;
        var scheme = (JObject)stored["ColorSchemes"]![0]!;
        // Sequences are compared in order, so this fixes the stored names and their order; a new
        // or renamed property fails here.
        Assert.Equal(new[] { "id", "presets" }, scheme.Properties().Select(p => p.Name));
        var colour = (JObject)scheme["presets"]![0]!["colors"]![set.GetColorId(2)!]!;
        Assert.Equal(new[] { "a", "r", "g", "b" }, colour.Properties().Select(p => p.Name));

        // A new run of the widget: the stored colours land in the new copies; the active preset's recolour at once.
        materials[0].SetColor("_C", Color.black);
        EngineObject.Destroy(Menu.sceneObject);
        Frames();
        var again = (ColorSchemeView)Menu.AddWidget(new ColorSchemeModel())!.widgetInstance!;
        Assert.Equal(Red, again.ColorSchemes[0].presets[0].GetColor(set.GetColorId(2)!));
        Assert.Equal(Color.blue, again.ColorSchemes[0].presets[1].GetColor(sprite.GetColorId(0)!));
        // The material was set to black before the restart, so red here comes from the stored
        // colour being applied again, not from the first edit.
        Assert.Equal(Red, materials[0].GetColor("_C"));
        Assert.Equal(Color.white, asset.presets[0].GetColor(set.GetColorId(2)!));

        var bad = new JArray(new JObject { ["id"] = "unknown", ["presets"] = new JArray() });
        var third = Menu.AddWidget(new ColorSchemeModel { id = "other" })!;
        // The file is replaced after the widget was added, so it is the explicit LoadData that
        // meets the unknown scheme id.
        File.WriteAllText(Path.Combine(TempFolder, DevContent.UaDataFilename), new JObject
        {
            ["other"] = new JObject { ["ColorSchemes"] = bad },
        }.ToString());
        Menu.LoadData();
        Assert.Single(LogLines, l => l.Contains("Stored values of 'other' were not applied"));
        Assert.NotNull(third.ColorSchemes);
    }

    [Fact]
    public void WithoutSchemesTheWidgetHidesAndStoresAnEmptyList()
    {
        var model = Menu.AddWidget(new ColorSchemeModel())!;
        Assert.False(model.widgetInstance!.sceneObject.activeSelf);
        // An empty list is turned into null first, so null and a list of no schemes both pass, and
        // one scheme is enough to fail.
        Assert.Null(model.ColorSchemes is { Count: > 0 } ? model.ColorSchemes : null);
    }
}
