/*
 * Describes a choice among named items, with a starting index and three optional callbacks that
 * take the value, the index or both. Each callback may be null, so code that raises them must
 * check first.
 */
using System;
using System.Collections.Generic;

namespace DevMenu;

public class SwitchWidget : Widget
{
    public SwitchWidget(string label, List<string> items, int currentIndex, Action<string>? onValueChange, Action<int>? onIndexChange, Action<int, string>? onChange)
        : base(label)
    {
        Items = items;
        CurrentIndex = currentIndex;
        OnValueChange = onValueChange;
        OnIndexChange = onIndexChange;
        OnChange = onChange;
    }

    public List<string> Items { get; }

    public int CurrentIndex { get; }

    public Action<string>? OnValueChange { get; }

    public Action<int>? OnIndexChange { get; }

    public Action<int, string>? OnChange { get; }
}
