using System;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

/// <summary>
/// A caption over a colour picker and its alpha slider, open from the start. The slider starts full and only sets
/// the colour's alpha: a colour given or picked does not move it.
/// </summary>
public class UIColorWidget : Behaviour
{
    public const string ALPHA_CAPTION = "Альфа канал";

    [NonSerialized]
    private ColorModel? model;
    [NonSerialized]
    private Action<Color>? listeners;

    public string Label
    {
        set
        {
            if (model is not null)
            {
                model.Label = value;
            }
        }
    }

    public Color CurrentColor
    {
        set
        {
            if (model is not null)
            {
                model.Value = value;
            }
        }
    }

    /// <summary>Adds a listener of the colours the picker reports.</summary>
    public Action<Color> OnColorChanged
    {
        set => listeners += value;
    }

    public ColorModel? Model => model;

    public void Init(string label, Color color, Action<Color>? onChange)
    {
        listeners = onChange;
        model = new ColorModel { Label = label, Value = color, IsCollapsed = false, onChange = c => listeners?.Invoke(c) };
        if (GetComponent<ColorView>() is not { } view)
        {
            return;
        }

        view.alphaShowsColor = false;
        view.BindStraight(model);
        view.alphaSlider?.SetWithoutNotify(1f);
        if (view.alphaLabel is not null)
        {
            view.alphaLabel.Text = ALPHA_CAPTION;
        }

        // The first menu's colour has no revert of its own.
        view.revertButton?.sceneObject.SetActive(false);
    }
}
