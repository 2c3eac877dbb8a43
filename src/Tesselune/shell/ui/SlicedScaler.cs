/*
 * Divides the layout rectangle's size by the sprite's scale at each size change, so that
 * dimensions times scale give the rectangle again. Reset fills both references from the same
 * object; while either is missing, nothing is resized.
 */
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>Gives a sliced sprite the dimensions of its layout rectangle, in the sprite's own units.</summary>
public class SlicedScaler : UIBehaviour
{
    public RectTransform? Transform;
    public SlicedSprite? Sprite;

    public void Reset()
    {
        Transform = transform as RectTransform;
        Sprite = GetComponent<SlicedSprite>();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (Transform == null || Sprite == null)
        {
            return;
        }

        var scale = Sprite.Scale;
        // A zero scale on either axis would make the division below infinite or NaN.
        if (scale.x == 0f || scale.y == 0f)
        {
            return;
        }

        // A rectangle 200 wide with a scale of 2 gives a dimension of 100.
        var r = Transform.rect;
        Sprite.Dimensions = new Vector2(r.width / scale.x, r.height / scale.y);
    }
}
