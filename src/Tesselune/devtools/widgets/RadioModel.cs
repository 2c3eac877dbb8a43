/*
 * Reports a radio choice by index, then raises the general change event.
 */
using System;
using Newtonsoft.Json;

namespace UaMenu.V2;

[JsonObject(MemberSerialization.OptIn)]
public class RadioModel : OptionsModelBase<RadioView>
{
    public Action<int>? onChange;

    protected override void Report(int index)
    {
        onChange?.Invoke(index);
        RaiseWidgetValueChanged();
    }
}
