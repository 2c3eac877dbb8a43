/*
 * Packs a caption, range, value and callback into a SliderModel; without a SliderView the call
 * does nothing.
 */
using System;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

public class UISliderWidget : Behaviour
{
    public void Init(string label, float value, float minValue, float maxValue, Action<float> onChange) =>
        GetComponent<SliderView>()?.BindStraight(new SliderModel { Label = label, Min = minValue, Max = maxValue, Value = value, onChange = onChange });
}
