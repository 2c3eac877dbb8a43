/*
 * Converts between objects and JSON by two routes. The stream methods use the serializer that
 * CreateDefaultSerializer builds, while the text methods go straight to JsonConvert.
 */
using System;
using System.IO;
using System.Text;
using Newtonsoft.Json;

namespace Strata.Serializers;

/// <summary>Writes an object as JSON text and reads one back.</summary>
public class JsonTextSerializer : JsonSerializerBase, IStreamSerializer, IStringSerializer
{
    /// <summary>
    /// The false leaves out the byte order mark, so the output begins with the JSON itself.
    /// </summary>
    private static readonly UTF8Encoding s_utf8 = new(false);

    public JsonTextSerializer()
    {
    }

    public JsonTextSerializer(JsonSerializerSettings? settings)
        : base(settings)
    {
    }

    /// <summary>Writes UTF-8 JSON text and closes the stream.</summary>
    public void Serialize(Stream stream, object? value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        // Disposal flushes the buffered text and closes the caller's stream, so the stream cannot
        // be used afterwards.
        using var writer = new StreamWriter(stream, s_utf8);
        CreateDefaultSerializer(null).Serialize(writer, value);
    }

    public object? Deserialize(Stream stream, Type type)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        // Closes the caller's stream as well, even when parsing throws.
        using var reader = new StreamReader(stream, s_utf8);
        return CreateDefaultSerializer(null).Deserialize(reader, type);
    }

    public string Serialize(object? value) => JsonConvert.SerializeObject(value);

    public object? Deserialize(string text, Type type) => JsonConvert.DeserializeObject(text, type);
}
