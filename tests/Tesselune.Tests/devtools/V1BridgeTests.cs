/*
 * Calls the older widget methods on V1Bridge and checks that each gives a widget of the current
 * menu, with its callback raised by a change and not by the starting value.
 */
using System.Collections.Generic;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class V1BridgeTests : DevMenuTestBase
{
    [Fact]
    public void OlderCallsShowAsCurrentWidgetsAndCallBackOnlyOnAChange()
    {
        var bridge = new V1Bridge();
        var indices = new List<int>();
        var texts = new List<string>();
        var values = new List<float>();
        // The dropdown reports the chosen index and starts at index 2, "c"; the switch below
        // reports the chosen text and starts at index 1, "y".
        var dropdown = bridge.AddDropdownWidget("Pick", new List<string> { "a", "b", "c" }, indices.Add, 2)!;
        var choice = bridge.AddSwitchWidget("Switch", new List<string> { "x", "y", "z" }, 1, texts.Add)!;
        var slider = bridge.AddSlider("Speed", 5f, 0f, 10f, values.Add)!;
        Assert.Null(bridge.AddStaticCameraPresetsWidget());
        // The camera presets call returned null and added nothing, so the count stays at three.
        Assert.Equal(3, Menu.Widgets.Count);
        Assert.Empty(indices);
        Assert.Empty(texts);
        Assert.Empty(values);

        var dropdownControl = ((DropdownView)dropdown.widgetInstance!).Dropdown!;
        var switchControl = ((DropdownView)choice.widgetInstance!).Dropdown!;
        Assert.Equal(("c", "y"), (dropdownControl.Caption!.Text, switchControl.Caption!.Text));
        Assert.Equal(5f, ((SliderView)slider.widgetInstance!).Slider!.Value);

        OpenMenu();
        Tap(dropdownControl);
        Tap(dropdownControl.Item(0));
        Tap(switchControl);
        Tap(switchControl.Item(2));
        // The slider already stands at 5, so this raises nothing, and 7 is the one value heard.
        slider.Value = 5f;
        slider.Value = 7f;
        Assert.Equal(new[] { 0 }, indices);
        Assert.Equal(new[] { "z" }, texts);
        Assert.Equal(new[] { 7f }, values);
    }
}
