using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace UaMenu.V2;

/// <summary>The templates of the widgets made of other widgets' views.</summary>
public static partial class WidgetTemplates
{
    public const string COLOR_SCHEME = "ColorSchemeWidget";

    private static void RegisterComposites()
    {
        Resources.RegisterTemplate(COLOR_SCHEME, BuildColorScheme);
    }

    /// <summary>A row without a label of its own whose parts are other views, stacked by the row's view.</summary>
    private static (SceneObject Row, RectTransform Container) AddCompositeRow(string name)
    {
        var (row, label) = DevUi.AddRow(name);
        label.sceneObject.SetActive(false);
        row.GetComponent<Image>()!.color = DevLook.Strip;
        var container = DevUi.AddRect(row.transform, "Parts", new Vector2(DevUi.ROW_WIDTH, 0f), Vector3.zero);
        return (row, container);
    }

    /// <summary>A copy of a widget kind's view made from that kind's template, under a composite row.</summary>
    private static T AddPart<T>(Transform container, SceneObject template)
        where T : WidgetView
    {
        var part = EngineObject.Instantiate(template, container);
        part.SetActive(true);
        return part.GetComponent<T>()!;
    }

    private static SceneObject BuildColorScheme()
    {
        var (row, container) = AddCompositeRow(COLOR_SCHEME);
        var view = row.AddComponent<ColorSchemeView>();
        view.container = container;
        var dropdown = Build(DROPDOWN, BuildDropdown);
        view.schemesList = AddPart<DropdownView>(container, dropdown);
        view.presetsList = AddPart<DropdownView>(container, dropdown);
        view.targetsList = AddPart<DropdownView>(container, dropdown);
        view.propertiesList = AddPart<DropdownView>(container, dropdown);
        view.colorWidget = AddPart<ColorView>(container, Build(COLOR, BuildColor));
        view.revertButton = view.colorWidget.revertButton;
        return row;
    }

    private static SceneObject Build(string name, System.Func<SceneObject> builder) =>
        Resources.Load<SceneObject>(name) ?? builder();
}
