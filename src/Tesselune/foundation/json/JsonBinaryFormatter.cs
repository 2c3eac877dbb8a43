using System;
using System.IO;

namespace Tesselune.Foundation.Json;

/// <summary>Writes a tree as compact tagged binary data and reads it back: a node-type byte and a body per node,
/// a <see cref="TypeCode"/> tag per value, little-endian numbers, strings as 7-bit length prefixed UTF-8. One
/// instance serves one operation at a time.</summary>
public sealed class JsonBinaryFormatter : IJsonFormatter
{
    /// <summary>The member count that marks the null node.</summary>
    public const int JSON_OBJECT_NULL = -1;

    private JsonBinaryReader? _reader;
    private JsonBinaryWriter? _writer;
    private int _depth;
    private JsonKeyCache? _keys;

    /// <summary>Writes the tree of <paramref name="node"/> (no node writes the null node) and closes the
    /// stream; after a failure the stream holds the bytes written so far.</summary>
    public void Serialize(Stream stream, JsonNode? node)
    {
        ArgumentNullException.ThrowIfNull(stream);
        Write(new JsonBinaryWriter(stream), node);
    }

    public byte[] Serialize(JsonNode? node)
    {
        var writer = new JsonBinaryWriter(null);
        Write(writer, node);
        return writer.ToArray();
    }

    /// <summary>Reads one tree and closes the stream; bytes after the tree are not read.</summary>
    public JsonNode? Deserialize(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return Read(new JsonBinaryReader(stream));
    }

    public JsonNode? Deserialize(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        return Read(new JsonBinaryReader(buffer));
    }

    private void Write(JsonBinaryWriter writer, JsonNode? node)
    {
        _writer = writer;
        _depth = 0;
        try
        {
            WriteNode(node);
        }
        finally
        {
            _writer = null;
            writer.Close();
        }
    }

    private JsonNode? Read(JsonBinaryReader reader)
    {
        _reader = reader;
        _depth = 0;
        try
        {
            return ReadNode();
        }
        finally
        {
            _reader = null;
            reader.Close();
        }
    }

    private void WriteNode(JsonNode? node)
    {
        var writer = _writer!;
        if (node is null)
        {
            writer.WriteByte((byte)JsonNodeType.Object);
            writer.WriteInt32(JSON_OBJECT_NULL);
            return;
        }

        switch (node.NodeType)
        {
            case JsonNodeType.Object:
                writer.WriteByte((byte)JsonNodeType.Object);
                WriteObjectNode(node.ToObject());
                break;
            case JsonNodeType.Array:
                writer.WriteByte((byte)JsonNodeType.Array);
                WriteArrayNode(node.ToArray());
                break;
            case JsonNodeType.Boolean:
            case JsonNodeType.Numeric:
            case JsonNodeType.String:
                writer.WriteByte((byte)node.NodeType);
                WriteValueNode(node as JsonValue ?? throw new FormatException("Only JSON values can be written as values."));
                break;
            default:
                throw new FormatException($"A node of kind {node.NodeType} cannot be written.");
        }
    }

    private void WriteObjectNode(JsonObject node)
    {
        Enter();
        _writer!.WriteInt32(node.Count);
        foreach (var member in node)
        {
            _writer.WriteString(member.Key);
            WriteNode(member.Value);
        }

        _depth--;
    }

    private void WriteArrayNode(JsonArray node)
    {
        Enter();
        _writer!.WriteInt32(node.Count);
        foreach (var element in node)
        {
            WriteNode(element);
        }

        _depth--;
    }

    private void WriteValueNode(JsonValue node)
    {
        var writer = _writer!;
        var code = node.ValueTypeCode;
        writer.WriteByte((byte)code);
        var bits = node.RawBits;
        switch (code)
        {
            case TypeCode.Boolean:
                writer.WriteByte(bits != 0 ? (byte)1 : (byte)0);
                break;
            case TypeCode.Int32:
            case TypeCode.UInt32:
            case TypeCode.Single:
                writer.WriteInt32((int)bits);
                break;
            case TypeCode.Int64:
            case TypeCode.UInt64:
            case TypeCode.Double:
                writer.WriteInt64((long)bits);
                break;
            case TypeCode.String:
                // A value without text is written as the empty text, as the text form does.
                writer.WriteString(node.RawText ?? string.Empty);
                break;
            default:
                throw new FormatException("A JSON value without a value cannot be written.");
        }
    }

    private JsonNode? ReadNode()
    {
        var type = _reader!.ReadByte();
        return type switch
        {
            (byte)JsonNodeType.Object => ReadObjectNode(),
            (byte)JsonNodeType.Array => ReadArrayNode(),
            (byte)JsonNodeType.Boolean or (byte)JsonNodeType.Numeric or (byte)JsonNodeType.String => ReadValueNode(),
            _ => throw new FormatException($"Unknown node type {type}."),
        };
    }

    private JsonObject? ReadObjectNode()
    {
        var reader = _reader!;
        var count = reader.ReadInt32();
        if (count == JSON_OBJECT_NULL)
        {
            return null;
        }

        Enter();

        // A member takes at least four bytes: a key of one and a value of three.
        var node = new JsonObject(Capacity(count, 4));
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadKey(_keys ??= new JsonKeyCache());
            node.Add(key, ReadNode());
        }

        _depth--;
        return node;
    }

    private JsonArray ReadArrayNode()
    {
        var count = _reader!.ReadInt32();
        Enter();
        var node = new JsonArray(Capacity(count, 3));
        for (var i = 0; i < count; i++)
        {
            node.Add(ReadNode());
        }

        _depth--;
        return node;
    }

    private JsonValue ReadValueNode()
    {
        var reader = _reader!;
        var tag = reader.ReadByte();
        return (TypeCode)tag switch
        {
            TypeCode.Boolean => new JsonValue(reader.ReadByte() != 0),
            TypeCode.Int32 => new JsonValue(reader.ReadInt32()),
            TypeCode.UInt32 => new JsonValue((uint)reader.ReadInt32()),
            TypeCode.Int64 => new JsonValue(reader.ReadInt64()),
            TypeCode.UInt64 => new JsonValue((ulong)reader.ReadInt64()),
            TypeCode.Single => new JsonValue(BitConverter.Int32BitsToSingle(reader.ReadInt32())),
            TypeCode.Double => new JsonValue(BitConverter.Int64BitsToDouble(reader.ReadInt64())),
            TypeCode.String => new JsonValue(reader.ReadString()),
            _ => throw new FormatException($"Unknown value tag {tag}."),
        };
    }

    // Room for the elements that the bytes left can hold at most, never what a count alone claims.
    private int Capacity(int count, int smallestSize)
    {
        if (count <= 0)
        {
            return 0;
        }

        var remaining = _reader!.Remaining ?? 64L * smallestSize;
        return (int)Math.Min(count, remaining / smallestSize);
    }

    private void Enter()
    {
        if (++_depth > JsonErrors.MaxDepth)
        {
            throw JsonErrors.TooDeep();
        }
    }
}
