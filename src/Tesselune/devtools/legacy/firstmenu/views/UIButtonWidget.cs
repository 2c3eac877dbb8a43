/*
 * Passes a label, button text and click callback to the ButtonView on the same object, if present.
 */
using System;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

public class UIButtonWidget : Behaviour
{
    public void Init(string label, string text, Action onClick) =>
        GetComponent<ButtonView>()?.BindStraight(new ButtonModel { Label = label, Button = text, onClick = onClick });
}
