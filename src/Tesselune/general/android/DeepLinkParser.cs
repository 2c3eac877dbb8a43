using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Modules.General.Android;

/// <summary>Splits a deep link into its path and query parameters.</summary>
public static class DeepLinkParser
{
    private static readonly Regex PathChunkPattern = new Regex(@"(?<=\w\/).*?(?=[?]|$)");
    private static readonly Regex ParametersChunkPattern = new Regex(@"(?<=[?]).*");

    public static string GetFullPath(string deepLink) => GetPathChunk(deepLink);

    public static string GetPathChunk(string deepLink) => FirstMatch(PathChunkPattern, deepLink);

    public static string[]? GetSplittedPath(string deepLink)
    {
        var chunk = GetPathChunk(deepLink);
        return string.IsNullOrEmpty(chunk) ? null : chunk.Split('/');
    }

    public static string GetParametersChunk(string deepLink) => FirstMatch(ParametersChunkPattern, deepLink);

    public static Dictionary<string, string>? GetAllParameters(string deepLink)
    {
        var chunk = GetParametersChunk(deepLink);
        if (string.IsNullOrEmpty(chunk))
        {
            return null;
        }

        var parameters = new Dictionary<string, string>();
        foreach (var piece in chunk.Split('&'))
        {
            var parts = piece.Split('=');

            // A piece without "=" has no value; a repeated name keeps its last value.
            parameters[parts[0]] = parts.Length > 1 ? parts[1] : string.Empty;
        }

        return parameters;
    }

    /// <summary>The value of a parameter by its whole name; the name is taken literally, not as a pattern.</summary>
    public static string GetParameterValue(string deepLink, string parameterName)
    {
        var pattern = new Regex("(?<=[?&]" + Regex.Escape(parameterName) + "=).*?(?=&|$)");
        return FirstMatch(pattern, deepLink);
    }

    private static string FirstMatch(Regex pattern, string deepLink)
    {
        if (deepLink == null)
        {
            return string.Empty;
        }

        var match = pattern.Match(deepLink);
        return match.Success ? match.Value : string.Empty;
    }
}
