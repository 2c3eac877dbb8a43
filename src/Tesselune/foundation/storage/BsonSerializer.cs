using System;
using System.IO;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Strata.Serializers.JsonConverters;

namespace Strata.Serializers;

/// <summary>Writes an object as one BSON document and reads one back; the text form is the document's Base64 text.</summary>
public class BsonSerializer : JsonSerializerBase, IStreamSerializer, IStringSerializer
{
    public BsonSerializer()
    {
    }

    public BsonSerializer(JsonSerializerSettings? settings)
        : base(settings)
    {
    }

    /// <summary>Writes the document and closes the stream, also after a failure.</summary>
    public void Serialize(Stream stream, object? value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using (stream)
        {
            using var writer = new BsonDataWriter(stream) { CloseOutput = false, AutoCompleteOnClose = false };
            CreateDefaultSerializer(null).Serialize(writer, value);
            writer.Flush();
        }
    }

    /// <summary>Reads one document into a new object of the type and closes the stream.</summary>
    public object? Deserialize(Stream stream, Type type)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(type);
        using (stream)
        {
            CheckDocumentLength(stream);
            using var reader = new BsonDataReader(stream) { CloseInput = false, DateTimeKindHandling = DateTimeKind.Utc };
            var serializer = CreateDefaultSerializer(null);
            serializer.Converters.Add(FiniteNumberConverter.Instance);
            return serializer.Deserialize(reader, type);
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

    // A cut or garbled file shows in its length prefix; checking it first keeps garbage from being read as sizes.
    internal static void CheckDocumentLength(Stream stream)
    {
        if (!stream.CanSeek)
        {
            return;
        }

        var remaining = stream.Length - stream.Position;
        Span<byte> prefix = stackalloc byte[4];
        if (remaining < 5 || stream.Read(prefix) != 4)
        {
            throw new JsonSerializationException("The data hold no BSON document (" + remaining + " bytes).");
        }

        var declared = prefix[0] | (prefix[1] << 8) | (prefix[2] << 16) | (prefix[3] << 24);
        stream.Seek(-4, SeekOrigin.Current);
        if (declared != remaining)
        {
            throw new JsonSerializationException("The BSON document declares " + declared + " bytes but " + remaining + " are stored.");
        }
    }
}
