using System;

namespace Tesselune.Engine;

/// <summary>
/// Draws a sprite as one quad tinted by <see cref="color"/>. The quad is a mesh of its own, rebuilt after a
/// change; the sprite's texture stands in for the material's main texture, so sprites of different textures
/// share one material.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public const string SHADER = "Unlit/VertexColor";

    private static Material? s_defaultMaterial;

    static SpriteRenderer()
    {
        ResetRegistry.Register(nameof(SpriteRenderer), static () => s_defaultMaterial = null);
    }

    private Sprite? _sprite;
    private Color _color = Color.white;
    // A copy of the renderer builds a quad of its own.
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private bool _dirty = true;

    public SpriteRenderer()
    {
        sharedMaterial = DefaultMaterial();
    }

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                _dirty = true;
            }
        }
    }

    /// <summary>The tint of the quad's vertices.</summary>
    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            _dirty = true;
        }
    }

    internal override Mesh? DrawnMesh
    {
        get
        {
            Rebuild();
            return _sprite == null ? null : _mesh;
        }
    }

    internal override Texture? DrawnTexture => _sprite == null ? null : _sprite.texture;

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            Destroy(_mesh);
        }
    }

    // One material for all sprite renderers, made again after a reset.
    private static Material? DefaultMaterial()
    {
        if (s_defaultMaterial == null)
        {
            var shader = Shader.Find(SHADER);
            s_defaultMaterial = shader == null ? null : new Material(shader) { name = "Sprites-Default" };
        }

        return s_defaultMaterial;
    }

    private void Rebuild()
    {
        if (!_dirty && _mesh != null)
        {
            return;
        }

        _dirty = false;
        if (_sprite == null)
        {
            return;
        }

        var box = _sprite.bounds;
        _mesh = QuadMesh.Fill(_mesh, "Sprite", new Vector2(box.min.x, box.min.y), new Vector2(box.max.x, box.max.y), _sprite.uvRect, _color);
    }
}
