using System.Globalization;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>
/// On scroll content: at every size change of its layout rectangle it keeps the larger of its size read twice,
/// which leaves the size as it is, and logs the parent's name with that size (a layout aid; nothing depends on it).
/// </summary>
public class ScrollViewContent : Behaviour
{
    protected override void OnRectTransformDimensionsChange()
    {
        if (transform is not RectTransform rect)
        {
            return;
        }

        var first = rect.sizeDelta;
        var second = rect.sizeDelta;
        var size = new Vector2(Mathf.Max(first.x, second.x), Mathf.Max(first.y, second.y));
        rect.sizeDelta = size;
        var parent = transform.parent != null ? transform.parent.name : string.Empty;
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", parent, size));
    }
}
