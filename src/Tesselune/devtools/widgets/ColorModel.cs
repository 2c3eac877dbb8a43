/*
 * Holds a colour widget's label, current and default colours and collapsed state, and passes
 * changes to the bound view. The label and both colours are stored as JSON, while the collapsed
 * state is left out.
 */
using System;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class ColorModel : WidgetModel
{
    public Action<Color>? onChange;
    private string? label;
    private Color value = new(0f, 0f, 0f, 0f);
    private bool isCollapsed = true;
    private Color defaultColor = new(0f, 0f, 0f, 0f);

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<ColorView>()?.SetLabel(value);
        }
    }

    [JsonProperty]
    public Color Value
    {
        get => value;
        set
        {
            if (WidgetValues.Same(this.value, value))
            {
                return;
            }

            this.value = value;
            // Without a bound view the new colour is kept, but neither onChange nor the
            // value-changed notice is raised.
            if (View<ColorView>() is not { } view)
            {
                return;
            }

            view.Show(value);
            onChange?.Invoke(value);
            RaiseWidgetValueChanged();
        }
    }

    /// <summary>The colour the view's revert control goes back to.</summary>
    [JsonProperty]
    public Color DefaultColor
    {
        get => defaultColor;
        set => defaultColor = value;
    }

    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            // The view is told whether the editor is open, which is the opposite of collapsed.
            View<ColorView>()?.SetEditorState(!value);
        }
    }
}
