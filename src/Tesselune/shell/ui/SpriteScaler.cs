/*
 * Sets the sprite's scale to the layout rectangle's size divided by the current frame's bounds at
 * each size change. A change of frame alone does not trigger it, so the scale stays that of the
 * frame current at the last resize.
 */
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>Scales an atlas sprite so that its current frame fills the layout rectangle.</summary>
public class SpriteScaler : UIBehaviour
{
    public RectTransform? Transform;
    public AtlasSprite? Sprite;

    public void Reset()
    {
        Transform = transform as RectTransform;
        Sprite = GetComponent<AtlasSprite>();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        var definition = Sprite?.CurrentSprite;
        if (Transform == null || definition == null)
        {
            return;
        }

        // Bounds 100 wide in a rectangle 250 wide give a scale of 2.5; a zero side has no such
        // ratio, so the old scale stays.
        var b = definition.Bounds.size;
        if (b.x == 0f || b.y == 0f)
        {
            return;
        }

        var r = Transform.rect;
        Sprite!.Scale = new Vector3(r.width / b.x, r.height / b.y, 0f);
    }
}
