namespace Tesselune.Foundation.Json;

/// <summary>A source of characters for the text reader.</summary>
public interface IJsonStringFormatterReader
{
    /// <summary>Where the next character starts: a character index for a text, a byte offset for a stream.</summary>
    int Position { get; set; }

    /// <summary>Moves by <paramref name="delta"/> characters.</summary>
    void MovePositionBy(int delta);

    /// <summary>The next character, advancing; false and the character 0 at the end.</summary>
    bool ReadChar(out char c);

    /// <summary>The next unread character; at the end a value that is not a slash.</summary>
    char PeekChar();

    void Close();
}
