using System;
using System.IO;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Modules.Strata.Serialization;

/// <summary>One BSON document per object; the text form is the document's standard Base64.</summary>
public class BsonSerializer : JsonSerializerBase, IStreamSerializer, IStringSerializer
{
    public BsonSerializer()
    {
    }

    public BsonSerializer(JsonSerializerSettings? settings)
        : base(settings)
    {
    }

    /// <summary>Writes the document and closes the stream.</summary>
    public void Serialize(Stream stream, object? value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var writer = new BsonDataWriter(stream);
        CreateDefaultSerializer().Serialize(writer, value);
    }

    /// <summary>Reads one document as the type and closes the stream; a cut or padded document is refused by its length.</summary>
    public object? Deserialize(Stream stream, Type type)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        using (stream)
        {
            global::Strata.Serializers.BsonSerializer.CheckDocumentLength(stream);
            using var reader = new BsonDataReader(stream) { DateTimeKindHandling = DateTimeKind.Utc };
            return CreateDefaultSerializer().Deserialize(reader, type);
        }
    }

    public string Serialize(object? value)
    {
        var buffer = new MemoryStream();
        Serialize(buffer, value);
        return Convert.ToBase64String(buffer.ToArray());
    }

    public object? Deserialize(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Deserialize(new MemoryStream(Convert.FromBase64String(text)), type);
    }
}
