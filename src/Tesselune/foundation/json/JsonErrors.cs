using System;

namespace Tesselune.Foundation.Json;

/// <summary>The errors shared by the node kinds and the formatters.</summary>
internal static class JsonErrors
{
    /// <summary>Nesting deeper than this is refused by both readers and both writers, so that neither a hostile
    /// document nor a tree that contains itself can exhaust the stack.</summary>
    public const int MaxDepth = 512;

    public static InvalidCastException InvalidCast() => new();

    public static FormatException TooDeep() => new($"The document is nested deeper than {MaxDepth} levels.");
}
