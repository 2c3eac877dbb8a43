using Tesselune.Engine;

namespace DevMenu;

/// <summary>The description of one widget of the first developer menu; the menu builds a view for it.</summary>
public abstract class Widget
{
    private readonly string? instanceName;
    private SceneObject? instantiatedWidget;

    protected Widget(string label, string? instanceName = null)
    {
        Label = label;
        this.instanceName = instanceName;
    }

    public string Label { get; }

    public string? InstanceName => instanceName;

    /// <summary>The view built for the description; storing it gives its texts the menu's outline.</summary>
    public SceneObject? InstantiatedWidget
    {
        get => instantiatedWidget;
        set
        {
            instantiatedWidget = value;
            UpdateOutlineColor();
        }
    }

    public void UpdateOutlineColor()
    {
        if (instantiatedWidget is null)
        {
            return;
        }

        var settings = DevMenuSettings.Instance;
        foreach (var text in instantiatedWidget.GetComponentsInChildren<Tesselune.Shell.Text.TextLabel>(true))
        {
            if (text.OutlineSize > 0f)
            {
                text.OutlineColor = settings.outlineColor;
                text.OutlineSize = settings.outlineDistance.magnitude;
            }
        }
    }
}
