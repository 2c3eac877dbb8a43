/*
 * Drives the first developer menu end to end: a BaseDevContent collects widgets,
 * DevMenuManager.Initialize builds them into the overlay found at DevCanvas.Instance, and touches,
 * keys or direct calls then act on the views. The overlay is read after Initialize or HideDevMenu,
 * since either call brings it into being. Tests that work on the content's rows show the menu with
 * ChangeDevMenuVisibility(true) and let frames pass before they take a pixel position. The colour
 * scheme editor is checked through the same overlay, with its schemes supplied by a storage built
 * in memory.
 */
using System;
using System.Collections.Generic;
using ColorSchemeEditor;
using DevMenu;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using UaMenu.V2;
using Xunit;

namespace Tesselune.Tests.Devtools;

public sealed class FirstDevMenuTests : DevMenuTestBase
{
    /// <summary>
    /// The visibility events in the order they came, true for shown. xUnit makes a new instance for
    /// each test, so the list starts empty every time.
    /// </summary>
    private readonly List<bool> _shown = new();

    public FirstDevMenuTests()
    {
        DevCanvas.OnDevContentEnable += _shown.Add;
    }

    [Fact]
    public void HidingBeforeAnyBuildMakesTheOverlayWithTheFloatingButtonAndFourLiftedFingersOpenIt()
    {
        // No content has been built at this point; hiding alone must create the overlay, closed
        // and with its floating button active.
        DevMenuManager.HideDevMenu();
        var overlay = DevCanvas.Instance;
        Assert.False(overlay.IsMenuShown);
        Assert.True(overlay.buttonDevMenu!.sceneObject.activeSelf);
        // Events raised while the overlay was set up are dropped, so the later checks see just
        // what the fingers and the close button cause.
        _shown.Clear();

        // Three and five fingers are the neighbours of the right count, and neither may open the
        // menu.
        Fingers(3, true);
        Fingers(3, false);
        Fingers(5, true);
        Fingers(5, false);
        // Four fingers go down, but one lifts a frame ahead of the other three. That is no common
        // lift, so the menu stays closed. The ids 10 to 13 must be those that Fingers gives its
        // touches.
        Fingers(4, true);
        InputFeed.End(10, new Vector2(200f, 400f));
        Frames();
        InputFeed.End(11, new Vector2(350f, 400f));
        InputFeed.End(12, new Vector2(500f, 400f));
        InputFeed.End(13, new Vector2(650f, 400f));
        Frames();
        Assert.False(overlay.IsMenuShown);

        Fingers(4, true);
        Fingers(4, false);
        Assert.True(overlay.IsMenuShown);
        Assert.False(overlay.buttonDevMenu.sceneObject.activeSelf);
        // A second four-finger tap while the menu is open neither closes it nor raises another
        // event, so the list keeps its single true.
        Fingers(4, true);
        Fingers(4, false);
        Assert.Equal(new[] { true }, _shown);

        Tap(overlay.devMenu!.buttonClose!);
        Assert.False(overlay.IsMenuShown);
        Assert.Equal(new[] { true, false }, _shown);
    }

    [Fact]
    public void TheFloatingButtonOpensOnATapAndMovesWithoutOpeningOnADrag()
    {
        DevMenuManager.HideDevMenu();
        var overlay = DevCanvas.Instance;
        Frames();
        var button = overlay.buttonDevMenu!;
        var before = button.transform.position;
        // The release that ends a drag must not count as a click, although it happens on the
        // button; the tap below, without movement, must. The position is noted beforehand to show
        // that the button moved.
        Drag(button.button!, new Vector2(-60f, -40f), new Vector2(-60f, -40f));
        Assert.False(overlay.IsMenuShown);
        Assert.NotEqual(before, button.transform.position);

        Tap(button.button!);
        Assert.True(overlay.IsMenuShown);
    }

