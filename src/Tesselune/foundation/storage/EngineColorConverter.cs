/*
 * Converts Color and Color32, and their nullable forms, to and from a JSON object with one number
 * per channel. WriteJson sends both types through WriteChannels as doubles; ReadJson loads the
 * object and picks the result type from objectType alone. Channel values are never rescaled
 * between the types, so text written from a Color32 has to be read back as one.
 */
using System;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;

namespace Strata.Serializers.JsonConverters;

/// <summary>Writes the engine's colours as objects with the members r, g, b and a.</summary>
public class EngineColorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType)
    {
        return objectType == typeof(Color) || objectType == typeof(Color32) || objectType == typeof(Color?) || objectType == typeof(Color32?);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            // A nullable colour is boxed as its plain value, so these two cases cover it and null
            // falls to the default.
            case Color color:
                WriteChannels(writer, color.r, color.g, color.b, color.a);
                break;
            case Color32 color:
                WriteChannels(writer, color.r, color.g, color.b, color.a);
                break;
            default:
                writer.WriteNull();
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            // A plain struct cannot hold null, so it gets its default value instead; only the
            // nullable types come back as null.
            return Nullable.GetUnderlyingType(objectType) is null ? Activator.CreateInstance(objectType) : null;
        }

        var channels = JObject.Load(reader);
        // Members may come in any order; one that is absent or null counts as 0, alpha included.
        var r = channels.Value<double?>("r") ?? 0d;
        var g = channels.Value<double?>("g") ?? 0d;
        var b = channels.Value<double?>("b") ?? 0d;
        var a = channels.Value<double?>("a") ?? 0d;
        if ((Nullable.GetUnderlyingType(objectType) ?? objectType) == typeof(Color32))
        {
            // The casts drop fractions: 254.9 becomes 254.
            return new Color32((byte)r, (byte)g, (byte)b, (byte)a);
        }

        return new Color((float)r, (float)g, (float)b, (float)a);
    }

    private static void WriteChannels(JsonWriter writer, double r, double g, double b, double a)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("r");
        writer.WriteValue(r);
        writer.WritePropertyName("g");
        writer.WriteValue(g);
        writer.WritePropertyName("b");
        writer.WriteValue(b);
        writer.WritePropertyName("a");
        writer.WriteValue(a);
        writer.WriteEndObject();
    }
}
