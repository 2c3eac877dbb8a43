using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.UI;

/// <summary>Scales its own object so that something drawn at a reference size fills the layout rectangle.</summary>
public class RectObjectScaler : UIBehaviour
{
    public RectTransform? Transform;
    public Vector2 referenceSize = Vector2.one;

    public void Reset() => Transform = transform as RectTransform;

    protected override void OnRectTransformDimensionsChange()
    {
        if (Transform == null || referenceSize.x == 0f || referenceSize.y == 0f)
        {
            return;
        }

        var r = Transform.rect;
        transform.localScale = new Vector3(r.width / referenceSize.x, r.height / referenceSize.y, 0f);
    }
}
