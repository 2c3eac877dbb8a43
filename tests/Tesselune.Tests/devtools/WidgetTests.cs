/*
 * Checks the developer menu's widgets as pairs: a model holding the value and callbacks, and the
 * view that Menu.AddWidget builds for it and leaves in widgetInstance. A test adds models to the
 * inherited Menu, casts widgetInstance to the expected view, drives one side and reads the other.
 * Tests that tap, drag or type first call Menu.SetActive(true) and Frames(), so the controls are
 * shown and laid out before a pixel position is taken. Callbacks write into local lists, which
 * lets one comparison check both the number and the order of calls.
 */
using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class WidgetTests : DevMenuTestBase
{
    [Fact]
    public void ASliderCallsBackOnlyOnceBoundAndOnlyOnAChangeAndFollowsADrag()
    {
        var heard = new List<float>();
        var slider = new SliderModel { Min = 0f, Max = 1f, onChange = heard.Add };
        // No view is bound yet, so the model just stores 5: nothing is reported and the value is
        // not clamped to Max.
        slider.Value = 5f;
        Assert.Empty(heard);

        Menu.AddWidget(slider);
        var view = (SliderView)slider.widgetInstance!;
        // Binding clamps what is shown, not what is held: in a range of 0 to 1 the control stands
        // at 1 and reads "1", while the model keeps 5.
        Assert.Equal(1f, view.Slider!.Value);
        Assert.Equal(5f, slider.Value);
        Assert.Equal("1", view.currentValue!.Text);

        // The first assignment goes from 5 to 0.5 and is reported; the second changes nothing. The
        // single entry also shows that binding itself reported nothing.
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        Assert.Equal(new[] { 0.5f }, heard);

        // A finger pressed on the track's left end and dragged to its right end.
        Menu.SetActive(true);
        Frames();
        var track = view.Slider;
        // Half the track's width, turned into pixels, leads from its centre to either end.
        var left = PixelOf(track) - new Vector2(PixelsPerUnit() * (track.Width / 2f), 0f);
        var right = PixelOf(track) + new Vector2(PixelsPerUnit() * (track.Width / 2f), 0f);
        // The press lands one pixel inside the left end so that it hits the track, which is why
        // the value is checked against a small range and not against exactly 0.
        InputFeed.Begin(0, left + new Vector2(1f, 0f));
        Frames();
        Assert.InRange(slider.Value, 0f, 0.02f);
        // The finger goes 40 pixels past the right end, so the drag must carry on outside the
        // track and clamp to exactly 1.
        InputFeed.Move(0, right + new Vector2(40f, 0f));
        Frames();
        InputFeed.End(0, right + new Vector2(40f, 0f));
        Frames();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, heard[^1]);
    }

    [Fact]
    public void AnIntegerInputTakesTypedDigitsAndIgnoresTextThatIsNoNumber()
    {
        var heard = new List<int>();
        var input = Menu.AddWidget(new IntInputModel { Value = 3, onChange = heard.Add })!;
        Menu.SetActive(true);
        Frames();
        var field = ((InputView)input.widgetInstance!).Field!;
        Assert.Equal("3", field.Content);

        // Backspace removes the shown 3, the letter A is dropped, and "-12" remains. The list
        // holds just -12, so neither the lone minus nor the passing -1 is reported.
        Type(field, KeyCode.Backspace, KeyCode.Minus, KeyCode.Alpha1, KeyCode.A, KeyCode.Alpha2);
        Assert.Equal(-12, input.Value);
        Assert.Equal(new[] { -12 }, heard);

        // Accept hands text to the model without any key presses; "1a" is no whole number, so the
        // last value stays.
        input.Accept("1a");
        Assert.Equal(-12, input.Value);

        input.Value = 40;
        Assert.Equal("40", field.Content);
    }

    [Fact]
    public void AFloatInputReportsOnlyANumberThatDiffersAndShowsWhatItHolds()
    {
        var heard = new List<float>();
        // An initializer assigns in written order, so Value is set before there is a callback to
        // hear it.
        var input = new FloatInputModel { Value = 1.5f, onChange = heard.Add };
        Assert.Empty(heard);
        Menu.AddWidget(input);
        Menu.SetActive(true);
        Frames();
        var field = ((InputView)input.widgetInstance!).Field!;
        // Expected and accepted texts are formatted with the current culture, so the test also
        // holds where the decimal separator is a comma.
        Assert.Equal(1.5f.ToString(System.Globalization.CultureInfo.CurrentCulture), field.Content);

        input.Accept(2.25f.ToString(System.Globalization.CultureInfo.CurrentCulture));
        // Floats near 2.25 lie about 2.4e-7 apart, so adding 1e-7 rounds back to 2.25; the text
        // carries the same number and must not be reported again.
        input.Accept((2.25f + 1e-7f).ToString("R", System.Globalization.CultureInfo.CurrentCulture));
        input.Accept("two");
        Assert.Equal(2.25f, input.Value);
        Assert.Equal(new[] { 2.25f }, heard);

        input.Value = -4f;
        Assert.Equal((-4f).ToString(System.Globalization.CultureInfo.CurrentCulture), field.Content);
        Assert.Equal(new[] { 2.25f, -4f }, heard);
    }

    [Fact]
    public void ATextInputTakesLettersAndShowsItsPlaceholderWhenEmpty()
    {
        var input = Menu.AddWidget(new InputModel { Placeholder = "name" })!;
        Menu.SetActive(true);
        Frames();
        var field = ((InputView)input.widgetInstance!).Field!;
        // The placeholder stands in the field's text element but is no part of the value: the keys
        // below give "ok 7", not "nameok 7".
        Assert.Equal("name", field.Text!.Text);

        Type(field, KeyCode.O, KeyCode.K, KeyCode.Space, KeyCode.Alpha7);
        Assert.Equal("ok 7", input.Value);
    }

    [Fact]
    public void ButtonsClickThroughTouchesAndCaptionsChangeAlone()
    {
        var clicks = 0;
        var button = Menu.AddWidget(new ButtonModel { Label = "Go", Button = "Press", onClick = () => clicks++ })!;
        var pair = Menu.AddWidget(new DoubleButtonModel { MainButton = "A", SecondaryButton = "B" })!;
        var tumbler = Menu.AddWidget(new TumblerModel { Value = false })!;
        Menu.SetActive(true);
        Frames();

        var control = ((ButtonView)button.widgetInstance!).Button!;
        Tap(control);
        // The second tap hits a button that is no longer interactable, so the count stays at 1.
        button.Interactable = false;
        Tap(control);
        Assert.Equal(1, clicks);

        pair.SecondaryButton = "C";
        var view = (DoubleButtonView)pair.widgetInstance!;
        Assert.Equal(("A", "C"), (view.Main!.Caption!.Text, view.Secondary!.Caption!.Text));

        var tumblerView = (TumblerView)tumbler.widgetInstance!;
        // One tap turns false into true, and the two indicators must swap with it.
        Tap(tumblerView.button!);
        Assert.True(tumbler.Value);
        Assert.True(tumblerView.onIndicator!.activeSelf);
        Assert.False(tumblerView.offIndicator!.activeSelf);
    }

    [Fact]
    public void AViewGivenAModelOfAnotherKindKeepsItsTemplateState()
    {
        var slider = Menu.AddWidget(new SliderModel { Label = "Speed" })!;
        var view = (SliderView)slider.widgetInstance!;
        // A slider view is handed a button model; Init must leave the label at "Speed" instead of
        // taking "Other".
        view.Init(new ButtonModel { Label = "Other" });
        Assert.Equal("Speed", view.label!.Text);
    }

    [Fact]
    public void BuildInformationShowsEmptyEntriesAndTheSaveAndLoadButtonsWorkByTap()
    {
        Menu.AddBuildInfoWidget();
        var info = (BuildInfoView)Menu.Widgets[0].widgetInstance!;
        Assert.Equal("Version = " + Application.version, info.version!.Text);
        Assert.Equal(("Build = ", "Branch = "), (info.build!.Text, info.branch!.Text));

        var slider = Menu.AddWidget(new SliderModel { id = "speed", Value = 0.25f })!;
        Menu.AddSaveLoadButtons();
        Menu.SetActive(true);
        Frames();
        var buttons = (DoubleButtonView)Menu.Widgets[^1].widgetInstance!;
        // The save stores 0.25; the value is then moved to 0.75, so only a working load can bring
        // 0.25 back.
        Tap(buttons.Main!);
        slider.Value = 0.75f;
        Tap(buttons.Secondary!);
        Assert.Equal(0.25f, slider.Value);
        // The type pattern binds before &&, so this looks for a build information or double button
        // model that would be serialized, and none may exist.
        Assert.DoesNotContain(Menu.Widgets, w => w is BuildInfoModel or DoubleButtonModel && w.ShouldBeSerialized);
    }

    [Fact]
    public void ASwitchWrapsAroundBothWaysAndTellsEveryCallback()
    {
        var heard = new List<string>();
        var switcher = Menu.AddWidget(new SwitchModel
        {
            Options = new List<string> { "a", "b", "c" },
            Value = 2,
            onIndexChange = i => heard.Add("index " + i),
            onValueChange = v => heard.Add("value " + v),
            onChange = (i, v) => heard.Add(i + v),
        })!;
        Menu.SetActive(true);
        Frames();
        var view = (SwitchView)switcher.widgetInstance!;
        Assert.Equal("c", view.valueText!.Text);

        // From index 2, the last of three, a step right wraps to 0, and the callbacks run in the
        // order index, value, both. The step left further down wraps from 0 back to 2.
        Tap(view.rightButton!);
        Assert.Equal(0, switcher.Value);
        Assert.Equal("a", view.valueText.Text);
        Assert.Equal(new[] { "index 0", "value a", "0a" }, heard);

        Tap(view.leftButton!);
        Assert.Equal((2, "c"), (switcher.Value, view.valueText.Text));
    }

    [Fact]
    public void ARadioKeepsOneTogglePerOptionAndATapChooses()
    {
        var heard = new List<int>();
        var radio = Menu.AddWidget(new RadioModel { Options = new List<string> { "a", "b", "c", "d" }, Value = 1, onChange = heard.Add })!;
        Menu.SetActive(true);
        Frames();
        var view = (RadioView)radio.widgetInstance!;
        Assert.Equal(new[] { false, true, false, false }, view.Toggles.Select(t => t.IsOn));

        // Choosing the fourth toggle must switch off the second, yet the callback runs once, not
        // once for each toggle that changed.
        Tap(view.Toggles[3]);
        Assert.Equal(3, radio.Value);
        Assert.Equal(new[] { 3 }, heard);
        Assert.Equal(new[] { false, false, false, true }, view.Toggles.Select(t => t.IsOn));

        // The toggles follow the options both ways, four down to three and three up to five; the
        // last caption shows that added toggles get their text.
        radio.Options = new List<string> { "x", "y", "z" };
        Assert.Equal(3, view.Toggles.Count);
        radio.Options = new List<string> { "1", "2", "3", "4", "5" };
        Assert.Equal(5, view.Toggles.Count);
        Assert.Equal("5", view.Toggles[4].Caption!.Text);

        // An index beyond the five options is kept as given, neither clamped nor refused.
        radio.Value = 9;
        Assert.Equal(9, radio.Value);
    }

    [Fact]
    public void ADropdownListsItsOptionsOnATapAndCallsBackOnlyForAnIndexAmongThem()
    {
        var heard = new List<string>();
        var choice = Menu.AddWidget(new DropdownModel { Options = new List<string> { "one", "two" }, onChange = (i, v) => heard.Add(i + v) })!;
        Menu.SetActive(true);
        Frames();
        var control = ((DropdownView)choice.widgetInstance!).Dropdown!;
        Assert.Equal("one", control.Caption!.Text);

        // With two options, index 2 is one past the end: model and control both take it, but there
        // is no option text to report, so no callback runs.
        choice.Value = 2;
        Assert.Equal((2, 2), (choice.Value, control.Value));
        Assert.Empty(heard);

        Tap(control);
        Assert.True(control.IsOpen);
        Tap(control.Item(1));
        Assert.False(control.IsOpen);
        Assert.Equal(1, choice.Value);
        Assert.Equal(new[] { "1two" }, heard);

        // New options keep the chosen index 1, and the caption moves from "two" to the new text at
        // that index, "b".
        choice.Options = new List<string> { "a", "b", "c" };
        Assert.Equal(("b", 1), (control.Caption.Text, control.Value));
    }
}
