using AbTest.Demo;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.App.Scenes;

/// <summary>
/// The A/B service's demonstration: its demo controller starts the service for the project "test" (on the A/B
/// server of the settings asset, if one is set) and the values its sample object was filled with are shown.
/// </summary>
public static class AbTestDemoScene
{
    public const string NAME = "abtest-demo";

    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(NAME, Build);
    }

    private static void Build()
    {
        var game = SceneSetup.CoreOnDayField();
        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        MessageDialogScene.AddLabel(canvas, "Title", Fonts.PtSans_bold, 80, s_ink, new Vector3(0f, 700f, 0f), "A/B test data");
        var values = MessageDialogScene.AddLabel(canvas, "Values", Fonts.PtSans_reg, 48, s_ink, new Vector3(0f, 100f, 0f), "Asking the A/B service...");
        values.MaxWidth = 960;
        var node = new SceneObject("DemoController");
        node.transform.SetParent(canvas, false);
        var demo = node.AddComponent<DemoController>();
        node.AddComponent<ValuesView>().Init(demo, values);
    }

    // Shows the sample object once the service has filled it.
    private sealed class ValuesView : Behaviour
    {
        private DemoController? _demo;
        private TextLabel? _label;

        public void Init(DemoController demo, TextLabel label)
        {
            _demo = demo;
            _label = label;
        }

        protected override void Update()
        {
            if (_demo is { IsDone: true } && _label is not null)
            {
                _label.Text = _demo.TestData.ToString().TrimEnd();
                enabled = false;
            }
        }
    }
}
