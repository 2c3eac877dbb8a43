using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Text;

public partial class TextLabel
{
    // The private (translucent) or effect material this label made; the only one it may destroy.
    [NonSerialized]
    private Material? _ownMaterial;
    [NonSerialized]
    private ShaderVariant _ownVariant;

    /// <summary>A shared opaque material of the label shader whose texture is the font's atlas at this size, if any.</summary>
    public Material? FindMaterial(Font font)
    {
        var atlas = font.GetTexture(_fontSize);
        for (var i = _cachedMaterials.Count - 1; i >= 0; i--)
        {
            if (!EngineObject.IsPresent(_cachedMaterials[i]))
            {
                _cachedMaterials.RemoveAt(i);
            }
        }

        foreach (var material in _cachedMaterials)
        {
            if (ReferenceEquals(material.mainTexture, atlas))
            {
                return material;
            }
        }

        return null;
    }

    /// <summary>A new shared material for the font's atlas at this size, listed for every label to find.</summary>
    public Material CreateMaterial(Font font)
    {
        var material = NewLabelMaterial(font);
        _cachedMaterials.Add(material);
        return material;
    }

    /// <summary>A new effect material of the current variant, owned by this label.</summary>
    public Material CreateFxMaterial(Font font)
    {
        var material = NewLabelMaterial(font);
        material.name = string.Empty;
        material.EnableKeyword(_fxVariant.ToString().ToUpperInvariant());
        return material;
    }

    public static bool ContainMaterial(Material? material) =>
        EngineObject.IsPresent(material) && _cachedMaterials.Contains(material!);

    /// <summary>Destroys the material, taking it off this label's renderer first.</summary>
    public void DestroyMaterial(Material? material)
    {
        if (!EngineObject.IsPresent(material))
        {
            return;
        }

        if (ReferenceEquals(Renderer.sharedMaterial, material))
        {
            Renderer.sharedMaterial = null;
        }

        if (ReferenceEquals(_ownMaterial, material))
        {
            _ownMaterial = null;
        }

        Destroy(material);
    }

    /// <summary>
    /// Opaque labels take the shared material of their atlas; a translucent one gets a private copy and changes
    /// only its alpha while it fades. A material the label did not make is replaced, never destroyed.
    /// </summary>
    public void UpdateMaterial()
    {
        if (_font == null)
        {
            return;
        }

        var renderer = Renderer;
        if (_fxVariant != ShaderVariant.Alpha)
        {
            if (!IsOwn(renderer.sharedMaterial) || _ownVariant != _fxVariant)
            {
                ApplyFxVariant(_font);
            }
            else
            {
                _ownMaterial!.mainTexture = _font.GetTexture(_fontSize);
            }
        }
        else
        {
            var current = renderer.sharedMaterial;
            var shared = ContainMaterial(current);
            var atlas = _font.GetTexture(_fontSize);
            if (_color.a >= 1f)
            {
                if (!shared || !ReferenceEquals(current!.mainTexture, atlas))
                {
                    ReleaseOwnMaterial();
                    renderer.sharedMaterial = FindMaterial(_font) ?? CreateMaterial(_font);
                }

                return;
            }

            if (shared || !IsOwn(current) || _ownVariant != ShaderVariant.Alpha)
            {
                ReleaseOwnMaterial();
                _ownMaterial = NewLabelMaterial(_font);
                _ownVariant = ShaderVariant.Alpha;
                renderer.sharedMaterial = _ownMaterial;
            }
            else
            {
                _ownMaterial!.mainTexture = atlas;
            }
        }

        renderer.sharedMaterial?.SetFloat(ALPHA_COLOR, Math.Min(1f, _color.a));
    }

    /// <summary>Gives the label an effect material of its variant; nothing for the plain variant.</summary>
    public void UpdateFxVariant()
    {
        if (_fxVariant == ShaderVariant.Alpha)
        {
            return;
        }

        if (_font == null)
        {
            _dirty |= DirtyFlags.Material;
            return;
        }

        ApplyFxVariant(_font);
        Renderer.sharedMaterial!.SetFloat(ALPHA_COLOR, Math.Min(1f, _color.a));
    }

    private void ApplyFxVariant(Font font)
    {
        ReleaseOwnMaterial();
        _ownMaterial = CreateFxMaterial(font);
        _ownVariant = _fxVariant;
        Renderer.sharedMaterial = _ownMaterial;
    }

    private bool IsOwn(Material? material) => material is not null && ReferenceEquals(material, _ownMaterial) && EngineObject.IsPresent(material);

    private void ReleaseOwnMaterial()
    {
        if (_ownMaterial is not null)
        {
            DestroyMaterial(_ownMaterial);
            _ownMaterial = null;
        }
    }

    private Material NewLabelMaterial(Font font)
    {
        var shader = Shader.Find(SHADER)
            ?? throw new InvalidOperationException($"Text Label: shader '{SHADER}' not found in {Shader.folder}.");
        var material = new Material(font.material)
        {
            shader = shader,
            name = font.name,
            hideFlags = HideFlags.DontSave,
        };
        material.mainTexture = font.GetTexture(_fontSize);
        material.SetFloat(ALPHA_COLOR, 1f);
        return material;
    }
}
