using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

/// <summary>A collapsible box of other widgets; its members are listed and stored like any widget of the menu.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class WidgetGroupModel : UnstoredWidgetModel
{
    public Action<bool>? onChange;
    private string? label;
    private bool isCollapsed;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<WidgetGroupView>()?.SetLabel(value);
        }
    }

    [JsonProperty]
    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            if (View<WidgetGroupView>() is not { } view)
            {
                return;
            }

            view.ShowOpen(!value);
            onChange?.Invoke(value);
        }
    }

    /// <summary>Adds a member under the group's view; a group not added to the menu adds nothing and answers none.</summary>
    public T? AddWidget<T>(T model)
        where T : WidgetModel
    {
        if (View<WidgetGroupView>() is not { container: { } container })
        {
            return null;
        }

        return DevContent.Instance.AddWidget(model, container);
    }
}
