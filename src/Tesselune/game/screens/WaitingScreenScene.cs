/*
 * Builds the waiting cover that WaitingScreen animates. Register files Build under the waiting
 * scene's name, and Build fills the screen's fields with the veil, logo, texts, dots and a
 * full-size close button. Sorting starts at ORDER for the veil and goes up to ORDER + 3 for the
 * dots, so the parts stack the same way whatever order they are added in. The dots share one small
 * texture, drawn in code by DotCollection.
 */
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Puzzle.Gallery;
using Tesselune.Shell;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Screens;

/// <summary>The "Waiting" scene: a veil of the field's colour over everything, the logo, a text line and three dots.</summary>
public static class WaitingScreenScene
{
    public const int ORDER = 500;
    public const int DOT_SIZE = 64;

    public static void Register()
    {
        // WaitingScreen.Show calls this each time, so an existing entry has to be left alone.
        if (!SceneRegistry.IsRegistered(Scenes.Waiting))
        {
            SceneRegistry.Register(Scenes.Waiting, Build);
        }
    }

    private static void Build()
    {
        var layer = CoreTemplate.DIALOG_LAYER;
        var canvas = MessageDialogScene.AddCanvas(Scenes.Waiting, Game.Instance?.DialogCamera, layer);
        var screen = canvas.sceneObject.AddComponent<WaitingScreen>();
        var light = PlayerSwitches.LightMode.Value;
        var field = light ? Palette.LightBack : Palette.DarkBack;
        var ink = light ? new Color(0.18f, 0.19f, 0.26f, 1f) : Palette.LightColor;

        // The extra 200 units carry the veil 100 past the background on each side.
        var w = Background.Width + 200f;
        var h = Background.Height + 200f;
        var frameMaterial = MessageDialogScene.VertexColorMaterial();
        // The field's colour sits in the mesh's vertices; this white tint only sets the opacity.
        // WaitingScreen.AnimateIn reads 0.94 from here as the value to fade up to.
        frameMaterial.color = new Color(1f, 1f, 1f, 0.94f);
        screen.Frame = PanelMesh.Add(canvas, "Frame", PanelMesh.RoundedRect(w, h, 0f, field), frameMaterial, new Vector3(0f, 0f, 1f), ORDER);

        var icon = new SceneObject("LogoIcon") { layer = layer };
        icon.transform.SetParent(canvas, false);
        icon.transform.localPosition = new Vector3(0f, 200f, 0f);
        icon.AddComponent<MeshFilter>().sharedMesh = GemMesh.Create(180f);
        var iconRenderer = icon.AddComponent<MeshRenderer>();
        // The icon fades through its material's alpha, apart from the veil's, so it doesn't use
        // frameMaterial.
        iconRenderer.sharedMaterial = MessageDialogScene.VertexColorMaterial();
        iconRenderer.sortingOrder = ORDER + 1;
        screen.LogoIcon = iconRenderer;

        screen.LogoTitle = MessageDialogScene.AddLabel(canvas, "LogoTitle", Fonts.PtSans_bold, 96, ink, new Vector3(0f, 30f, 0f), "Tesselune");
        screen.LogoTitle.SortingOrder = ORDER + 2;
        screen.Text = MessageDialogScene.AddLabel(canvas, "Text", Fonts.PtSans_reg, 44, ink, new Vector3(0f, -110f, 0f));
        screen.Text.SortingOrder = ORDER + 2;

        var waiterNode = new SceneObject("Waiter") { layer = layer };
        waiterNode.transform.SetParent(canvas, false);
        waiterNode.transform.localPosition = new Vector3(0f, -220f, 0f);
        var waiter = waiterNode.AddComponent<ButtonWaiter>();
        var dots = DotCollection(ink);
        for (var i = 0; i < 3; i++)
        {
            var dot = new SceneObject("Dot" + i) { layer = layer };
            dot.transform.SetParent(waiterNode.transform, false);
            var sprite = dot.AddComponent<AtlasSprite>();
            sprite.Collection = dots;
            sprite.SetSprite("dot");
            dot.GetComponent<MeshRenderer>()!.sortingOrder = ORDER + 3;
            waiter.Dots.Add(sprite);
        }

        screen.Waiter = waiter;
        // The dots start hidden; AnimateIn turns them on once the veil has faded in, unless a
        // message has come first.
        waiterNode.SetActive(false);

        var close = new SceneObject("CloseButton") { layer = layer };
        close.transform.SetParent(canvas, false);
        // The collider is as large as the veil, so a tap anywhere reaches the button;
        // WaitingScreen ignores it until a message is set.
        close.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
        var button = close.AddComponent<Button>();
        button.DisableSfx = true;
        screen.CloseButton = button;
    }

    // One round dot, drawn into a small texture with a soft edge.
    private static SpriteCollection DotCollection(Color ink)
    {
        var texture = new Texture2D(DOT_SIZE, DOT_SIZE) { name = "WaitingDot" };
        var pixels = new Color32[DOT_SIZE * DOT_SIZE];
        var r = DOT_SIZE / 2f;
        for (var y = 0; y < DOT_SIZE; y++)
        {
            for (var x = 0; x < DOT_SIZE; x++)
            {
                // Distance is measured from the pixel's centre, hence the 0.5. Alpha falls from 1
                // to 0 over the last unit of the radius of 32: at x = 0, y = 31 the distance is
                // about 31.5, so alpha is near 0.5 and the byte is 126. Corners, about 44.5 away,
                // clamp to 0.
                var d = Mathf.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                var a = Mathf.Clamp01(r - d);
                // Pixels are white with only the alpha varying, so the material's colour alone
                // gives the dot its ink.
                pixels[(y * DOT_SIZE) + x] = new Color32(255, 255, 255, (byte)(a * 255f));
            }
        }

        texture.SetPixels32(pixels);
        // SetPixels32 fills only the texture's copy in memory; Apply sends it to the graphics
        // card.
        texture.Apply();
        var material = MessageDialogScene.VertexColorMaterial();
        material.mainTexture = texture;
        material.color = ink;
        // The whole 64-pixel texture is shown as a square of 28 units, centred on the dot's node.
        var bounds = new Bounds(Vector3.zero, new Vector3(28f, 28f, 0f));
        return new SpriteCollection("WaitingDots", material, new SpriteDefinition("dot", new Rect(0f, 0f, 1f, 1f), bounds));
    }
}
