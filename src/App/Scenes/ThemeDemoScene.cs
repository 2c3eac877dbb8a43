using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.App.Scenes;

/// <summary>
/// One screen on the themed background: a title, three cards with soft shadows drawn by the shadow camera and a
/// main button, every colour taken from theme components. It fades in from black as the gallery does; the night
/// variant turns the player's light mode off first.
/// </summary>
public static class ThemeDemoScene
{
    public const string NAME = "theme-demo";
    public const string NIGHT_NAME = "theme-demo-night";

    private static readonly Color s_dayInk = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_nightInk = new(0.91f, 0.914f, 0.953f, 1f);
    private static readonly Color s_dayPanel = Color.white;
    private static readonly Color s_nightPanel = new(0.165f, 0.18f, 0.282f, 1f);
    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);

    public static void Register()
    {
        SceneRegistry.Register(NAME, () => Build(light: true));
        SceneRegistry.Register(NIGHT_NAME, () => Build(light: false));
    }

    private static void Build(bool light)
    {
        var game = SceneSetup.Core();
        Player.Instance.LightMode = light;
        BackgroundTemplate.Build(game.WorldCamera!);
        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        var panels = MessageDialogScene.VertexColorMaterial();

        Themed(MessageDialogScene.AddLabel(canvas, "Title", Fonts.PtSans_bold, 96, s_dayInk, new Vector3(0f, 780f, 0f), "Tesselune"));
        Themed(MessageDialogScene.AddLabel(canvas, "Subtitle", Fonts.PtSans_reg, 44, s_dayInk, new Vector3(0f, 680f, 0f), "Day and night"));

        var captions = new[] { ("Relax", "Fill the picture piece by piece."), ("Create", "Turn a photo into a puzzle."), ("Collect", "Gems open new bundles.") };
        for (var i = 0; i < captions.Length; i++)
        {
            AddCard(canvas, panels, new Vector3(0f, 360f - (i * 360f), 0f), captions[i].Item1, captions[i].Item2);
        }

        var button = new SceneObject("Main button");
        button.transform.SetParent(canvas, false);
        button.transform.localPosition = new Vector3(0f, -740f, 0f);
        AddShadow(button.transform, 420f, 130f);
        PanelMesh.Add(button.transform, "Fill", PanelMesh.RoundedRect(420f, 130f, 28f, s_accent), panels, Vector3.zero, 1);
        MessageDialogScene.AddLabel(button.transform, "Caption", Fonts.PtSans_bold, 52, Color.white, Vector3.zero, "PLAY");

        canvas.sceneObject.AddComponent<FadeIn>();
    }

    private static void AddCard(Transform canvas, Material material, Vector3 position, string caption, string body)
    {
        var card = new SceneObject("Card " + caption);
        card.transform.SetParent(canvas, false);
        card.transform.localPosition = position;
        AddShadow(card.transform, 880f, 280f);
        var fill = PanelMesh.Add(card.transform, "Fill", PanelMesh.RoundedRect(880f, 280f, 28f, s_dayPanel), material, Vector3.zero, 1);
        var colour = fill.sceneObject.AddComponent<MeshColorSwitch>();
        colour.meshFilter = fill.GetComponent<MeshFilter>();
        colour.NormalColor = s_dayPanel;
        colour.NightColor = s_nightPanel;
        Themed(MessageDialogScene.AddLabel(card.transform, "Caption", Fonts.PtSans_bold, 56, s_dayInk, new Vector3(0f, 45f, 0f), caption));
        Themed(MessageDialogScene.AddLabel(card.transform, "Body", Fonts.PtSans_reg, 40, s_dayInk, new Vector3(0f, -45f, 0f), body));
    }

    // Three widening layers of faint black: a soft edge on the shadow layer, offset by the shadow camera's height.
    private static void AddShadow(Transform parent, float width, float height) =>
        PanelMesh.SoftShadow(parent, width, height, 28f, new Color(0f, 0f, 0f, 0.07f));

    private static void Themed(TextLabel label)
    {
        var theme = label.sceneObject.AddComponent<TextLabelTheme>();
        theme.Label = label;
        theme.NormalColor = s_dayInk;
        theme.NightColor = s_nightInk;
    }

    /// <summary>At the first frame every theme component takes the player's theme and the background fades in.</summary>
    private sealed class FadeIn : Behaviour
    {
        protected override void Start()
        {
            foreach (var themed in FindObjectsOfType<MeshColorSwitch>())
            {
                themed.Switch();
            }

            Background.Instance!.Switch();
        }
    }
}
