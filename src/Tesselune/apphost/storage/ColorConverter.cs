/*
 * Writes a colour as a JSON object with four named components and leaves reading to the base
 * converter. Both colour types are first brought to one type, so they share the same output shape.
 */
using System;
using Newtonsoft.Json;
using Strata.Serializers.JsonConverters;
using Tesselune.Engine;

namespace Modules.Strata.Serialization.Json;

/// <summary>Writes the engine's colour as an object with the members a, r, g and b, in that order; reads them by name.</summary>
public class ColorConverter : EngineColorConverter
{
    /// <summary>
    /// The nullable form is a separate type and must be listed as well.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        Color color;
        switch (value)
        {
            // A nullable colour that has a value arrives boxed as a plain Color and matches here;
            // null or any other type falls to the default and is written as null.
            case Color floatColor:
                color = floatColor;
                break;
            case Color32 byteColor:
                color = byteColor;
                break;
            default:
                writer.WriteNull();
                return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName("a");
        writer.WriteValue(color.a);
        writer.WritePropertyName("r");
        writer.WriteValue(color.r);
        writer.WritePropertyName("g");
        writer.WriteValue(color.g);
        writer.WritePropertyName("b");
        writer.WriteValue(color.b);
        writer.WriteEndObject();
    }
}
