using System;

namespace UaMenu.V2;

/// <summary>A widget whose value may be absent: it sits in a group, and the group being open means the value is there.</summary>
public class NullableWidget<T>
    where T : WidgetModel
{
    private readonly WidgetGroupModel group;
    private readonly T? widget;

    public NullableWidget(string label, bool isNullAtStart, T model, Action? onChange, int tabIndex = -1)
    {
        ArgumentNullException.ThrowIfNull(model);
        group = new WidgetGroupModel { Label = label, IsCollapsed = isNullAtStart };
        if (onChange is not null)
        {
            group.onChange = _ => onChange();
            model.onWidgetValueChanged += onChange;
        }

        DevContent.Instance.AddWidget(group, tabIndex);
        widget = group.AddWidget(model);
    }

    public WidgetGroupModel Group => group;

    public bool TryGetWidget(out T? model)
    {
        if (group.IsCollapsed || widget is null)
        {
            model = null;
            return false;
        }

        model = widget;
        return true;
    }
}
