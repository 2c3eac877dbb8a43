/*
 * Builds the nodes of the result screen's three overlays in code and registers them as resource
 * templates. Register hands the engine one builder per template name. Each builder makes a root
 * node on the result layer, adds the overlay's component and gives it its label, and the banner
 * also gets its strip. Sorting orders are offsets from ResultScene.ORDER, so the banner lies
 * lowest, the floating text above it and the message strip on top.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Result;

/// <summary>The result screen's templates: the banner, the rising "+N" and the sliding message strip.</summary>
public static class ResultTemplates
{
    public const float BANNER_HEIGHT = 150f;
    public const float POPUP_WIDTH = 860f;
    public const float POPUP_HEIGHT = 120f;

    internal static readonly Color Ink = new(0.18f, 0.19f, 0.26f, 1f);
    internal static readonly Color NightPanel = new(0.165f, 0.18f, 0.28f, 1f);
    internal static readonly Color Gold = new(0.85f, 0.58f, 0.1f, 1f);

    public static void Register()
    {
        // The banner's template stands for all three: once it loads, a repeated call registers
        // nothing.
        if (Resources.Load<SceneObject>(Templates.Announcer) is not null)
        {
            return;
        }

        Resources.RegisterTemplate(Templates.Announcer, BuildAnnouncer);
        Resources.RegisterTemplate(Templates.FloatingText, BuildFloatingText);
        Resources.RegisterTemplate(Templates.PopupMessage, BuildPopupMessage);
    }

    /// <summary>
    /// Read anew at each call, but a mesh built with it keeps the colour of that moment.
    /// </summary>
    internal static Color PanelColor => PlayerSwitches.LightMode.Value ? Color.white : NightPanel;

    private static SceneObject BuildAnnouncer()
    {
        var node = new SceneObject("Announcer") { layer = ResultScene.LAYER };
        var announcer = node.AddComponent<Announcer>();
        var material = MessageDialogScene.VertexColorMaterial();
        // For a mesh centred on its node, 16 units more height and a shift of 8 down level the top
        // edges at 75, while the shadow's bottom lies at -91 against the strip's -75.
        PanelMesh.Add(node.transform, "Shadow", PanelMesh.RoundedRect(1240f, BANNER_HEIGHT + 16f, 24f, new Color(0.1f, 0.1f, 0.15f, 0.16f)), material, new Vector3(0f, -8f, 0.1f), ResultScene.ORDER);
        var strip = PanelMesh.Add(node.transform, "Strip", PanelMesh.RoundedRect(1240f, BANNER_HEIGHT, 20f, PanelColor), material, Vector3.zero, ResultScene.ORDER + 1);
        // The template outlives the theme it was made in: each show takes the strip's colour anew.
        var theme = strip.sceneObject.AddComponent<MeshColorSwitch>();
        theme.meshFilter = strip.sceneObject.GetComponent<MeshFilter>();
        // The same pair as in PanelColor; change both together, or the strip's built colour and
        // its switched colour differ.
        theme.NormalColor = Color.white;
        theme.NightColor = NightPanel;
        announcer.Strip = theme;
        var label = MessageDialogScene.AddLabel(node.transform, "Label", Fonts.PtSans_bold, 72, Palette.ThemeColor, new Vector3(0f, 10f, -0.1f));
        label.SortingOrder = ResultScene.ORDER + 2;
        announcer.Label = label;
        return node;
    }

    private static SceneObject BuildFloatingText()
    {
        var node = new SceneObject("FloatingText") { layer = ResultScene.LAYER };
        var label = node.AddComponent<TextLabel>();
        label.Font = Fonts.PtSans_bold;
        label.FontSize = 80;
        label.Color = Gold;
        label.OutlineSize = 3f;
        label.OutlineColor = Color.white;
        // Above the banner's orders, 0 to 2, and below the message strip's 20 and 21.
        label.SortingOrder = ResultScene.ORDER + 12;
        node.AddComponent<FloatingText>().Label = label;
        return node;
    }

    private static SceneObject BuildPopupMessage()
    {
        var node = new SceneObject("PopupMessage") { layer = ResultScene.LAYER };
        var popup = node.AddComponent<PopupMessage>();
        var material = MessageDialogScene.VertexColorMaterial();
        // The corner radius 60 is half of POPUP_HEIGHT, which makes the ends half circles; a new
        // height needs a new radius.
        PanelMesh.Add(node.transform, "Strip", PanelMesh.RoundedRect(POPUP_WIDTH, POPUP_HEIGHT, 60f, Ink), material, Vector3.zero, ResultScene.ORDER + 20);
        var label = MessageDialogScene.AddLabel(node.transform, "Label", Fonts.PtSans_bold, 48, Color.white, new Vector3(0f, 6f, -0.1f));
        label.SortingOrder = ResultScene.ORDER + 21;
        popup.Label = label;
        return node;
    }
}
