/*
 * Hands a caption, state and optional callback to the object's TumblerView as a TumblerModel.
 */
using System;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

public class UITumblerWidget : Behaviour
{
    public void Init(string label, bool isOn, Action<bool>? onChange) =>
        GetComponent<TumblerView>()?.BindStraight(new TumblerModel { Label = label, Value = isOn, onChange = onChange });
}
