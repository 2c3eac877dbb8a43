using System;
using Tesselune.Engine;

namespace Tween;

/// <summary>
/// The target kind whose colour is the main colour of the object's renderer's shared material, so a colour
/// tween changes every object that shares that material.
/// </summary>
public class RendererTarget : TweenTarget
{
    private Renderer? _renderer;

    public Renderer? Target => _renderer ??= GetComponent<Renderer>();

    public override Color Color
    {
        get => SharedMaterial().color;
        set => SharedMaterial().color = value;
    }

    private Material SharedMaterial()
    {
        var material = Target?.sharedMaterial;
        if (material is null)
        {
            throw new InvalidOperationException("RendererTarget: no renderer with a material on game object " + sceneObject.name);
        }

        return material;
    }
}
