using System;
using System.Collections.Generic;
using System.IO;

namespace Tesselune.Engine;

/// <summary>
/// A named GLSL program: "Group/Name" is the file pair Group/Name.frag and, when present, Group/Name.vert
/// under the shader folder (a shader without a .vert uses Default.vert). A line <c>#include "File.glsl"</c>
/// is replaced by that file of the shader folder (once per program), which is how both stages share
/// Prelude.glsl. Also holds the global shader floats and keywords that every material sees.
/// </summary>
public sealed class Shader : EngineObject
{
    public const string DEFAULT_VERTEX_FILE = "Default.vert";
    public const string PRELUDE_FILE = "Prelude.glsl";

    private const string INCLUDE_DIRECTIVE = "#include";

    private static readonly Dictionary<string, Shader> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, float> s_globalFloats = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_globalKeywords = new(StringComparer.Ordinal);
    private static string? s_folder;

    private string? _vertexSource;
    private string? _fragmentSource;
    private VertexReach? _vertexReach;

    static Shader()
    {
        ResetRegistry.Register(nameof(Shader), ResetState);
    }

    private Shader(string shaderName, string fragmentPath, string vertexPath)
    {
        name = shaderName;
        FragmentPath = fragmentPath;
        VertexPath = vertexPath;
    }

    /// <summary>The folder the shader files are read from; by default (or when set to null) the game's assets/Shaders.</summary>
    public static string folder
    {
        get => s_folder ?? Path.Combine(Application.assetsPath, "Shaders");
        set
        {
            s_folder = string.IsNullOrEmpty(value) ? null : value;
            s_byName.Clear();
        }
    }

    /// <summary>Bumped whenever a global keyword changes, so that renderers pick the right variant again.</summary>
    internal static int GlobalKeywordVersion { get; private set; }

    internal static Dictionary<string, float> GlobalFloats => s_globalFloats;

    /// <summary>Bumped whenever a global float takes another value or a global keyword changes: what every material sees.</summary>
    internal static int GlobalVersion { get; private set; }

    internal static HashSet<string> GlobalKeywords => s_globalKeywords;

    internal string FragmentPath { get; }

    internal string VertexPath { get; }

    /// <summary>The vertex stage's text with its includes in place; throws IOException when a file is missing.</summary>
    internal string VertexSource => _vertexSource ??= ExpandIncludes(File.ReadAllText(VertexPath), folder);

    internal string FragmentSource => _fragmentSource ??= ExpandIncludes(File.ReadAllText(FragmentPath), folder);

    /// <summary>How far the vertex stage moves vertices, as its file declares; unknown when the file cannot be read.</summary>
    internal VertexReach VertexReach
    {
        get
        {
            if (_vertexReach == null)
            {
                try
                {
                    _vertexReach = VertexReach.Parse(File.ReadAllText(VertexPath));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    _vertexReach = VertexReach.Unknown;
                }
            }

            return _vertexReach;
        }
    }

    /// <summary>The number that stands for a property name in the materials' and the global setters.</summary>
    public static int PropertyToID(string name) => ShaderPropertyIds.ToId(name);

    /// <summary>The shader of that name, or null when no such file exists.</summary>
    public static Shader? Find(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        if (s_byName.TryGetValue(name, out var known) && known != null)
        {
            return known;
        }

        if (!IsSafeName(name))
        {
            return null;
        }

        var root = folder;
        var fragment = Path.Combine(root, name + ".frag");
        if (!File.Exists(fragment))
        {
            return null;
        }

        var vertex = Path.Combine(root, name + ".vert");
        if (!File.Exists(vertex))
        {
            vertex = Path.Combine(root, DEFAULT_VERTEX_FILE);
        }

        var shader = new Shader(name, fragment, vertex);
        s_byName[name] = shader;
        return shader;
    }

    public static void SetGlobalFloat(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!s_globalFloats.TryGetValue(name, out var old) || !old.Equals(value))
        {
            GlobalVersion++;
        }

        s_globalFloats[name] = value;
    }

    public static float GetGlobalFloat(string name) =>
        name != null && s_globalFloats.TryGetValue(name, out var value) ? value : 0f;

    public static void SetGlobalFloat(int nameId, float value) => SetGlobalFloat(ShaderPropertyIds.ToName(nameId), value);

    public static float GetGlobalFloat(int nameId) => GetGlobalFloat(ShaderPropertyIds.ToName(nameId));

    /// <summary>
    /// Replaces each <c>#include "Name.glsl"</c> line with that file from root, itself expanded; a file already
    /// included is left out the second time, so includes may repeat or refer to each other.
    /// </summary>
    internal static string ExpandIncludes(string source, string root)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.Contains(INCLUDE_DIRECTIVE, StringComparison.Ordinal))
        {
            return source;
        }

        var output = new System.Text.StringBuilder(source.Length * 2);
        Expand(source, root, new HashSet<string>(StringComparer.Ordinal), output);
        return output.ToString();
    }

    private static void Expand(string source, string root, HashSet<string> included, System.Text.StringBuilder output)
    {
        var lines = source.Split('\n');
        var count = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var trimmed = line.Trim();
            if (!trimmed.StartsWith(INCLUDE_DIRECTIVE, StringComparison.Ordinal))
            {
                output.Append(line).Append('\n');
                continue;
            }

            var argument = trimmed.Substring(INCLUDE_DIRECTIVE.Length).Trim();
            if (argument.Length < 2 || argument[0] != '"' || argument[^1] != '"')
            {
                throw new InvalidDataException($"Malformed include line: {trimmed}");
            }

            var file = argument.Substring(1, argument.Length - 2);
            if (!IsSafeName(file))
            {
                throw new InvalidDataException($"Include '{file}' must name a file inside the shader folder.");
            }

            if (included.Add(file))
            {
                Expand(File.ReadAllText(Path.Combine(root, file)), root, included, output);
            }
        }
    }

    public static void EnableKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        if (s_globalKeywords.Add(keyword))
        {
            GlobalKeywordVersion++;
            GlobalVersion++;
        }
    }

    public static void DisableKeyword(string keyword)
    {
        if (keyword != null && s_globalKeywords.Remove(keyword))
        {
            GlobalKeywordVersion++;
            GlobalVersion++;
        }
    }

    public static bool IsKeywordEnabled(string keyword) => keyword != null && s_globalKeywords.Contains(keyword);

    /// <summary>Forgets the found shaders, the folder choice and the global floats and keywords.</summary>
    internal static void ResetState()
    {
        s_folder = null;
        s_byName.Clear();
        s_globalFloats.Clear();
        GlobalVersion++;
        if (s_globalKeywords.Count > 0)
        {
            s_globalKeywords.Clear();
            GlobalKeywordVersion++;
        }
    }

    // Names are "Group/Name" paths inside the shader folder; nothing may lead outside it.
    private static bool IsSafeName(string name)
    {
        if (Path.IsPathRooted(name) || name.Contains('\\') || name.Contains('\0'))
        {
            return false;
        }

        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
