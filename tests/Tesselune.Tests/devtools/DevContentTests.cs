/*
 * Checks how the developer menu opens and closes, and how its widgets' values travel to and from
 * the JSON file at UaPath. A stored value is applied while its widget is added, so a test plants
 * the file and turns serialization on before calling AddWidget, or calls LoadData afterwards.
 * Closing the menu writes the file, as does SaveData. A restart is played by destroying the menu's
 * scene object and letting a frame pass, after which Menu gives a fresh menu without the earlier
 * widgets.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class DevContentTests : DevMenuTestBase
{
    /// <summary>
    /// Tests both plant text here and read back what the menu wrote, so it must be the same path
    /// that DevContent uses.
    /// </summary>
    private string UaPath => Path.Combine(TempFolder, DevContent.UaDataFilename);

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void OnlyExactlyFourFingersOpenTheMenuAndHoldingThemTellsOnce(int fingers, bool opens)
    {
        var menu = Menu;
        var heard = new List<bool>();
        DevContent.OnActiveStateChanged += heard.Add;
        Assert.False(menu.IsActive);

        Fingers(fingers, true);
        // The fingers stay down for several frames: if the gesture were judged anew on each frame,
        // the list would hold more than the single true expected for four fingers.
        Frames(5);
        Fingers(fingers, false);

        Assert.Equal(opens, menu.IsActive);
        Assert.Equal(opens ? new[] { true } : new bool[0], heard);
    }

    [Fact]
    public void TheMenuOpensVisibleAndItsCloseButtonClosesIt()
    {
        var menu = Menu;
        menu.AddTransparencySlider();
        OpenWithFourFingers();
        Assert.True(menu.IsActive);
        Assert.True(menu.menuObject!.color.a > 0.9f);
        Assert.Equal(1f, ((SliderModel)menu.Widgets[0]).Value);

        // The close button is found by its child name, "Close", so renaming that object breaks
        // this lookup.
        Tap(menu.tabs!.transform.Find("Close")!);
        Assert.False(menu.IsActive);
    }

    [Fact]
    public void ValuesAreKeptAcrossARestartAndValuesOfWidgetsNotShownSurviveTheSave()
    {
        // The version matches the running one, so the file is accepted, and "absent" belongs to no
        // widget added here. It has to come through the save untouched.
        File.WriteAllText(UaPath, new JObject
        {
            ["appVersion"] = Application.version,
            ["absent"] = new JObject { ["Label"] = "elsewhere", ["Value"] = 7 },
        }.ToString());
        DevContent.IsSerializationEnabled = true;
        var slider = Menu.AddWidget(new SliderModel { id = "speed", Label = "Speed" })!;
        // Without an id this model becomes "widget_1". The second run finds the value 12 because
        // it again adds this as its first widget without an id.
        var count = Menu.AddWidget(new IntInputModel { Label = "Count" })!;
        Menu.AddWidget(new ButtonModel { Label = "Go", Button = "Go" });
        slider.Value = 0.25f;
        count.Value = 12;
        Menu.SetActive(true);
        Menu.SetActive(false);

        var saved = JObject.Parse(File.ReadAllText(UaPath));
        // The order is the version, then the widgets as they were added, then the entries kept
        // from the old file. The button has no entry, as no "widget_2" appears.
        Assert.Equal(new[] { "appVersion", "speed", "widget_1", "absent" }, saved.Properties().Select(p => p.Name));
        Assert.Equal(7, (int)saved["absent"]!["Value"]!);

        // A new run: the stored values arrive through the setters, so the callbacks hear them.
        EngineObject.Destroy(Menu.sceneObject);
        Frames();
        float? heard = null;
        // The callback is set in the initializer because the stored value arrives inside
        // AddWidget; set any later, it would miss the 0.25.
        var again = Menu.AddWidget(new SliderModel { id = "speed", onChange = v => heard = v })!;
        var countAgain = Menu.AddWidget(new IntInputModel())!;
        Assert.Equal(0.25f, again.Value);
        Assert.Equal(0.25f, heard);
        Assert.Equal(12, countAgain.Value);
        // The new model was given no label, so "Speed" can only have come from the file.
        Assert.Equal("Speed", again.Label);
    }

    // The vectors' computed members (normalized, magnitude) would loop for good: they are stored by component.
    [Fact]
    public void VectorAndTransformWidgetsAreStoredAsTheirComponentsWhenTheMenuCloses()
    {
        DevContent.IsSerializationEnabled = true;
        Menu.AddWidget(new Vector2Model { id = "flat", Value = new Vector2(1.5f, -2f) });
        Menu.AddWidget(new Vector3Model { id = "deep", Value = new Vector3(1f, 2f, 3f), DefaultValue = new Vector3(0f, 0f, 1f) });
        Menu.SetActive(true);
        Menu.SetActive(false);

        var saved = JObject.Parse(File.ReadAllText(UaPath));
        Assert.Equal(new[] { "x", "y" }, ((JObject)saved["flat"]!["Value"]!).Properties().Select(p => p.Name));
        Assert.Equal(new[] { "x", "y", "z" }, ((JObject)saved["deep"]!["Value"]!).Properties().Select(p => p.Name));
        Assert.Equal(3f, (float)saved["deep"]!["Value"]!["z"]!);

        EngineObject.Destroy(Menu.sceneObject);
        Frames();
        Assert.Equal(new Vector2(1.5f, -2f), Menu.AddWidget(new Vector2Model { id = "flat" })!.Value);
        // DefaultValue makes the round trip too, not just Value: the new model sets neither.
        Assert.Equal(new Vector3(0f, 0f, 1f), Menu.AddWidget(new Vector3Model { id = "deep" })!.DefaultValue);
    }

    /// <summary>
    /// Four kinds of damage: text cut off midway, an array where an object is expected, text after
    /// the end of the object, and the same key twice. The last has to count as damage because a
    /// parser that let one of the two values win would set the slider to 0.5 or 0.25.
    /// </summary>
    [Theory]
    [InlineData("{ \"speed\": { \"Value\": 0.5 ")]
    [InlineData("[1, 2]")]
    [InlineData("{} trailing")]
    [InlineData("{ \"speed\": { \"Value\": 0.5 }, \"speed\": { \"Value\": 0.25 } }")]
    public void ADamagedFileStartsFromDefaultsWithOneLogLineAndIsSetAside(string damaged)
    {
        File.WriteAllText(UaPath, damaged);
        DevContent.IsSerializationEnabled = true;
        var slider = Menu.AddWidget(new SliderModel { id = "speed", Value = 0.75f })!;

        Assert.Equal(0.75f, slider.Value);
        Assert.Single(LogLines, l => l.Contains("UA data is malformed"));
        // The damaged text is kept word for word under the suffixed name and the original path is
        // left free. The later save then writes a new file without touching the one set aside.
        Assert.Equal(damaged, File.ReadAllText(UaPath + StoredFile.SET_ASIDE_SUFFIX));
        Assert.False(File.Exists(UaPath));

        Menu.SaveData();
        Assert.Equal(0.75f, (float)JObject.Parse(File.ReadAllText(UaPath))["speed"]!["Value"]!);
        Assert.Equal(damaged, File.ReadAllText(UaPath + StoredFile.SET_ASIDE_SUFFIX));
    }

    [Fact]
    public void AFileOfAnotherVersionIsIgnoredAndReplacedWhileOneWithoutAVersionIsApplied()
    {
        File.WriteAllText(UaPath, "{ \"appVersion\": \"0.0.1-old\", \"speed\": { \"Value\": 0.5 }, \"gone\": {} }");
        DevContent.IsSerializationEnabled = true;
        var slider = Menu.AddWidget(new SliderModel { id = "speed" })!;
        // 0 is the slider's own starting value, so the stored 0.5 was passed over because of the
        // version.
        Assert.Equal(0f, slider.Value);
        Menu.SaveData();
        var saved = JObject.Parse(File.ReadAllText(UaPath));
        Assert.Equal(Application.version, (string?)saved["appVersion"]);
        // Unlike an unknown entry in a file of the current version, "gone" is not carried over.
        Assert.Null(saved["gone"]);

        File.WriteAllText(UaPath, "{ \"speed\": { \"Value\": 0.5 } }");
        Menu.LoadData();
        Assert.Equal(0.5f, slider.Value);

        // A byte-order mark before the text, as an editor may write it, is no damage.
        File.WriteAllText(UaPath, "\uFEFF{ \"speed\": { \"Value\": 0.25 } }");
        Menu.LoadData();
        Assert.Equal(0.25f, slider.Value);
    }

    [Fact]
    public void AStoredValueOfTheWrongTypeStopsThatWidgetOnly()
    {
        File.WriteAllText(UaPath, "{ \"count\": { \"Label\": \"Stored\", \"Value\": \"many\" }, \"speed\": { \"Value\": 0.5 } }");
        DevContent.IsSerializationEnabled = true;
        var count = Menu.AddWidget(new IntInputModel { id = "count", Label = "Code", Value = 3 })!;
        var slider = Menu.AddWidget(new SliderModel { id = "speed" })!;

        // The text "many" cannot become an int, so Value stays at 3. Label from the same entry is
        // still applied: a failure does not undo the rest of its widget.
        Assert.Equal(3, count.Value);
        Assert.Equal("Stored", count.Label);
        Assert.Equal(0.5f, slider.Value);
        Assert.Contains(LogLines, l => l.Contains("'count'"));
    }

    [Fact]
    public void IdsAreGeneratedInOrderFixedIdsStayAndStorageOffWritesNothing()
    {
        var first = Menu.AddWidget(new SeparatorModel())!;
        var fixedId = Menu.AddWidget(new SliderModel { id = "transparency_slider" })!;
        var second = Menu.AddWidget(new TumblerModel())!;
        // The fixed id uses up no number, so the tumbler after it becomes "widget_2" and not
        // "widget_3".
        Assert.Equal(("widget_1", "transparency_slider", "widget_2"), (first.id, fixedId.id, second.id));

        Menu.SetActive(true);
        Menu.SetActive(false);
        Assert.False(File.Exists(UaPath));

        // An id that matches no widget is passed over, and the other id in the list is still
        // removed.
        Menu.RemoveWidgets(new[] { "nothing", "widget_1" });
        Assert.Equal(new[] { "transparency_slider", "widget_2" }, Menu.Widgets.Select(w => w.id));
        // The widget leaves the list at once, but its view is checked after a frame has passed,
        // when the object is gone.
        Frames();
        Assert.False(first.widgetInstance!.IsAlive);
    }

    [Fact]
    public void TwoStoredWidgetsWithOneIdStopTheSaveBeforeTheFileChanges()
    {
        File.WriteAllText(UaPath, "{}");
        Menu.AddWidget(new SliderModel { id = "same" });
        Menu.AddWidget(new TumblerModel { id = "same" });
        // The ids are checked before anything is written, so the exception leaves the earlier "{}"
        // in place. Otherwise two entries would compete for the key "same".
        Assert.Throws<System.InvalidOperationException>(() => Menu.SaveData());
        Assert.Equal("{}", File.ReadAllText(UaPath));
    }
}
