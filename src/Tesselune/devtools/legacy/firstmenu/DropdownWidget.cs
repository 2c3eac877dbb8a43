/*
 * Describes a dropdown by its options, starting index and choice callback, stored as given and
 * fixed after construction.
 */
using System;
using System.Collections.Generic;

namespace DevMenu;

public class DropdownWidget : Widget
{
    public DropdownWidget(string label, List<string> options, Action<int> onChange, int selectedIndex, string? instanceName)
        : base(label, instanceName)
    {
        Options = options;
        OnChange = onChange;
        SelectedIndex = selectedIndex;
    }

    public List<string> Options { get; }

    public Action<int> OnChange { get; }

    /// <summary>
    /// The constructor replaces the -1 with the caller's index, which is not checked against
    /// Options.
    /// </summary>
    public int SelectedIndex { get; } = -1;
}
