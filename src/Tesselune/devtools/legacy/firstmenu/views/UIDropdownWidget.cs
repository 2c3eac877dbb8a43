/*
 * Adapts the first menu's dropdown calls to the V2 model and view: Init builds the model and binds
 * it, and SetOptions later swaps the options on that same model.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

public class UIDropdownWidget : Behaviour
{
    [NonSerialized]
    private DropdownModel? model;

    public DropdownModel? Model => model;

    public void Init(string label, List<string> options, Action<int> onChange, int selectedIndex)
    {
        model = new DropdownModel { Label = label, Options = options, Value = selectedIndex, onIndexChange = onChange };
        GetComponent<DropdownView>()?.BindStraight(model);
    }

    public void SetOptions(List<string> options)
    {
        // Before Init there is no model, so the new options are dropped.
        if (model is not null)
        {
            model.Options = options;
        }
    }
}
