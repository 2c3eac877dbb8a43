/*
 * Turns one GLSL source into a keyword variant by text editing alone, without parsing or compiling
 * it. WithKeywords checks each keyword through IsIdentifier while building the define block, then
 * uses FindVersionLine to choose where the block goes. No state is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.Text;

namespace Tesselune.Engine.Desktop;

/// <summary>Prepares GLSL text for one keyword variant: a #define per keyword right after the #version line.</summary>
public static class ShaderSource
{
    public static string WithKeywords(string source, IReadOnlyCollection<string> keywords)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keywords);
        if (keywords.Count == 0)
        {
            return source;
        }

        var defines = new StringBuilder();
        foreach (var keyword in keywords)
        {
            // The ArgumentException thrown here is caught by ShaderCache.Compile, which reports it
            // and falls back to the stock shader.
            if (!IsIdentifier(keyword))
            {
                throw new ArgumentException($"Shader keyword '{keyword}' is not a valid identifier.", nameof(keywords));
            }

            defines.Append("#define ").Append(keyword).Append('\n');
        }

        // GLSL wants #version before anything else, so the defines go after it.
        var versionAt = FindVersionLine(source);
        // Without a #version line nothing has to precede the defines, so they go first.
        if (versionAt < 0)
        {
            return defines.ToString() + source;
        }

        var lineEnd = source.IndexOf('\n', versionAt);
        // #version is the last line and unterminated; the added newline keeps the first #define
        // off it.
        if (lineEnd < 0)
        {
            return source + "\n" + defines;
        }

        // For "#version 330\nvoid", lineEnd is 12, so the defines start at index 13.
        return source.Substring(0, lineEnd + 1) + defines + source.Substring(lineEnd + 1);
    }

    private static int FindVersionLine(string source)
    {
        var at = 0;
        while (at < source.Length)
        {
            var lineEnd = source.IndexOf('\n', at);
            var line = lineEnd < 0 ? source.AsSpan(at) : source.AsSpan(at, lineEnd - at);
            if (line.TrimStart().StartsWith("#version", StringComparison.Ordinal))
            {
                return at;
            }

            if (lineEnd < 0)
            {
                break;
            }

            at = lineEnd + 1;
        }

        return -1;
    }

    /// <summary>
    /// Accepts ASCII only; spaces and newlines fail, so a keyword cannot spill beyond its own
    /// #define name.
    /// </summary>
    private static bool IsIdentifier(string keyword)
    {
        if (string.IsNullOrEmpty(keyword) || char.IsDigit(keyword[0]))
        {
            return false;
        }

        foreach (var c in keyword)
        {
            if (!(c == '_' || (c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z') || (c >= '0' && c <= '9')))
            {
                return false;
            }
        }

        return true;
    }
}
