/*
 * Checks components that fit a collider, a box or an object's scale to a rectangle, along with a
 * fading shade, turning preview frames and the colour of back meshes. Each test builds its own
 * small scene, changes a size or starts an animation, runs frames where the result needs them and
 * compares exact numbers.
 */
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Shell.UI;
using Xunit;

namespace Tesselune.Tests.Shell.UI;

public sealed class ScalerTests : ButtonFixture
{
    [Fact]
    public void TheColliderFollowsItsInsetRectangle()
    {
        var node = new SceneObject("panel");
        var rect = node.AddComponent<RectTransform>();
        node.AddComponent<BoxCollider2D>();
        var scaler = node.AddComponent<BoxCollider2dScaler>();
        scaler.Reset();
        rect.sizeDelta = new Vector2(200f, 100f);
        // Lets the scaler take up the new size before the insets are set; the insets themselves
        // act without another frame.
        EngineLoop.RunFrames(1);

        scaler.Left = 10f;
        scaler.Right = 30f;
        scaler.Top = 5f;
        scaler.Bottom = 15f;

        var box = node.GetComponent<BoxCollider2D>()!;
        // The insets come off the size: 200 - 10 - 30 = 160 and 100 - 5 - 15 = 80. The centre
        // moves by half their difference: (10 - 30) / 2 = -10 and (15 - 5) / 2 = 5.
        Assert.Equal(new Vector2(160f, 80f), box.size);
        Assert.Equal(new Vector2(-10f, 5f), box.offset);
    }

    [Fact]
    public void ScalersFollowTheRectangleWhenItResizes()
    {
        var node = new SceneObject("panel");
        var rect = node.AddComponent<RectTransform>();
        var box = new SceneObject("box").transform;
        var boxScaler = node.AddComponent<BoxScaler>();
        boxScaler.Reset();
        boxScaler.Box = box;
        boxScaler.Depth = 3f;
        var objectScaler = node.AddComponent<RectObjectScaler>();
        objectScaler.Reset();
        objectScaler.referenceSize = new Vector2(100f, 50f);

        rect.sizeDelta = new Vector2(300f, 200f);
        EngineLoop.RunFrames(1);

        // The box takes the rectangle's size as its scale, with Depth as z.
        Assert.Equal(new Vector3(300f, 200f, 3f), box.localScale);
        // This scale is the size over the reference size, 300 / 100 and 200 / 50; z comes out as
        // 0.
        Assert.Equal(new Vector3(3f, 4f, 0f), node.transform.localScale);
    }

    [Fact]
    public void TheShadeFadesInOnceAndOutToInactive()
    {
        var sprite = new SceneObject("shade").AddComponent<AtlasSprite>();
        sprite.Color = new Color(0f, 0f, 0f, 0.6f);
        var holder = new SceneObject("holder");
        // Kept inactive until the sprite is assigned, because activation sets its alpha to 0 while
        // 0.6 remains the level Show fades to.
        holder.SetActive(false);
        var shade = holder.AddComponent<SolidColorShade>();
        shade.Shade = sprite;
        holder.SetActive(true);
        Assert.Equal(0f, sprite.Color.a);

        Assert.True(shade.Show());
        // A second Show changes nothing and says so by giving false.
        Assert.False(shade.Show());
        EngineLoop.RunFrames(30);
        Assert.Equal(0.6f, sprite.Color.a, 3);

        Assert.True(shade.Hide());
        EngineLoop.RunFrames(30);
        Assert.Equal(0f, sprite.Color.a, 3);
        Assert.False(sprite.sceneObject.activeSelf);
    }

    [Fact]
    public void PreviewFramesTurnAQuarterInOppositeDirections()
    {
        var frames = new SceneObject("frames").AddComponent<PreviewFrames>();
        frames.Frame0 = new SceneObject("f0").AddComponent<MeshRenderer>();
        frames.Frame1 = new SceneObject("f1").AddComponent<MeshRenderer>();

        frames.Rotate(false);
        EngineLoop.RunFrames(61);

        Assert.Equal(90f, frames.Frame0.transform.localEulerAngles.z, 2);
        // Euler angles read from 0 to 360, so a quarter turn the other way, -90, shows as 270.
        Assert.Equal(270f, frames.Frame1.transform.localEulerAngles.z, 2);
    }

    [Fact]
    public void BackMeshesWithoutMeshesReadWhite()
    {
        var back = new SceneObject("back").AddComponent<BackMeshes>();

        // With no mesh to hold it the colour is dropped, and reading gives white instead of
        // failing.
        back.Color = new Color(1f, 0f, 0f, 0.2f);

        Assert.Equal(Color.white, back.Color);
    }
}
