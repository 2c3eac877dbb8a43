using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>
/// How far a shader's vertex stage may move a vertex from where the model-view-projection alone puts it, as the
/// stage's file declares in lines <c>// reach: ...</c>: <c>none</c>; <c>vertexNormal * _Name</c> or
/// <c>vertexTexCoord * _Name</c> (that attribute's x and y times a material float, in the mesh's own units);
/// <c>clip * _Name</c> (a material vector's x and y times w, in clip space); an offset followed by
/// <c>if KEYWORD ...</c> counts only while one of those keywords is on. Several lines add up. A stage that declares
/// nothing may put vertices anywhere, so a backend can never tell that its draws fall out of view.
/// </summary>
internal sealed class VertexReach
{
    private const string DIRECTIVE = "// reach:";

    /// <summary>A stage that said nothing of its reach.</summary>
    public static readonly VertexReach Unknown = new(false, Array.Empty<Term>());

    /// <summary>A stage that puts every vertex where the model-view-projection does (or out of view).</summary>
    public static readonly VertexReach None = new(true, Array.Empty<Term>());

    private readonly Term[] _terms;

    private VertexReach(bool known, Term[] terms)
    {
        IsKnown = known;
        _terms = terms;
    }

    /// <summary>What a vertex's offset is made of.</summary>
    public enum Source
    {
        Normal,
        TexCoord,
        Clip,
    }

    public bool IsKnown { get; }

    public ReadOnlySpan<Term> Terms => _terms;

    /// <summary>Reads the declarations of a vertex stage's text; a line that cannot be read makes the reach unknown.</summary>
    public static VertexReach Parse(string source)
    {
        var terms = new List<Term>();
        var declared = false;
        foreach (var raw in source.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(DIRECTIVE, StringComparison.Ordinal))
            {
                continue;
            }

            declared = true;
            var text = line.Substring(DIRECTIVE.Length).Trim();
            if (text == "none")
            {
                continue;
            }

            var keywords = Array.Empty<string>();
            var condition = text.IndexOf(" if ", StringComparison.Ordinal);
            if (condition >= 0)
            {
                keywords = text.Substring(condition + 4).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                text = text.Substring(0, condition);
                if (keywords.Length == 0)
                {
                    return Unknown;
                }
            }

            var parts = text.Split('*', StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || parts[1].Length == 0 || parts[1].Contains(' ', StringComparison.Ordinal))
            {
                return Unknown;
            }

            Source? kind = parts[0] switch
            {
                "vertexNormal" => Source.Normal,
                "vertexTexCoord" => Source.TexCoord,
                "clip" => Source.Clip,
                _ => null,
            };
            if (kind is null)
            {
                return Unknown;
            }

            terms.Add(new Term(kind.Value, parts[1], keywords));
        }

        return declared ? new VertexReach(true, terms.ToArray()) : Unknown;
    }

    /// <summary>One declared offset: an attribute (or clip space) times the material value of that name, while one of the keywords is on (always when none are given).</summary>
    public sealed record Term(Source Source, string Uniform, string[] Keywords);
}
