using System;
using Tesselune.Engine;
using UaMenu.V2;

namespace DevMenu;

/// <summary>A caption over a colour picker and its alpha slider, open from the start.</summary>
public class UIColorWidget : Behaviour
{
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
        var view = GetComponent<ColorView>();
        view?.BindStraight(model);

        // The first menu's colour has no revert of its own.
        view?.revertButton?.sceneObject.SetActive(false);
    }
}
