using System.Text.Json.Serialization;

namespace Tesselune.Puzzle.Library;

/// <summary>One artwork of the library.</summary>
public class ArtworkData
{
    /// <summary>The artwork's identifier; it names the artwork's files.</summary>
    [JsonInclude]
    [JsonPropertyName("_name")]
    public string Name { get; private set; } = string.Empty;
}
