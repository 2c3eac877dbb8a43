using Tesselune.Engine;
using Tesselune.Shell.Text;

namespace UaMenu.V2;

/// <summary>The scene half of a widget: shows its model and reports the user's edits back through the model's setters.</summary>
public abstract class WidgetView : Behaviour
{
    public TextLabel? label;

    /// <summary>Binds the view to the model; a model of another kind leaves the controls as the template made them.</summary>
    public abstract void Init(WidgetModel model);

    public virtual void SetOutline(Color color, Vector2 distance)
    {
        if (label is null)
        {
            return;
        }

        label.OutlineColor = color;
        label.OutlineSize = distance.magnitude;
    }

    /// <summary>Binds a model to this view directly, outside the menu's list: no id, not stored.</summary>
    internal void BindStraight(WidgetModel model)
    {
        model.widgetInstance = this;
        Init(model);
    }

    internal void SetLabel(string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
