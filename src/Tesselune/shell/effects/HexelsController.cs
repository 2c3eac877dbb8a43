using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Effects;

/// <summary>Drives the progress of the hexel shader on its object's material.</summary>
public class HexelsController : Behaviour
{
    public const string VALUE = "_Value";

    private static readonly int _value = Shader.PropertyToID(VALUE);

    [NonSerialized]
    private Material? _material;

    /// <summary>The mesh renderer's own material, fetched on first use.</summary>
    public Material Material => _material ??= GetComponent<MeshRenderer>()!.material!;

    public float AnimationProgress
    {
        get => Material.GetFloat(_value);
        set => Material.SetFloat(_value, value);
    }
}
