/*
 * Maps each widget model type to the scene object that serves as its view template. The first use
 * of Instance builds the storage, which registers the template builders and then loads every
 * listed template at once. GetTemplate answers from that dictionary, and an engine reset drops the
 * instance so that the next use loads everything again.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace UaMenu.V2;

/// <summary>The view template of each widget kind, loaded from the resources by name.</summary>
public sealed class WidgetsConfigStorage
{
    private static WidgetsConfigStorage? s_instance;

    /// <summary>
    /// A null value means the kind was registered but its resource did not load; a missing key
    /// means it was never registered. GetTemplate reports the two cases with different messages.
    /// </summary>
    private readonly Dictionary<Type, SceneObject?> templates = new();

    /// <summary>
    /// Runs once per process, before the first use of the class, so a single subscription covers
    /// all later resets.
    /// </summary>
    static WidgetsConfigStorage()
    {
        // The templates are objects of the world a reset forgets.
        EngineLoop.Resetting += static () => s_instance = null;
    }

    private WidgetsConfigStorage()
    {
        // Has to come first: the loads below look up names that this call registers. A load that
        // returns null does not stop construction and only surfaces when GetTemplate is asked for
        // that kind.
        WidgetTemplates.Register();
        RegisterWidget(typeof(AbTestModel), LoadTemplate(WidgetTemplates.AB_TEST));
        RegisterWidget(typeof(ButtonModel), LoadTemplate(WidgetTemplates.BUTTON));
        RegisterWidget(typeof(CameraUtilitiesModel), LoadTemplate(WidgetTemplates.CAMERA_UTILS));
        RegisterWidget(typeof(ColorSchemeModel), LoadTemplate(WidgetTemplates.COLOR_SCHEME));
        RegisterWidget(typeof(ColorModel), LoadTemplate(WidgetTemplates.COLOR));
        RegisterWidget(typeof(DoubleButtonModel), LoadTemplate(WidgetTemplates.DOUBLE_BUTTON));
        RegisterWidget(typeof(DropdownModel), LoadTemplate(WidgetTemplates.DROPDOWN));
        RegisterWidget(typeof(FloatInputModel), LoadTemplate(WidgetTemplates.INPUT));
        RegisterWidget(typeof(InputModel), LoadTemplate(WidgetTemplates.INPUT));
        RegisterWidget(typeof(IntInputModel), LoadTemplate(WidgetTemplates.INPUT));
        RegisterWidget(typeof(RadioModel), LoadTemplate(WidgetTemplates.RADIO));
        RegisterWidget(typeof(SeparatorModel), LoadTemplate(WidgetTemplates.SEPARATOR));
        RegisterWidget(typeof(SliderModel), LoadTemplate(WidgetTemplates.SLIDER));
        RegisterWidget(typeof(SwitchModel), LoadTemplate(WidgetTemplates.SWITCH));
        RegisterWidget(typeof(TransformModel), LoadTemplate(WidgetTemplates.TRANSFORM));
        RegisterWidget(typeof(TumblerModel), LoadTemplate(WidgetTemplates.TUMBLER));
        RegisterWidget(typeof(Vector2Model), LoadTemplate(WidgetTemplates.VECTOR2));
        RegisterWidget(typeof(Vector3Model), LoadTemplate(WidgetTemplates.VECTOR3));
        RegisterWidget(typeof(WidgetGroupModel), LoadTemplate(WidgetTemplates.GROUP));
        RegisterWidget(typeof(BuildInfoModel), LoadTemplate(WidgetTemplates.BUILD_INFO));
    }

    public static WidgetsConfigStorage Instance => s_instance ??= new WidgetsConfigStorage();

    public static SceneObject? LoadTemplate(string name) => Resources.Load<SceneObject>(name);

    /// <summary>
    /// Registering a kind again replaces its earlier template, without an error.
    /// </summary>
    public void RegisterWidget(Type modelKind, SceneObject? template) => templates[modelKind] = template;

    /// <summary>The template of a kind; a kind never registered, or registered without its resource, is an error.</summary>
    public SceneObject GetTemplate(Type modelKind)
    {
        // Matches the exact type only: a class derived from a registered model is not found
        // through its base and needs its own registration.
        if (!templates.TryGetValue(modelKind, out var template))
        {
            throw new InvalidOperationException($"No widget view is registered for '{modelKind.Name}'.");
        }

        return template ?? throw new InvalidOperationException($"The view template of '{modelKind.Name}' is missing.");
    }
}
