/*
 * Binds a ColorModel to a swatch, a picker, an alpha slider and a revert button. User edits go to
 * the model: picker changes pass through OnPickerChanged, alpha goes in by way of the picker, and
 * the swatch and revert buttons write model properties. Show and SetEditorState work the other
 * way, putting a colour or an open state on the controls. Init sets the starting state before it
 * subscribes to each control.
 */
using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

/// <summary>A colour row: a swatch that opens the picker and alpha slider beneath it, and a revert control.</summary>
public class ColorView : WidgetView
{
    public ColorPicker? colorPicker;
    public DevSlider? alphaSlider;
    public TextLabel? alphaLabel;

    /// <summary>Whether the alpha slider shows the colour's alpha as it changes; when not, it only sets it.</summary>
    public bool alphaShowsColor = true;
    public SceneObject? colorEditorObject;
    public float initialHeight = DevUi.ROW_HEIGHT;
    /// <summary>
    /// Starts equal to initialHeight, so the row keeps one height in both states until this is set
    /// larger.
    /// </summary>
    public float expandedHeight = DevUi.ROW_HEIGHT;

    /// <summary>Holds the row's pieces, kept at the row's top when it grows.</summary>
    public Transform? body;
    public DevButton? swatchButton;
    public DevButton? revertButton;
    [NonSerialized]
    private ColorModel? model;

    public bool IsExpanded => colorEditorObject is not null && colorEditorObject.activeSelf;

    public override void Init(WidgetModel model)
    {
        if (model is not ColorModel color)
        {
            return;
        }

        this.model = color;
        SetLabel(color.Label);
        if (colorPicker is not null)
        {
            colorPicker.CurrentColor = color.Value;
            colorPicker.ColorChanged += OnPickerChanged;
        }

        if (alphaSlider is not null)
        {
            // The range is set before the value, and both before the handler is attached, so setup
            // does not reach the picker.
            alphaSlider.SetRange(0f, 1f);
            alphaSlider.SetWithoutNotify(color.Value.a);
            alphaSlider.ValueChanged += a => colorPicker?.AssignColor(ColorValues.A, a);
        }

        if (swatchButton is not null)
        {
            // An open editor gives IsCollapsed true and a closed one false, so each click toggles.
            // The field is named through this because the parameter hides it.
            swatchButton.Clicked += () => this.model.IsCollapsed = IsExpanded;
        }

        if (revertButton is not null)
        {
            revertButton.Clicked += RevertColor;
        }

        SetEditorState(!color.IsCollapsed);
    }

    public void SetEditorState(bool state)
    {
        colorEditorObject?.SetActive(state);
        DevUi.FitRow(this, body, state ? expandedHeight : initialHeight, initialHeight);
    }

    public void RevertColor()
    {
        if (model is not null)
        {
            model.Value = model.DefaultColor;
        }
    }

    internal void Show(Color color)
    {
        if (colorPicker is not null)
        {
            colorPicker.CurrentColor = color;
        }

        if (alphaShowsColor)
        {
            alphaSlider?.SetWithoutNotify(color.a);
        }
    }

    private void OnPickerChanged(Color color)
    {
        // A colour the model already holds is dropped, so a colour put on the picker by Show does
        // not come back as a new edit.
        if (model is not null && !WidgetValues.Same(model.Value, color))
        {
            model.Value = color;
        }
    }
}
