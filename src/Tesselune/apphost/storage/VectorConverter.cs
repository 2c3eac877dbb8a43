using System;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;

namespace Modules.Strata.Serialization.Json;

/// <summary>Reads and writes the engine's two-component vector as an object with the members x and y.</summary>
public class VectorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector2?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not Vector2 vector)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(vector.x);
        writer.WritePropertyName("y");
        writer.WriteValue(vector.y);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return objectType == typeof(Vector2?) ? null : new Vector2(0f, 0f);
        }

        var members = JObject.Load(reader);
        return new Vector2(members.Value<float?>("x") ?? 0f, members.Value<float?>("y") ?? 0f);
    }
}
