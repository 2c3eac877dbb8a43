namespace Tesselune.Foundation.Json;

/// <summary>A text source whose whole text is in memory, so the reader can scan it directly.</summary>
internal interface IJsonTextBuffer
{
    string Text { get; }

    /// <summary>The character index of the next character.</summary>
    int Index { get; set; }
}
