using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;

namespace UaMenu.V2;

/// <summary>A group's row: a header that opens and closes it, and its members stacked beneath while open.</summary>
public class WidgetGroupView : WidgetView, IRowArranger
{
    public Transform? container;
    public SceneObject? groupObject;
    public float initialHeight = DevUi.ROW_HEIGHT;
    public float spacing = 12f;
    public Transform? body;
    public DevButton? headerButton;
    [NonSerialized]
    private WidgetGroupModel? groupModel;

    public override void Init(WidgetModel model)
    {
        if (model is not WidgetGroupModel group)
        {
            return;
        }

        groupModel = group;
        SetLabel(group.Label);
        ShowOpen(!group.IsCollapsed);
        if (headerButton is not null)
        {
            headerButton.Clicked += () => SetActive(groupObject is null || !groupObject.activeSelf);
        }
    }

    public void SetActive(bool state)
    {
        if (groupModel is not null)
        {
            groupModel.IsCollapsed = !state;
        }
    }

    internal void ShowOpen(bool open)
    {
        groupObject?.SetActive(open);
        ArrangeRows();
    }

    // Members stack from the top of the container; the row grows to hold them while open.
    public void ArrangeRows()
    {
        var height = initialHeight;
        if (container is not null && groupObject is not null && groupObject.activeSelf)
        {
            height += spacing + DevUi.Stack(container, spacing) + spacing;
        }

        DevUi.FitRow(this, body, height, initialHeight);
    }


    protected override void OnEnable() => DevLayout.Track(this);

    protected override void OnDisable() => DevLayout.Untrack(this);
}