    [Fact]
    public void ContentBuildsInOrderAndItsViewsCallBackAsTheFirstMenuDid()
    {
        var ints = new List<int>();
        var steps = new List<string>();
        var picks = new List<int>();
        // The opacity slider takes index 0, so the widgets added here stand at 1 to 4: separator,
        // integer input, switch and dropdown. That makes five rows for four calls.
        var content = new BaseDevContent()
            .AddSeparator("Section")
            .AddInputIntWidget("Count", 3, ints.Add)
            .AddSwitchWidget("Speed", new List<string> { "slow", "mid", "fast" }, 0, steps.Add)
            .AddDropdownWidget("Pick", new List<string> { "a", "b" }, picks.Add, 1, "picker");
        DevMenuManager.Initialize(content);
        var overlay = DevCanvas.Instance;
        overlay.ChangeDevMenuVisibility(true);
        Frames(2);

        var rows = overlay.devMenu!.widgetsParent!;
        Assert.Equal(5, rows.childCount);
        // The row is the very object the widget keeps, so InstantiatedWidget can be used below to
        // reach the live views.
        Assert.Same(content.Widgets[0].InstantiatedWidget, rows.GetChild(0).sceneObject);
        // The dropdown is found by the id given as its last argument, and the 1 before it is the
        // starting index. An unknown id gives null, not an exception.
        var dropdown = content.GetWidget<UIDropdownWidget>("picker")!;
        Assert.Equal(1, dropdown.Model!.Value);
        Assert.Null(content.GetWidget<UIDropdownWidget>("nothing"));

        var input = content.Widgets[2].InstantiatedWidget!.GetComponent<InputView>()!;
        // The starting 3 is a placeholder and not content, so typing 1 and 2 gives 12 and not 312.
        Assert.Equal("3", input.inputField!.Placeholder);
        Type(input.inputField, KeyCode.Alpha1, KeyCode.Alpha2);
        ((InputIntWidget)content.Widgets[2]).DefaultChangeValue("12a");
        // "12a", passed directly to the widget, is no whole number and adds nothing, so the typed
        // 12 stays the one report.
        Assert.Equal(new[] { 12 }, ints);

        var choice = content.Widgets[3].InstantiatedWidget!.GetComponent<SwitchView>()!;
        // From index 0 a step left wraps to "fast", and the step right wraps back to "slow".
        Tap(choice.leftButton!);
        Tap(choice.rightButton!);
        Assert.Equal(new[] { "fast", "slow" }, steps);

        // The opacity slider, first of every content, sets the window's alpha.
        content.Widgets[0].InstantiatedWidget!.GetComponent<SliderView>()!.Slider!.Value = 0.25f;
        Assert.Equal(0.25f, overlay.devMenu.menuOpacityImage!.color.a, 3);

        // The content holds a widget kind with no known view; the build must throw instead of
        // leaving the row out.
        Assert.Throws<NotImplementedException>(() => DevMenuManager.Initialize(new StrangeContent()));
    }

    [Fact]
    public void TheColourWidgetsAlphaSliderIsCaptionedStartsFullAndOnlySetsTheAlpha()
    {
        var colours = new List<Color>();
        var content = new BaseDevContent().AddColorWidget("Tint", new Color(0.2f, 0.4f, 0.6f, 0.25f), colours.Add);
        DevMenuManager.Initialize(content);
        DevCanvas.Instance.ChangeDevMenuVisibility(true);
        Frames(2);

        var widget = content.Widgets[1].InstantiatedWidget!.GetComponent<UIColorWidget>()!;
        var view = widget.GetComponent<ColorView>()!;
        Assert.Equal("Альфа канал", view.alphaLabel!.Text);
        // The slider starts at 1 although the colour's alpha is 0.25, and the model keeps its 0.25
        // until the slider is moved.
        Assert.Equal(1f, view.alphaSlider!.Value);
        Assert.Equal(0.25f, widget.Model!.Value.a);

        // The track's middle is half of the range from 0 to 1.
        Tap(view.alphaSlider);
        Assert.Equal(0.5f, colours[^1].a, 2);
        // Red, green and blue must come through unchanged; rounding to three decimals keeps tiny
        // float differences out of the comparison.
        Assert.Equal((0.2f, 0.4f, 0.6f), (MathF.Round(widget.Model.Value.r, 3), MathF.Round(widget.Model.Value.g, 3), MathF.Round(widget.Model.Value.b, 3)));

        // A colour set from code does not move the slider: it stays at 0.5 although the new alpha
        // is 0.1.
        widget.CurrentColor = new Color(1f, 0f, 0f, 0.1f);
        Assert.Equal(0.5f, view.alphaSlider.Value, 2);
    }

