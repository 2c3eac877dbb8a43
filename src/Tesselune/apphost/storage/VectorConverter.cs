/*
 * Converts vectors between structs and small JSON objects, choosing the shape from the value's
 * runtime type when writing and from the declared target type when reading. Both directions handle
 * nullable vectors, and a member absent from the JSON reads as zero.
 */
using System;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;

namespace Modules.Strata.Serialization.Json;

/// <summary>
/// Reads and writes the engine's two- and three-component vectors as objects with the members x, y (and z): the
/// package's default form would follow the vectors' computed properties, which never end.
/// </summary>
public class VectorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector2?) || objectType == typeof(Vector3) || objectType == typeof(Vector3?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // A nullable vector that holds a value is boxed as the plain struct, so these two cases
        // cover it too; an empty one arrives as null and takes the default branch.
        switch (value)
        {
            case Vector2 flat:
                writer.WriteStartObject();
                WriteMember(writer, "x", flat.x);
                WriteMember(writer, "y", flat.y);
                writer.WriteEndObject();
                break;
            case Vector3 vector:
                writer.WriteStartObject();
                WriteMember(writer, "x", vector.x);
                WriteMember(writer, "y", vector.y);
                WriteMember(writer, "z", vector.z);
                writer.WriteEndObject();
                break;
            default:
                writer.WriteNull();
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var flat = objectType == typeof(Vector2) || objectType == typeof(Vector2?);
        if (reader.TokenType == JsonToken.Null)
        {
            // Only a nullable target can hold null; a plain vector gets zeros instead.
            if (Nullable.GetUnderlyingType(objectType) != null)
            {
                return null;
            }

            return flat ? new Vector2(0f, 0f) : new Vector3(0f, 0f, 0f);
        }

        // Load consumes the whole object, leaving the reader on its closing brace, and throws if
        // the token is not an object. Reading {"x":1.5} for a Vector3 gives 1.5, 0, 0.
        var members = JObject.Load(reader);
        var x = members.Value<float?>("x") ?? 0f;
        var y = members.Value<float?>("y") ?? 0f;
        return flat ? new Vector2(x, y) : new Vector3(x, y, members.Value<float?>("z") ?? 0f);
    }

    private static void WriteMember(JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }
}
