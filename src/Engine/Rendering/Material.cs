using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// A shader with named values (floats, colours, vectors, textures, by name or by <see cref="Shader.PropertyToID"/>),
/// keywords that pick the shader's variant, and the render state it draws with: blending, depth and stencil.
/// </summary>
public sealed class Material : EngineObject
{
    public const string MAIN_TEXTURE = "_MainTex";
    public const string MAIN_COLOR = "_Color";
    public const int DEFAULT_RENDER_QUEUE = 3000;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _keywords = new(StringComparer.Ordinal);
    private Shader? _shader;
    private int _renderQueue = DEFAULT_RENDER_QUEUE;
    private BlendMode _blendMode;
    private DepthTest _depthTest;
    private bool _depthWrite;
    private int _stencilRef;
    private StencilCompare _stencilCompare;
    private StencilOp _stencilPass;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        name = string.Empty;
        _colors[MAIN_COLOR] = Color.white;
    }

    private Material()
    {
        name = string.Empty;
        _colors[MAIN_COLOR] = Color.white;
    }

    /// <summary>A copy of the source: shader, values and keywords.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        name = source.name;
        renderQueue = source.renderQueue;
        CopyPropertiesFromMaterial(source);
    }

    public Shader? shader
    {
        get => _shader;
        set
        {
            if (!ReferenceEquals(_shader, value))
            {
                _shader = value;
                KeywordVersion++;
                Version++;
            }
        }
    }

    /// <summary>Draw order across all renderers: lower queues draw first.</summary>
    public int renderQueue
    {
        get => _renderQueue;
        set => Set(ref _renderQueue, value);
    }

    /// <summary>How the colour mixes with the target; alpha blending unless set.</summary>
    public BlendMode blendMode
    {
        get => _blendMode;
        set => Set(ref _blendMode, value);
    }

    /// <summary>Whether fragments are tested against the depth buffer; by default they are not (2D order comes from sorting).</summary>
    public DepthTest depthTest
    {
        get => _depthTest;
        set => Set(ref _depthTest, value);
    }

    /// <summary>Whether drawing writes the depth buffer; off by default.</summary>
    public bool depthWrite
    {
        get => _depthWrite;
        set => Set(ref _depthWrite, value);
    }

    /// <summary>The stencil value that <see cref="stencilCompare"/> tests against and <see cref="StencilOp.Replace"/> writes (0 to 255).</summary>
    public int stencilRef
    {
        get => _stencilRef;
        set => Set(ref _stencilRef, value);
    }

    /// <summary>Where the fragments may draw against the stencil buffer; everywhere by default.</summary>
    public StencilCompare stencilCompare
    {
        get => _stencilCompare;
        set => Set(ref _stencilCompare, value);
    }

    /// <summary>What drawn fragments leave in the stencil buffer; nothing by default. The buffer is cleared with depth.</summary>
    public StencilOp stencilPass
    {
        get => _stencilPass;
        set => Set(ref _stencilPass, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(MAIN_TEXTURE);
        set => SetTexture(MAIN_TEXTURE, value);
    }

    public Color color
    {
        get => GetColor(MAIN_COLOR);
        set => SetColor(MAIN_COLOR, value);
    }

    public string[] shaderKeywords
    {
        get
        {
            var result = new string[_keywords.Count];
            _keywords.CopyTo(result);
            return result;
        }

        set
        {
            _keywords.Clear();
            foreach (var keyword in value ?? Array.Empty<string>())
            {
                if (!string.IsNullOrEmpty(keyword))
                {
                    _keywords.Add(keyword);
                }
            }

            KeywordVersion++;
            Version++;
        }
    }

    /// <summary>Bumped when the shader or a keyword changes, so the backend picks its program variant again.</summary>
    internal int KeywordVersion { get; private set; }

    /// <summary>
    /// Bumped by every change of what the material draws with (shader, keywords, a value, a texture, the render
    /// state), and not by setting a value it already holds: equal versions mean the same material to draw.
    /// </summary>
    internal int Version { get; private set; }

    internal Dictionary<string, float> Floats => _floats;

    internal Dictionary<string, Color> Colors => _colors;

    internal Dictionary<string, Vector4> Vectors => _vectors;

    internal Dictionary<string, Texture?> Textures => _textures;

    internal SortedSet<string> Keywords => _keywords;

    public void SetFloat(string name, float value) => SetValue(_floats, name, value);

    public float GetFloat(string name) => _floats.TryGetValue(CheckName(name), out var value) ? value : 0f;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value) => SetValue(_colors, name, value);

    public Color GetColor(string name) => _colors.TryGetValue(CheckName(name), out var value) ? value : default;

    public void SetVector(string name, Vector4 value) => SetValue(_vectors, name, value);

    public Vector4 GetVector(string name) => _vectors.TryGetValue(CheckName(name), out var value) ? value : default;

    public void SetTexture(string name, Texture? value)
    {
        CheckName(name);
        if (!_textures.TryGetValue(name, out var old) || !ReferenceEquals(old, value))
        {
            _textures[name] = value;
            Version++;
        }
    }

    public Texture? GetTexture(string name)
    {
        if (!_textures.TryGetValue(CheckName(name), out var value) || value == null)
        {
            return null;
        }

        return value;
    }

    public void SetFloat(int nameId, float value) => SetFloat(ShaderPropertyIds.ToName(nameId), value);

    public float GetFloat(int nameId) => GetFloat(ShaderPropertyIds.ToName(nameId));

    public void SetInt(int nameId, int value) => SetFloat(nameId, value);

    public int GetInt(int nameId) => (int)GetFloat(nameId);

    public void SetColor(int nameId, Color value) => SetColor(ShaderPropertyIds.ToName(nameId), value);

    public Color GetColor(int nameId) => GetColor(ShaderPropertyIds.ToName(nameId));

    public void SetVector(int nameId, Vector4 value) => SetVector(ShaderPropertyIds.ToName(nameId), value);

    public Vector4 GetVector(int nameId) => GetVector(ShaderPropertyIds.ToName(nameId));

    public void SetTexture(int nameId, Texture? value) => SetTexture(ShaderPropertyIds.ToName(nameId), value);

    public Texture? GetTexture(int nameId) => GetTexture(ShaderPropertyIds.ToName(nameId));

    public bool HasProperty(int nameId) => HasProperty(ShaderPropertyIds.ToName(nameId));

    /// <summary>True when the material holds a value of that name.</summary>
    public bool HasProperty(string name) =>
        name != null && (_floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name));

    public void EnableKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        if (_keywords.Add(keyword))
        {
            KeywordVersion++;
            Version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (keyword != null && _keywords.Remove(keyword))
        {
            KeywordVersion++;
            Version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => keyword != null && _keywords.Contains(keyword);

    /// <summary>Takes the source's values, keywords and render state; the shader and render queue stay.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        blendMode = source.blendMode;
        depthTest = source.depthTest;
        depthWrite = source.depthWrite;
        stencilRef = source.stencilRef;
        stencilCompare = source.stencilCompare;
        stencilPass = source.stencilPass;
        Copy(source._floats, _floats);
        Copy(source._colors, _colors);
        Copy(source._vectors, _vectors);
        Copy(source._textures, _textures);
        _keywords.Clear();
        _keywords.UnionWith(source._keywords);
        KeywordVersion++;
        Version++;
    }

    /// <summary>A material with no shader, which the backend draws with its stock one: the main texture as it is, replacing the target.</summary>
    internal static Material CreateCopyMaterial() => new() { name = "Copy", blendMode = BlendMode.Opaque };

    protected override EngineObject CloneAsset() => new Material(this);

    // Equal values (exactly equal: a float's zero and negative zero draw alike) leave the version, so a value
    // set again every frame does not make the frame look changed.
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            Version++;
        }

        field = value;
    }

    private void SetValue<T>(Dictionary<string, T> values, string name, T value)
    {
        CheckName(name);
        if (!values.TryGetValue(name, out var old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            Version++;
        }

        values[name] = value;
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var pair in from)
        {
            to[pair.Key] = pair.Value;
        }
    }

    private static string CheckName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name;
    }
}
