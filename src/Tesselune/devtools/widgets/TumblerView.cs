/*
 * Draws a TumblerModel as a switch and turns clicks into changes of it. A click only flips the
 * model's Value; the setter then calls Show, so the picture follows the model and a change made in
 * code looks the same as a click.
 */
using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;

namespace UaMenu.V2;

public class TumblerView : WidgetView
{
    public SceneObject? onIndicator;
    public SceneObject? offIndicator;
    public DevButton? button;
    [NonSerialized]
    private TumblerModel? _model;

    public override void Init(WidgetModel model)
    {
        if (model is not TumblerModel tumbler)
        {
            return;
        }

        _model = tumbler;
        SetLabel(tumbler.Label);
        Show(tumbler.Value);
        if (button is not null)
        {
            // The handler is added on each Init, so Init should run once per view: two handlers
            // would flip the value twice per click.
            button.Clicked += () => _model.Value = !_model.Value;
        }
    }

    internal void Show(bool value)
    {
        onIndicator?.SetActive(value);
        offIndicator?.SetActive(!value);

        // Off reads as a grey switch, on as a lit one.
        if (button?.Background is { } background)
        {
            button.Fill = value ? DevLook.Accent : DevLook.Disabled;
            background.color = button.Fill;
        }
    }
}
