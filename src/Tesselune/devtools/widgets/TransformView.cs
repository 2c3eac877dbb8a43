/*
 * Shows a transform as a row that opens onto three vector editors. Init makes a Vector3Model for
 * each editor through Bind, which joins it straight to its view, so an edit runs from the view
 * into the model's Value and on through onChange to the TransformModel. SetPosition, SetRotation
 * and SetScale enter the same path from outside, and do nothing until Init has run with a
 * TransformModel.
 */
using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using UaMenu.Constants;

namespace UaMenu.V2;

/// <summary>Three vector editors for the local position, rotation and scale, shown when the row is expanded.</summary>
public class TransformView : WidgetView
{
    public Vector3View? positionView;
    public Vector3View? rotationView;
    public Vector3View? scaleView;
    public SceneObject? editorObject;
    public float initialHeight = DevUi.ROW_HEIGHT;
    public float expandedHeight = DevUi.ROW_HEIGHT;
    public Transform? body;
    public DevButton? expandButton;
    [NonSerialized]
    private Vector3Model? positionModel;
    [NonSerialized]
    private Vector3Model? rotationModel;
    [NonSerialized]
    private Vector3Model? scaleModel;

    /// <summary>
    /// Read from the scene object itself, so there is no separate flag to keep in step. Without an
    /// editor object it stays false.
    /// </summary>
    public bool IsExpanded => editorObject is not null && editorObject.activeSelf;

    public override void Init(WidgetModel model)
    {
        if (model is not TransformModel transform)
        {
            return;
        }

        positionModel = Bind(positionView, Labels.LocalPosition, transform.LocalPosition, Vector3.zero, v => transform.LocalPosition = v, () => transform.LocalPosition);
        rotationModel = Bind(rotationView, Labels.LocalRotation, transform.LocalRotation, Vector3.zero, v => transform.LocalRotation = v, () => transform.LocalRotation);
        // Scale falls back to one, not zero as the other two do, so a reset leaves the object at
        // its natural size.
        scaleModel = Bind(scaleView, Labels.LocalScale, transform.LocalScale, Vector3.one, v => transform.LocalScale = v, () => transform.LocalScale);
        if (expandButton is not null)
        {
            expandButton.Clicked += () => SetEditorState(!IsExpanded);
        }

        // Comes last so that the row starts closed and at initialHeight, whatever state the
        // template left the editor in.
        SetEditorState(false);
    }

    public void SetEditorState(bool state)
    {
        editorObject?.SetActive(state);
        DevUi.FitRow(this, body, state ? expandedHeight : initialHeight, initialHeight);
    }

    public void SetPosition(Vector3 value) => Set(positionModel, value);

    public void SetRotation(Vector3 value) => Set(rotationModel, value);

    public void SetScale(Vector3 value) => Set(scaleModel, value);

    private static void Set(Vector3Model? model, Vector3 value)
    {
        if (model is not null)
        {
            model.Value = value;
        }
    }

    // A sub-editor is bound straight to its view: it is no widget of the menu, has no id and is not stored.
    private static Vector3Model Bind(Vector3View? view, string label, Vector3 value, Vector3 defaultValue, Action<Vector3> write, Func<Vector3> read)
    {
        // The model has no view yet, so its Value setter only stores the start value and calls
        // nothing back.
        var model = new Vector3Model { Label = label, Value = value, DefaultValue = defaultValue };
        model.onChange = v =>
        {
            // A value the source already holds is not written again, so one pushed in through
            // SetPosition after the source changed stops here instead of going round.
            if (!WidgetValues.Same(v, read()))
            {
                write(v);
            }
        };
        view?.BindStraight(model);

        return model;
    }
}
