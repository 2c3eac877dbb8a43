namespace Tesselune.Foundation.Json;

/// <summary>The tokens of the JSON text form.</summary>
public enum TokenType
{
    /// <summary>No token: the end of the text.</summary>
    Unknown = 0,
    Separator = 1,
    ArrayBegin = 2,
    ArrayEnd = 3,
    ObjectBegin = 4,
    ObjectBinder = 5,
    ObjectEnd = 6,
    /// <summary>An unquoted word or number.</summary>
    SimpleToken = 7,
    /// <summary>A text in double quotes.</summary>
    QuotedToken = 8,
    InlineComment = 9,
    BlockComment = 10,
}