    [Fact]
    public void TheColourSchemeEditorEditsPresetsInMemoryRevertsAndPreviewsGradients()
    {
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        var image = new SceneObject("Image").AddComponent<Image>();
        // Green is what the image shows before a scheme touches it, and so what the revert at the
        // end must bring back.
        image.color = Color.green;
        var storage = new ColorSchemeStorage();
        var lineScheme = new ColorScheme("Line", 1) { schemeType = SchemeType.LineRenderer, target = line };
        lineScheme.Presets.Add(new ColorSchemePreset(2) { PresetAlias = "Warm" });
        // A line takes its preset's gradient last, so the gradient decides its colours.
        var cold = new Gradient();
        cold.SetKeys(new[] { new GradientColorKey(Color.blue, 0f), new GradientColorKey(Color.cyan, 1f) }, new[] { new GradientAlphaKey(1f, 0f) });
        lineScheme.Presets.Add(new ColorSchemePreset(2) { PresetAlias = "Cold", Colors = { [0] = Color.blue }, Gradient = cold });
        var imageScheme = new ColorScheme("Image", 2) { schemeType = SchemeType.UiImage, target = image };
        imageScheme.Presets.Add(new ColorSchemePreset(1));
        storage.Schemes.Add(lineScheme);
        storage.Schemes.Add(imageScheme);
        // The storage is put in place before the content is built, because the editor opens on the
        // first of its schemes.
        ColorSchemeStorage.Use(storage);
        var heard = new List<(Color, int)>();

        DevMenuManager.Initialize(new BaseDevContent().AddColorSchemeWidget((c, id) => heard.Add((c, id))));
        var overlay = DevCanvas.Instance;
        overlay.ChangeDevMenuVisibility(true);
        Frames(2);
        var editor = overlay.devMenu!.widgetsParent!.GetChild(1).GetComponent<UIColorSchemesWidget>()!;
        Assert.Same(lineScheme, editor.CurrentScheme);
        Assert.True(editor.gradientImage!.transform.parent!.sceneObject.activeSelf);
        Assert.NotNull(editor.gradientImage.sprite);

        var presets = editor.presetsList!;
        Frames(2);
        Tap(presets);
        Tap(presets.Item(1));
        Assert.Equal("Cold", editor.CurrentPreset!.PresetAlias);
        // Cyan can come from the gradient alone, as the preset sets no second colour.
        Assert.Equal((Color.blue, Color.cyan), (line.startColor, line.endColor));

        var color = editor.colorWidget!.Model!;
        // An edit goes straight into the stored preset's first colour and is reported through the
        // callback as well.
        color.Value = new Color(1f, 0f, 0f, 1f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), lineScheme.Presets[1].Colors[0]);
        Assert.Equal((new Color(1f, 0f, 0f, 1f), 1), heard[^1]);

        // One preset: no preset list, no gradient; the revert brings back what the scheme found.
        editor.OnChangeColorScheme(1);
        Assert.False(presets.transform.parent!.sceneObject.activeSelf);
        Assert.False(editor.gradientImage.transform.parent!.sceneObject.activeSelf);
        // Switching to the image scheme applies its preset at once, so green has turned white
        // before anything is edited.
        Assert.Equal(Color.white, image.color);

        // The hidden list closes its gap in the next frame; the finger aims at the button where it is shown.
        Frames();
        Tap(editor.revertButton!);
        Assert.Equal(Color.green, image.color);
    }

    [Fact]
    public void DraggingTheGripMovesTheWindowsLowerEdgeToTheFingerAndHidesRowsBeneathIt()
    {
        var content = new BaseDevContent();
        for (var i = 0; i < 6; i++)
        {
            content.AddSeparator("Row " + i);
        }

        DevMenuManager.Initialize(content);
        var overlay = DevCanvas.Instance;
        overlay.ChangeDevMenuVisibility(true);
        Frames();
        var window = overlay.devMenu!.menuOpacityImage!.rectTransform;
        var grip = overlay.devMenu.resizeHandle!;
        Assert.Equal(Vector2.zero, window.anchorMin);
        var last = content.Widgets[^1].InstantiatedWidget!.transform;
        Assert.Equal(Vector3.one, last.localScale);

        // The pixels between the grip and 60% of the screen's height, covered by the drag in two
        // equal steps. The first step also strays 30 pixels sideways, which must leave the
        // horizontal anchors alone.
        var up = (Screen.height * 0.6f) - PixelOf(grip).y;
        Drag(grip, new Vector2(30f, up / 2f), new Vector2(0f, up / 2f));
        Assert.Equal(0.6f, window.anchorMin.y, 2);
        Assert.Equal(0f, window.anchorMin.x);
        Assert.Equal(Vector2.one, window.anchorMax);
        // A row beneath the raised edge is hidden by a scale of zero, while one near the top keeps
        // its full scale.
        Assert.Equal(Vector3.zero, last.localScale);
        Assert.Equal(Vector3.one, content.Widgets[1].InstantiatedWidget!.transform.localScale);
        // The grip rides on the lower edge, so the finger still holds it.
        Assert.InRange(PixelOf(grip).y - (Screen.height * 0.6f), 0f, DevCanvasTemplate.HANDLE_HEIGHT * PixelsPerUnit());

        // Going down by the grip's own height above the screen's bottom returns the edge to 0, and
        // the hidden row comes back.
        Drag(grip, new Vector2(0f, -PixelOf(grip).y));
        Assert.Equal(0f, window.anchorMin.y, 2);
        Assert.Equal(Vector3.one, last.localScale);
    }

    /// <summary>
    /// Adds its widget after the base constructor has run, so it follows whatever that put into
    /// Widgets.
    /// </summary>
    private sealed class StrangeContent : BaseDevContent
    {
        public StrangeContent()
        {
            Widgets.Add(new OddWidget());
        }
    }

    /// <summary>
    /// A widget kind declared just for this test, so the menu cannot have a view for it.
    /// </summary>
    private sealed class OddWidget : Widget
    {
        public OddWidget()
            : base("odd")
        {
        }
    }
}
