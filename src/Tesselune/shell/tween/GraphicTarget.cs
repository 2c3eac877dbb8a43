using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tween;

/// <summary>The target kind whose colour is the colour of the object's UI graphic.</summary>
public class GraphicTarget : TweenTarget
{
    private Graphic? _graphic;

    public Graphic? Target => _graphic ??= GetComponent<Graphic>();

    public override Color Color
    {
        get => Graphic().color;
        set => Graphic().color = value;
    }

    private Graphic Graphic()
    {
        var graphic = Target;
        if (graphic is null)
        {
            throw new InvalidOperationException("GraphicTarget: no UI graphic on game object " + sceneObject.name);
        }

        return graphic;
    }
}
