using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Shell.UI;

namespace CrossPromo.Views;

/// <summary>
/// A button of the promotion templates that shows the picture of its platform: at creation its image takes the
/// Android picture at the picture's own size. The other platform's picture is never shown here.
/// </summary>
public class PlatformButton : Behaviour
{
    public Sprite? iosSprite;
    public Sprite? androidSprite;

    protected override void Awake()
    {
        // An image and a button go with it on its object.
        var image = GetComponent<Image>() ?? sceneObject.AddComponent<Image>();
        if (GetComponent<Button>() is null)
        {
            sceneObject.AddComponent<Button>();
        }

        image.sprite = androidSprite;
        if (androidSprite != null)
        {
            image.rectTransform.sizeDelta = androidSprite.rect.size;
        }
    }
}
