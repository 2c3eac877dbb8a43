using Tesselune.Engine;

namespace UaMenu.V2.Tabs;

/// <summary>One tab's panel; widget views go under its container, which stacks them from the top down.</summary>
public class TabPanel : Behaviour
{
    public Transform? container;

    /// <summary>Gap between two stacked views.</summary>
    public float spacing = 12f;

    public Transform? Container => container;

    protected override void LateUpdate()
    {
        if (container is null)
        {
            return;
        }

        var y = 0f;
        for (var i = 0; i < container.childCount; i++)
        {
            if (container.GetChild(i) is not RectTransform child || !child.sceneObject.activeSelf)
            {
                continue;
            }

            var height = child.sizeDelta.y;
            child.localPosition = new Vector3(0f, y - (height / 2f), 0f);
            y -= height + spacing;
        }
    }
}
