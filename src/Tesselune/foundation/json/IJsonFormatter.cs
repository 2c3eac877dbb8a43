using System.IO;

namespace Tesselune.Foundation.Json;

/// <summary>Writes a JSON tree to a byte stream and reads one back; both operations close the stream.</summary>
public interface IJsonFormatter
{
    void Serialize(Stream stream, JsonNode? node);

    JsonNode? Deserialize(Stream stream);
}
