/*
 * Mirrors a Transform's local values in three vectors and writes edits back to it. The vector
 * setters all go through Change, which stores the value, applies it to the object, updates the
 * view and notifies listeners, in that order. Assigning Transform fills the vectors from the
 * object by the same route.
 */
using System;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace UaMenu.V2;

/// <summary>Edits a scene object's local position, rotation (Euler degrees) and scale live.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class TransformModel : WidgetModel
{
    public Action? onChange;
    private string? label;
    private Transform? transform;
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale;

    [JsonProperty]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View<TransformView>()?.SetLabel(value);
        }
    }

    /// <summary>The edited object; set it before the widget is added.</summary>
    public Transform? Transform
    {
        get => transform;
        set
        {
            // Stored before the vectors are set, because their setters write to this object and
            // throw without one.
            transform = value;
            // Null detaches the object and leaves the vectors at their last values.
            if (value is null)
            {
                return;
            }

            LocalPosition = value.localPosition;
            LocalRotation = value.localEulerAngles;
            LocalScale = value.localScale;
        }
    }

    [JsonProperty]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value, static (t, v) => t.localPosition = v, static (view, v) => view.SetPosition(v));
    }

    [JsonProperty]
    public Vector3 LocalRotation
    {
        get => localRotation;
        // The angles are kept as entered and only the object gets a quaternion, so 370 degrees
        // stays 370 here.
        set => Change(ref localRotation, value, static (t, v) => t.localRotation = Quaternion.Euler(v), static (view, v) => view.SetRotation(v));
    }

    [JsonProperty]
    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value, static (t, v) => t.localScale = v, static (view, v) => view.SetScale(v));
    }

    /// <summary>
    /// The field comes by reference, and the two delegates supply the part that differs between
    /// position, rotation and scale.
    /// </summary>
    private void Change(ref Vector3 field, Vector3 value, Action<Transform, Vector3> write, Action<TransformView, Vector3> show)
    {
        // Checked before the transform is, so setting an unchanged value does not throw even with
        // no object.
        if (WidgetValues.Same(field, value))
        {
            return;
        }

        if (transform is null)
        {
            throw new InvalidOperationException("The transform widget has no transform to edit; set Transform before adding it.");
        }

        field = value;
        write(transform, value);
        // Without a view the object is still changed, but nothing is reported.
        if (View<TransformView>() is not { } view)
        {
            return;
        }

        show(view, value);
        onChange?.Invoke();
        RaiseWidgetValueChanged();
    }
}
