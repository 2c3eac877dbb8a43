using System;
using Tesselune.Engine;

namespace Tween;

/// <summary>The target kind whose colour is the "_Color" of the object's own material instance, so no other object changes.</summary>
public class MeshMatTweenTarget : TweenTarget
{
    private const string COLOR_PROPERTY = "_Color";

    // The renderer's own material instance: a copy looks up its own.
    [NonSerialized]
    private Material? _material;

    public override Color Color
    {
        get => Material().GetColor(COLOR_PROPERTY);
        set => Material().SetColor(COLOR_PROPERTY, value);
    }

    protected override void Awake()
    {
        _material = GetComponent<MeshRenderer>()?.material;
    }

    private Material Material()
    {
        if (_material is null)
        {
            throw new InvalidOperationException("MeshMatTweenTarget: no mesh renderer with a material on game object " + sceneObject.name);
        }

        return _material;
    }
}
