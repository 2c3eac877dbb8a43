using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using UaMenu.V2;

namespace DevMenu;

/// <summary>The first menu's window: a close button and the widget views, stacked from the top.</summary>
public class DevMenu : Behaviour, IRowArranger
{
    public DevButton? buttonClose;
    public Transform? widgetsParent;
    public Image? menuOpacityImage;
    public float spacing = 12f;

    /// <summary>The grip that moves the window's lower edge.</summary>
    public AnchorResizeHandle? resizeHandle;

    [NonSerialized]
    private readonly Vector3[] corners = new Vector3[4];

    public event Action? OnClose;

    /// <summary>The window's background alpha; its colour stays.</summary>
    public float Opacity
    {
        set
        {
            if (menuOpacityImage is not null)
            {
                var color = menuOpacityImage.color;
                color.a = value;
                menuOpacityImage.color = color;
            }
        }
    }

    public void AddButton(ButtonWidget widget) => Make<UIButtonWidget, ButtonModel>(widget).Init(widget.Label, widget.Text, widget.OnClick);

    public void AddColor(ColorWidget widget) => Make<UIColorWidget, ColorModel>(widget).Init(widget.Label, widget.CurrentColor, widget.OnChange);

    public void AddInputField(InputWidget widget) => Make<UIInputWidget, InputModel>(widget).Init(widget.Label, widget.defaultValue, widget.SetValue);

    public void AddSwitcher(SwitchWidget widget) =>
        Make<UISwitchWidget, SwitchModel>(widget).Init(widget.Label, widget.Items, widget.CurrentIndex, widget.OnValueChange, widget.OnIndexChange, widget.OnChange);

    public void AddTumbler(TumblerWidget widget) => Make<UITumblerWidget, TumblerModel>(widget).Init(widget.Label, widget.IsOn, widget.OnChange);

    public void AddSeparator(SeparatorWidget widget) => Make<UISeparatorWidget, SeparatorModel>(widget).Init(widget.Label);

    public void AddSlider(SliderWidget widget) =>
        Make<UISliderWidget, SliderModel>(widget).Init(widget.Label, widget.Value, widget.MinValue, widget.MaxValue, widget.OnChange);

    public void AddCameraPreset(StaticCameraPresetWidget widget) => Make<UICameraUtilsWidget, CameraUtilitiesModel>(widget).Init();

    public void AddColorScheme(ColorSchemeWidget widget) => Make<UIColorSchemesWidget, ColorSchemeModel>(widget).Init(widget.OnChange);

    public void AddDropdown(DropdownWidget widget) =>
        Make<UIDropdownWidget, DropdownModel>(widget).Init(widget.Label, widget.Options, widget.OnChange, widget.SelectedIndex);

    public void AddRadioButtons(RadioButtonsWidget widget) =>
        Make<UIRadioButtonsWidget, RadioModel>(widget).Init(widget.Label, widget.Options, widget.OnChange, widget.SelectedIndex);

    /// <summary>Closes the window, as its close button does.</summary>
    public void Close() => OnClose?.Invoke();

    protected override void Awake()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked += Close;
        }
    }

    public void ArrangeRows()
    {
        if (widgetsParent is not null)
        {
            DevUi.Stack(widgetsParent, spacing);
            HideRowsBelowTheFoot(widgetsParent);
        }
    }

    protected override void OnEnable() => DevLayout.Track(this);

    protected override void OnDisable() => DevLayout.Untrack(this);

    // A shortened window hides the rows that start beneath its grip, until it is made taller; one that reaches across
    // the grip stays, its foot under the grip.
    private void HideRowsBelowTheFoot(Transform rows)
    {
        if (menuOpacityImage is null)
        {
            return;
        }

        menuOpacityImage.rectTransform.GetWorldCorners(corners);
        var foot = rows.InverseTransformPoint(corners[0]).y + (resizeHandle is null ? 0f : DevCanvasTemplate.HANDLE_HEIGHT);
        for (var i = 0; i < rows.childCount; i++)
        {
            if (rows.GetChild(i) is RectTransform row)
            {
                var fits = row.localPosition.y + (row.sizeDelta.y / 2f) > foot;
                row.localScale = fits ? Vector3.one : Vector3.zero;
            }
        }
    }

    // The first menu's views stand on the rows of the current menu's kinds; each view drives its row's controls.
    private TView Make<TView, TRowKind>(Widget widget)
        where TView : Behaviour
        where TRowKind : WidgetModel
    {
        var row = Instantiate(WidgetsConfigStorage.Instance.GetTemplate(typeof(TRowKind)), widgetsParent);
        row.SetActive(true);
        var view = row.AddComponent<TView>();
        widget.InstantiatedWidget = row;
        return view;
    }
}
