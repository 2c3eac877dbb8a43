/*
 * Reports a drop-down choice by index, by text and by both, then raises the general change event.
 */
using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class DropdownModel : OptionsModelBase<DropdownView>
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    protected override void Report(int index)
    {
        // With three options, index 3 or -1 reports nothing, as there is no text to pass.
        if (Options is not { } options || index < 0 || index >= options.Count)
        {
            return;
        }

        onIndexChange?.Invoke(index);
        onValueChange?.Invoke(options[index]);
        onChange?.Invoke(index, options[index]);
        RaiseWidgetValueChanged();
    }
}
