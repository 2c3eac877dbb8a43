using System;

namespace Tesselune.Foundation.Json;

/// <summary>How the text writer lays out and escapes what it writes.</summary>
[Flags]
public enum JsonWriterFlags
{
    None = 0,
    /// <summary>No line breaks, indentation or spaces.</summary>
    SkipSpaces = 1,
    /// <summary>Write no comments.</summary>
    SkipComments = 2,
    /// <summary>Write characters without escapes.</summary>
    DoNotEscape = 4,
}
