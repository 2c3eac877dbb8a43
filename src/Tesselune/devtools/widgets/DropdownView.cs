/*
 * Connects a DropdownModel to a drop-down control. A user's choice goes into the model's Value,
 * whose setter calls Select back on this view and then reports; Select uses the silent setter, so
 * that call starts no second round.
 */
using System.Collections.Generic;
using Tesselune.Devtools.Controls;

namespace UaMenu.V2;

public class DropdownView : WidgetView, IOptionsView
{
    public DevDropdown? dropdown;

    public DevDropdown? Dropdown => dropdown;

    public override void Init(WidgetModel model)
    {
        if (model is not DropdownModel choice || dropdown is null)
        {
            return;
        }

        SetLabel(choice.Label);
        SetOptions(choice.Options);
        // Comes after SetOptions, which puts back the control's own index and not the model's.
        dropdown.SetValueWithoutNotify(choice.Value);
        dropdown.ValueChanged += index =>
        {
            if (index != choice.Value)
            {
                choice.Value = index;
            }
        };
    }

    /// <summary>New options keep the selected index.</summary>
    public void SetOptions(List<string>? options)
    {
        if (dropdown is null)
        {
            return;
        }

        // Read before the list is cleared, so the index can be restored once the new options are
        // in.
        var kept = dropdown.Value;
        dropdown.ClearOptions();
        if (options is not null)
        {
            dropdown.AddOptions(options);
        }

        dropdown.SetValueWithoutNotify(kept);
    }

    public void Select(int index) => dropdown?.SetValueWithoutNotify(index);
}
