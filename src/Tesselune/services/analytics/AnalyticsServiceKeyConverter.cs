/*
 * Converts between a back end's type and its fixed key when pending analytics records are stored
 * and read, keeping null as the mark for all back ends.
 */
using System;
using Newtonsoft.Json;

namespace Modules.Analytics;

/// <summary>Writes a back end's type as its fixed key and reads only known keys back.</summary>
public sealed class AnalyticsServiceKeyConverter : JsonConverter<Type?>
{
    public override void WriteJson(JsonWriter writer, Type? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }

        if (!AnalyticsServiceKeys.TryGetKey(value, out var key))
        {
            // AnalyticsManager refuses such types before keeping a record, so this stops any other
            // path from storing an unreadable one.
            throw new JsonSerializationException("No analytics back end key for " + value.FullName);
        }

        writer.WriteValue(key);
    }

    public override Type? ReadJson(JsonReader reader, Type objectType, Type? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        // The token type is checked first, so the cast to string cannot fail.
        if (reader.TokenType == JsonToken.String && AnalyticsServiceKeys.TryGetType((string)reader.Value!, out var type))
        {
            return type;
        }

        throw new JsonSerializationException("Unknown analytics back end key");
    }
}
