using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A TrueType font with glyph atlases made on demand, one texture per requested pixel size.
/// Ask for the characters of a text with <see cref="RequestCharactersInTexture"/> before reading their
/// <see cref="GetCharacterInfo"/>; when an atlas has to grow, every glyph of that size moves and
/// <see cref="textureRebuilt"/> is raised.
/// </summary>
public sealed class Font : EngineObject
{
    public const int NATIVE_SIZE = 32;
    public const string SHADER = "Unlit/Text";

    private readonly TrueTypeFace _face;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private Material? _material;

    static Font()
    {
        // Text meshes of a forgotten world must not hear of atlas rebuilds.
        ResetRegistry.Register(nameof(Font), static () => textureRebuilt = null);
    }

    private Font(string fontName, TrueTypeFace face)
    {
        name = fontName;
        _face = face;
    }

    /// <summary>Raised with the font whose atlas was rebuilt: glyph uvs of that font must be read again.</summary>
    public static event Action<Font>? textureRebuilt;

    /// <summary>The size the font's own metrics and material refer to.</summary>
    public int fontSize => NATIVE_SIZE;

    public bool dynamic => true;

    /// <summary>Distance between two baselines at the native size.</summary>
    public int lineHeight => GetLineHeight(NATIVE_SIZE);

    /// <summary>Height of the ascender above the baseline at the native size.</summary>
    public int ascent => GetAscent(NATIVE_SIZE);

    /// <summary>A material that draws the native-size atlas with the text shader.</summary>
    public Material material
    {
        get
        {
            if (_material == null)
            {
                var shader = Shader.Find(SHADER)
                    ?? throw new InvalidOperationException($"Shader '{SHADER}' not found in {Shader.folder}.");
                _material = new Material(shader) { name = name };
                _material.mainTexture = GetTexture(NATIVE_SIZE);
            }

            return _material;
        }

        set => _material = value;
    }

    /// <summary>Reads a TTF file's bytes; returns null when they are not a usable TrueType font.</summary>
    public static Font? FromBytes(string name, byte[] ttf)
    {
        var face = TrueTypeFace.TryLoad(ttf);
        return face == null ? null : new Font(name ?? string.Empty, face);
    }

    public int GetLineHeight(int size) => _face.LineHeight(CheckSize(size));

    public int GetAscent(int size) => _face.Ascent(CheckSize(size));

    /// <summary>The atlas of that size (0 means the native size).</summary>
    public Texture2D GetTexture(int size) => Atlas(size).Texture;

    public bool HasCharacter(char c) => _face.HasGlyph(c);

    /// <summary>Makes sure the characters are in the atlas of that size (0 means the native size).</summary>
    public void RequestCharactersInTexture(string characters, int size = 0)
    {
        if (string.IsNullOrEmpty(characters))
        {
            return;
        }

        if (Atlas(size).Request(characters))
        {
            textureRebuilt?.Invoke(this);
        }
    }

    /// <summary>The glyph of the character at that size; false when it has not been requested yet.</summary>
    public bool GetCharacterInfo(char ch, out CharacterInfo info, int size = 0) => Atlas(size).TryGet(ch, out info);

    protected override void OnAssetDestroyed()
    {
        foreach (var atlas in _atlases.Values)
        {
            Destroy(atlas.Texture);
        }

        _atlases.Clear();
        _face.Dispose();
    }

    private FontAtlas Atlas(int size)
    {
        size = size == 0 ? NATIVE_SIZE : CheckSize(size);
        if (!_atlases.TryGetValue(size, out var atlas))
        {
            atlas = new FontAtlas(_face, size);
            atlas.Texture.name = $"{name} {size}";
            _atlases[size] = atlas;
        }

        return atlas;
    }

    private static int CheckSize(int size)
    {
        if (size < 0 || size > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Font sizes run from 1 to 1024 pixels (0 for the native size).");
        }

        return size == 0 ? NATIVE_SIZE : size;
    }
}
