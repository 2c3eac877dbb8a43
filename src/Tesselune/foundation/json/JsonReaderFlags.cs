using System;

namespace Tesselune.Foundation.Json;

/// <summary>How the text reader treats the characters of a token.</summary>
[Flags]
public enum JsonReaderFlags
{
    None = 0,
    /// <summary>Skip spaces and tabs before a token's text.</summary>
    SkipSpaces = 1,
    /// <summary>Read over comments instead of returning them.</summary>
    SkipComments = 2,
    /// <summary>Take backslashes literally.</summary>
    DoNotUnescape = 4,
}
