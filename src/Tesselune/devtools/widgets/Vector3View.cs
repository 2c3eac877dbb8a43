/*
 * Edits a Vector3Model through three typed fields and three drag handles, adding the z controls to
 * those of VectorView. Init keeps the model, fills the fields and subscribes each pair of
 * controls. From then on typing and dragging both set the model's Value, whose setter writes the
 * fields again through SetFieldsValues.
 */
using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace UaMenu.V2;

public class Vector3View : VectorView
{
    public DevInputField? zInputField;
    public DevDragHandle? zHandle;
    [NonSerialized]
    private Vector3Model? widget;
    /// <summary>
    /// What is left of z drags after whole steps. Each component has its own remainder, so pixels
    /// left over on one handle never move another component.
    /// </summary>
    [NonSerialized]
    private float currentDragZ;

    internal Vector3Model? Model => widget;

    public override void Init(WidgetModel model)
    {
        if (model is not Vector3Model vector)
        {
            return;
        }

        widget = vector;
        SetLabel(vector.Label);
        SetFieldsValues(vector.Value);
        Subscribe(xInputField, xHandle, OnXDrag);
        Subscribe(yInputField, yHandle, OnYDrag);
        Subscribe(zInputField, zHandle, OnZDrag);
    }

    public void SetFieldsValues(Vector3 value)
    {
        xInputField?.SetText(Format(value.x));
        yInputField?.SetText(Format(value.y));
        zInputField?.SetText(Format(value.z));
    }

    /// <summary>
    /// Runs when the edit of a single field ends, yet reads all three and writes only if each
    /// parses. A lone minus sign in z therefore holds back a new x too.
    /// </summary>
    public override void OnFieldsValuesChanged()
    {
        if (widget is null || !TryRead(xInputField, out var x) || !TryRead(yInputField, out var y) || !TryRead(zInputField, out var z))
        {
            return;
        }

        var read = new Vector3(x, y, z);
        if (!WidgetValues.Same(read, widget.Value))
        {
            widget.Value = read;
        }
    }

    /// <summary>
    /// Goes through the Value setter, so the fields and callbacks follow; a value already at its
    /// default changes nothing.
    /// </summary>
    public override void DropToDefault()
    {
        if (widget is not null)
        {
            widget.Value = widget.DefaultValue;
        }
    }

    public void OnXDrag(PointerEventData? eventData) => Scrub(eventData, ref currentDragX, 0);

    public void OnYDrag(PointerEventData? eventData) => Scrub(eventData, ref currentDragY, 1);

    public void OnZDrag(PointerEventData? eventData) => Scrub(eventData, ref currentDragZ, 2);

    /// <summary>
    /// The sign of the movement is kept: with a multiplier of 0.5 and a step of 1, a move of -5
    /// pixels gives -2.5, so the component drops by 2 and -0.5 stays in the accumulator.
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
            var value = widget.Value;
            value[component] += change;
            widget.Value = value;
        }
    }
}
