/*
 * Decodes a whole BSON byte array by recursive descent. Read starts at offset 0 and ReadDocument
 * takes the length, then the elements up to the zero byte that ends them, calling itself for an
 * embedded document. One position is passed by reference through all the helpers, and each leaves
 * it just past what it consumed. The declared lengths are checked against the bytes really
 * consumed, so a document that parses but has the wrong size is still refused.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Tesselune.Tests.Foundation.Storage;

/// <summary>
/// A reader of the published BSON format written from its definition alone, independent of the serializer under
/// test: it gives the elements of a document in order, with their type bytes, and refuses anything malformed.
/// </summary>
internal static class BsonWalk
{
    public const byte DOUBLE = 0x01;
    public const byte STRING = 0x02;
    public const byte DOCUMENT = 0x03;
    public const byte BOOLEAN = 0x08;
    public const byte UTC_DATETIME = 0x09;
    public const byte NULL = 0x0A;
    public const byte INT32 = 0x10;
    public const byte INT64 = 0x12;

    public static List<Element> Read(byte[] bytes)
    {
        var position = 0;
        var elements = ReadDocument(bytes, ref position);
        if (position != bytes.Length)
        {
            throw new InvalidDataException("Bytes after the document.");
        }

        return elements;
    }

    private static List<Element> ReadDocument(byte[] bytes, ref int position)
    {
        var start = position;
        // BitConverter uses the host's byte order, which agrees with BSON's on a little-endian
        // machine.
        var length = BitConverter.ToInt32(bytes, position);
        var end = start + length;
        // The length counts its own four bytes and the closing zero, so the smallest document is 5
        // bytes: 5, 0, 0, 0, 0.
        if (length < 5 || end > bytes.Length || bytes[end - 1] != 0)
        {
            throw new InvalidDataException("Bad document length " + length + ".");
        }

        position += 4;
        var elements = new List<Element>();
        while (bytes[position] != 0)
        {
            var type = bytes[position++];
            var name = ReadCString(bytes, ref position);
            // An unlisted type has to throw: without knowing its size, the start of the next
            // element could not be found. Null takes no value bytes, so the position stays put.
            object? value = type switch
            {
                DOUBLE => BitConverter.ToDouble(bytes, Advance(ref position, 8)),
                STRING => ReadString(bytes, ref position),
                DOCUMENT => ReadDocument(bytes, ref position),
                BOOLEAN => bytes[Advance(ref position, 1)] switch
                {
                    0 => false,
                    1 => true,
                    _ => throw new InvalidDataException("Bad boolean."),
                },
                UTC_DATETIME => DateTimeOffset.FromUnixTimeMilliseconds(BitConverter.ToInt64(bytes, Advance(ref position, 8))).UtcDateTime,
                NULL => null,
                INT32 => BitConverter.ToInt32(bytes, Advance(ref position, 4)),
                INT64 => BitConverter.ToInt64(bytes, Advance(ref position, 8)),
                _ => throw new InvalidDataException("Unexpected element type " + type + "."),
            };
            elements.Add(new Element(name, type, value));
        }

        position++;
        // The loop stops at the first zero found where a type byte is due. If that comes before or
        // after the declared end, the length and the contents disagree.
        if (position != end)
        {
            throw new InvalidDataException("Document length does not match its elements.");
        }

        return elements;
    }

    private static int Advance(ref int position, int size)
    {
        // Returns the old offset while moving on, so a read can be written as one expression: from
        // 4 with size 8 it gives 4 and leaves 12.
        var at = position;
        position += size;
        return at;
    }

    private static string ReadCString(byte[] bytes, ref int position)
    {
        // Element names carry no length, so the terminating zero is searched for and then skipped.
        var end = Array.IndexOf(bytes, (byte)0, position);
        var text = Encoding.UTF8.GetString(bytes, position, end - position);
        position = end + 1;
        return text;
    }

    private static string ReadString(byte[] bytes, ref int position)
    {
        var length = BitConverter.ToInt32(bytes, Advance(ref position, 4));
        // The stored length includes the closing zero: "ab" is stored with 3 and an empty string
        // with 1, so anything below 1 is invalid.
        if (length < 1 || bytes[position + length - 1] != 0)
        {
            throw new InvalidDataException("Bad string.");
        }

        var text = Encoding.UTF8.GetString(bytes, position, length - 1);
        position += length;
        return text;
    }

    internal sealed record Element(string Name, byte Type, object? Value);
}
