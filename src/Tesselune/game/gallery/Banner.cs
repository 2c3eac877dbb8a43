/*
 * Builds gallery banners from a template that is made in code. Create registers Build under
 * TEMPLATE when nothing can be loaded there, instantiates a copy under the parent and sets its
 * width. Start then links the button's press to GetNow, which has an empty body.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>A decorative gallery strip with a button; a press changes nothing for the kinds kept here.</summary>
public class Banner : Behaviour
{
    public const string TEMPLATE = "Prefabs/Gallery/Banner";
    public const float HEIGHT = 220f;

    public Type BannerType = Type.RewardPicture;
    public RectTransform? RectTransform;
    public Button? GetNowButton;

    public enum Type
    {
        RewardPicture = 1,
        OtherGame = 2,
        AnotherGame = 3,
    }

    /// <summary>Makes a banner under the parent with the given width; its height stays.</summary>
    public static Banner Create(Transform parent, float width)
    {
        // Registration happens on first need; while the template can be loaded, later calls skip
        // it.
        if (Resources.Load<SceneObject>(TEMPLATE) is null)
        {
            Resources.RegisterTemplate(TEMPLATE, Build);
        }

        var node = Instantiate(Resources.Load<SceneObject>(TEMPLATE)!, parent, false);
        var banner = node.GetComponent<Banner>()!;
        if (banner.RectTransform != null)
        {
            // Keeps y from the template, where Build set it to HEIGHT, 220.
            banner.RectTransform.sizeDelta = new Vector2(width, banner.RectTransform.sizeDelta.y);
        }

        return banner;
    }

    public void GetNow()
    {
    }

    protected override void Start()
    {
        // A Banner without a button is allowed; it just gets no handler.
        if (GetNowButton != null)
        {
            GetNowButton.OnPressed += (_, _) => GetNow();
        }
    }

    private static SceneObject Build()
    {
        var node = new SceneObject("Banner");
        var rect = node.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(DesignSize.WIDTH, HEIGHT);
        var banner = node.AddComponent<Banner>();
        banner.RectTransform = rect;
        var material = MessageDialogScene.VertexColorMaterial();
        // The back is 96 units narrower than the design width. The gem and the button stand at z
        // -0.1, apart from the back at 0, with the gem at negative x and the button at positive x.
        PanelMesh.Add(node.transform, "Back", PanelMesh.RoundedRect(DesignSize.WIDTH - 96f, HEIGHT, 32f, Color.white), material, Vector3.zero, 0);
        PanelMesh.Add(node.transform, "Gem", GemMesh.Create(120f), material, new Vector3(-340f, 0f, -0.1f), 1);
        banner.GetNowButton = MessageDialogScene.AddButton<TextScaleButton>(node.transform, "GetNow", new Vector2(320f, 110f), new Color(0.93f, 0.42f, 0.36f, 1f), Color.white, new Vector3(250f, 0f, -0.1f), LocaleDict.GetWord("Common.GetNow"));
        return node;
    }
}
