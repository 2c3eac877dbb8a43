/*
 * Edits a Vector2Model through two typed fields and two drag handles. Init comes first: it keeps
 * the model, fills the fields and subscribes the controls. Typing and dragging both end in the
 * model's Value setter, which calls SetFieldsValues so that the fields show the result.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace UaMenu.V2;

public class Vector2View : VectorView
{
    [NonSerialized]
    private Vector2Model? widget;

    public override void Init(WidgetModel model)
    {
        if (model is not Vector2Model vector)
        {
            return;
        }

        widget = vector;
        SetLabel(vector.Label);
        SetFieldsValues(vector.Value);
        Subscribe(xInputField, xHandle, OnXDrag);
        Subscribe(yInputField, yHandle, OnYDrag);
    }

    public void SetFieldsValues(Vector2 value)
    {
        xInputField?.SetText(Format(value.x));
        yInputField?.SetText(Format(value.y));
    }

    /// <summary>
    /// Both fields must parse before anything is written: with 3 in x and nothing in y, the model
    /// keeps its old value and the text stays as typed.
    /// </summary>
    public override void OnFieldsValuesChanged()
    {
        if (widget is null || !TryRead(xInputField, out var x) || !TryRead(yInputField, out var y))
        {
            return;
        }

        var read = new Vector2(x, y);
        if (!WidgetValues.Same(read, widget.Value))
        {
            widget.Value = read;
        }
    }

    public override void DropToDefault()
    {
        if (widget is not null)
        {
            widget.Value = widget.DefaultValue;
        }
    }

    public void OnXDrag(PointerEventData? eventData) => Scrub(eventData, ref currentDragX, 0);

    public void OnYDrag(PointerEventData? eventData) => Scrub(eventData, ref currentDragY, 1);

    /// <summary>
    /// Horizontal movement drives y as well as x. With a multiplier of 0.5 and a step of 1, a move
    /// of 3 pixels gives 1.5: the component changes by 1 and 0.5 waits in the accumulator.
    /// </summary>
    private void Scrub(PointerEventData? eventData, ref float accumulator, int component)
    {
        if (eventData is null || widget is null)
        {
            return;
        }

        var change = VectorScrub.Step(ref accumulator, eventData.delta.x, dragMultiplier, dragStep);
        if (change != 0f)
        {
            // The whole vector is assigned back because the Value setter is what refreshes the
            // fields and calls the callbacks.
            var value = widget.Value;
            value[component] += change;
            widget.Value = value;
        }
    }
}
