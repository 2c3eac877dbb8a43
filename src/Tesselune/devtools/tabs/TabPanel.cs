using Tesselune.Devtools.Controls;
using Tesselune.Engine;

namespace UaMenu.V2.Tabs;

/// <summary>One tab's panel; widget views go under its container, which stacks them from the top down.</summary>
public class TabPanel : Behaviour, IRowArranger
{
    public Transform? container;

    /// <summary>Gap between two stacked views.</summary>
    public float spacing = 12f;

    public Transform? Container => container;

    public void ArrangeRows()
    {
        if (container is not null)
        {
            DevUi.Stack(container, spacing);
        }
    }

    protected override void OnEnable() => DevLayout.Track(this);

    protected override void OnDisable() => DevLayout.Untrack(this);
}
