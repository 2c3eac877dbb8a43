using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.UI;

/// <summary>Scales a box to its layout rectangle's width and height, at a fixed depth.</summary>
public class BoxScaler : UIBehaviour
{
    public RectTransform? Transform;
    public Transform? Box;
    public float Depth = 1f;

    public void Reset() => Transform = transform as RectTransform;

    protected override void OnRectTransformDimensionsChange()
    {
        if (Transform == null || Box == null)
        {
            return;
        }

        var r = Transform.rect;
        Box.localScale = new Vector3(r.width, r.height, Depth);
    }
}
