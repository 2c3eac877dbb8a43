/*
 * Checks that a PlatformButton, once activated, puts its Android sprite on the image and sizes it
 * to that sprite.
 */
using CrossPromo.Views;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Tests.Shell;
using Xunit;

namespace Tesselune.Tests.CrossPromotion;

public sealed class PlatformButtonTests : ShellTestBase
{
    [Fact]
    public void AtCreationTheButtonShowsTheAndroidPictureAtItsOwnSize()
    {
        var texture = new Texture2D(256, 128);
        var android = Sprite.Create(texture, new Rect(0f, 0f, 96f, 40f), new Vector2(0.5f, 0.5f));
        var ios = Sprite.Create(texture, new Rect(0f, 64f, 120f, 60f), new Vector2(0.5f, 0.5f));
        var node = new SceneObject("Install");
        // The node stays inactive until both sprites are assigned, so the component's start-up
        // code finds them when the node is activated.
        node.SetActive(false);
        var button = node.AddComponent<PlatformButton>();
        button.androidSprite = android;
        button.iosSprite = ios;

        node.SetActive(true);

        var image = node.GetComponent<Image>()!;
        Assert.Same(android, image.sprite);
        // The size is that of the sprite's 96 x 40 rectangle, not of the 256 x 128 texture.
        Assert.Equal(new Vector2(96f, 40f), image.rectTransform.sizeDelta);
        Assert.NotNull(node.GetComponent<Tesselune.Shell.UI.Button>());
    }
}
