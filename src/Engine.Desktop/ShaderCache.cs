using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Compiled shader programs, one per shader and set of keywords (the material's and the global ones).
/// A program that fails to compile is reported once and drawn with the stock shader instead. A draw without
/// a texture gets its shader compiled with <see cref="NO_MAIN_TEXTURE"/> defined, so that a shader can leave
/// out sampling the white stand-in, which a software rasteriser pays for at every pixel.
/// </summary>
internal sealed class ShaderCache : IDisposable
{
    private const int GL_FRAGMENT_SHADER = 0x8B30;
    private const int GL_VERTEX_SHADER = 0x8B31;
    private const string VERTEX_STAGE = "VERTEX_STAGE";
    private const string FRAGMENT_STAGE = "FRAGMENT_STAGE";

    /// <summary>Defined in both stages when the draw has no main texture and "texture0" is plain white.</summary>
    public const string NO_MAIN_TEXTURE = "NO_MAIN_TEXTURE";

    private readonly Dictionary<string, ShaderProgram> _programs = new(StringComparer.Ordinal);
    private readonly Dictionary<Material, Choice> _choices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Material> _gone = new();
    private readonly List<string> _keywords = new();
    private readonly List<string> _stageDefines = new();
    private readonly StringBuilder _key = new();
    private readonly Action<string> _reportError;

    public ShaderCache(Action<string> reportError)
    {
        _reportError = reportError;
    }

    /// <summary>
    /// The program for the material's shader and keywords, drawn with a texture or without one; picked again
    /// only after a keyword or shader change.
    /// </summary>
    public ShaderProgram For(Material material, bool textured)
    {
        if (!_choices.TryGetValue(material, out var choice))
        {
            choice = new Choice();
            _choices.Add(material, choice);
        }

        if (choice.KeywordVersion != material.KeywordVersion || choice.GlobalVersion != Engine.Shader.GlobalKeywordVersion)
        {
            choice.Textured = null;
            choice.Untextured = null;
            choice.KeywordVersion = material.KeywordVersion;
            choice.GlobalVersion = Engine.Shader.GlobalKeywordVersion;
        }

        return textured
            ? choice.Textured ??= Pick(material, textured: true)
            : choice.Untextured ??= Pick(material, textured: false);
    }

    public void Sweep()
    {
        foreach (var material in _choices.Keys)
        {
            if (!EngineObject.IsPresent(material))
            {
                _gone.Add(material);
            }
        }

        foreach (var material in _gone)
        {
            _choices.Remove(material);
        }

        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }

        _programs.Clear();
        _choices.Clear();
    }

    private ShaderProgram Pick(Material material, bool textured)
    {
        var shader = material.shader;
        _keywords.Clear();
        _keywords.AddRange(material.Keywords);
        foreach (var global in Engine.Shader.GlobalKeywords)
        {
            if (!material.Keywords.Contains(global))
            {
                _keywords.Add(global);
            }
        }

        if (!textured && !_keywords.Contains(NO_MAIN_TEXTURE))
        {
            _keywords.Add(NO_MAIN_TEXTURE);
        }

        _keywords.Sort(StringComparer.Ordinal);
        _key.Clear();
        _key.Append(shader == null ? string.Empty : shader.name);
        foreach (var keyword in _keywords)
        {
            _key.Append('|').Append(keyword);
        }

        var key = _key.ToString();
        if (_programs.TryGetValue(key, out var program))
        {
            return program;
        }

        program = Compile(shader, key);
        _programs.Add(key, program);
        return program;
    }

    private ShaderProgram Compile(Engine.Shader? shader, string key)
    {
        if (shader == null)
        {
            return new ShaderProgram(Raylib.LoadShaderFromMemory((string?)null, null), owned: true);
        }

        string vertex;
        string fragment;
        try
        {
            vertex = ShaderSource.WithKeywords(shader.VertexSource, StageDefines(VERTEX_STAGE));
            fragment = ShaderSource.WithKeywords(shader.FragmentSource, StageDefines(FRAGMENT_STAGE));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _reportError($"Shader '{key}' could not be read: {e.Message}");
            return new ShaderProgram(Raylib.LoadShaderFromMemory((string?)null, null), owned: true);
        }

        // The library quietly swaps a stage that fails to compile for its stock one, so each stage is tried first.
        if (!Compiles(vertex, GL_VERTEX_SHADER) || !Compiles(fragment, GL_FRAGMENT_SHADER))
        {
            _reportError($"Shader '{key}' failed to compile; drawing with the stock shader.");
            return new ShaderProgram(Raylib.LoadShaderFromMemory((string?)null, null), owned: true);
        }

        var compiled = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (compiled.Id == Rlgl.GetShaderIdDefault())
        {
            _reportError($"Shader '{key}' failed to link; drawing with the stock shader.");
        }

        return new ShaderProgram(compiled, owned: compiled.Id != Rlgl.GetShaderIdDefault());
    }

    // The shared prelude declares its varyings "out" in the vertex stage and "in" in the fragment stage.
    private List<string> StageDefines(string stage)
    {
        _stageDefines.Clear();
        _stageDefines.Add(stage);
        _stageDefines.AddRange(_keywords);
        return _stageDefines;
    }

    private static unsafe bool Compiles(string code, int stage)
    {
        var text = Marshal.StringToCoTaskMemUTF8(code);
        try
        {
            return Rlgl.CompileShader((sbyte*)text, stage) != 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    private sealed class Choice
    {
        public ShaderProgram? Textured;
        public ShaderProgram? Untextured;
        public int KeywordVersion = -1;
        public int GlobalVersion = -1;
    }
}

/// <summary>One compiled program with its uniform locations looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private readonly bool _owned;

    public ShaderProgram(RlShader shader, bool owned)
    {
        Shader = shader;
        _owned = owned;
    }

    public RlShader Shader { get; }

    /// <summary>The uniform's location, or -1 when the program has no such uniform.</summary>
    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            _locations.Add(name, location);
        }

        return location;
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
