/*
 * Packs a caption, options, selected index and callback into a RadioModel for the RadioView on the
 * same object.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

public class UIRadioButtonsWidget : Behaviour
{
    public void Init(string label, List<string> options, Action<int> onChange, int selectedIndex) =>
        GetComponent<RadioView>()?.BindStraight(new RadioModel { Label = label, Options = options, Value = selectedIndex, onChange = onChange });
}
