/*
 * Converts objects to and from JSON, as UTF-8 on a stream or as a string, using the settings held
 * by the base class. The stream methods close the stream they are given, because disposing the
 * text reader or writer disposes it too.
 */
using System;
using System.IO;
using System.Text;
using Newtonsoft.Json;

namespace Modules.Strata.Serialization;

/// <summary>Compact JSON text.</summary>
public class JsonTextSerializer : JsonSerializerBase, IStreamSerializer, IStringSerializer
{
    /// <summary>
    /// False means that no byte order mark is written; the reader still recognises one.
    /// </summary>
    private static readonly UTF8Encoding s_utf8 = new(false);

    public JsonTextSerializer()
    {
    }

    public JsonTextSerializer(JsonSerializerSettings? settings)
        : base(settings)
    {
    }

    public void Serialize(Stream stream, object? value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var writer = new StreamWriter(stream, s_utf8);
        CreateDefaultSerializer().Serialize(writer, value);
    }

    public object? Deserialize(Stream stream, Type type)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        using var reader = new StreamReader(stream, s_utf8, true);
        return CreateDefaultSerializer().Deserialize(reader, type);
    }

    /// <summary>
    /// Uses the settings directly, so an override of CreateDefaultSerializer affects the stream
    /// methods only.
    /// </summary>
    public string Serialize(object? value) => JsonConvert.SerializeObject(value, Formatting.None, serializerSettings);

    public object? Deserialize(string text, Type type) => JsonConvert.DeserializeObject(text, type, serializerSettings);
}
