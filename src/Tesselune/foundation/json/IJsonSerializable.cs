namespace Tesselune.Foundation.Json;

/// <summary>An object that writes itself into a JSON node and reads itself back.</summary>
public interface IJsonSerializable
{
    void Serialize(JsonNode node);

    void Deserialize(JsonNode node);
}
