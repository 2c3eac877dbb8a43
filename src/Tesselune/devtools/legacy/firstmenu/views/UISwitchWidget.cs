using System;
using System.Collections.Generic;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

/// <summary>The current item between two arrows that step round the items in both directions.</summary>
public class UISwitchWidget : Behaviour
{
    public void Init(string label, List<string> items, int currentIndex, Action<string>? onValueChange, Action<int>? onIndexChange, Action<int, string>? onChange) =>
        GetComponent<SwitchView>()?.BindStraight(new SwitchModel
        {
            Label = label,
            Options = items,
            Value = currentIndex,
            onChange = onChange,
            onValueChange = onValueChange,
            onIndexChange = onIndexChange,
        });
}
