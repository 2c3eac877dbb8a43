/*
 * Holds the controls, drag settings and drag remainders of the vector views. A subclass calls
 * Subscribe for each component in its Init; after that the end of an edit leads to
 * OnFieldsValuesChanged and a drag to the handler it passed.
 */
using System;
using System.Globalization;
using Tesselune.Devtools.Controls;
using Tesselune.Engine.UI;

namespace UaMenu.V2;

/// <summary>
/// What the 2- and 3-component views share: a typed field per component, and a handle per component that scrubs it
/// by horizontal drags.
/// </summary>
public abstract class VectorView : WidgetView
{
    /// <summary>
    /// At these defaults two pixels move a component by one. A dragStep of zero or less makes drags
    /// change nothing.
    /// </summary>
    public float dragMultiplier = 0.5f;
    public float dragStep = 1f;
    public DevInputField? xInputField;
    public DevInputField? yInputField;
    public DevDragHandle? xHandle;
    public DevDragHandle? yHandle;

    [NonSerialized]
    protected float currentDragX;
    [NonSerialized]
    protected float currentDragY;

    public float CurrentDragX => currentDragX;

    protected static string Format(float value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Parses in the same culture that Format writes, so a decimal comma survives the round trip. A
    /// missing field or unreadable text gives false and 0; group separators are not accepted.
    /// </summary>
    protected static bool TryRead(DevInputField? field, out float value)
    {
        value = 0f;
        return field is not null && float.TryParse(field.Content, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
    }

    protected void Subscribe(DevInputField? field, DevDragHandle? handle, Action<PointerEventData> onDrag)
    {
        if (field is not null)
        {
            field.NumbersOnly = true;
            field.EndEdit += _ => OnFieldsValuesChanged();
        }

        if (handle is not null)
        {
            handle.Dragged += onDrag;
        }
    }

    public abstract void OnFieldsValuesChanged();

    public abstract void DropToDefault();
}
