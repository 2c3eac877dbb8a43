/*
 * Feeds random and damaged documents to the text and binary readers and accepts two outcomes: a
 * tree or an exception of a listed type. Each round either makes noise from scratch or writes a
 * random tree from JsonTestDocuments and lets Mutate damage it. Fails runs the read, turns a
 * listed exception into true and lets others escape, which fails the test. The seeds are fixed and
 * one Random is passed through all the helpers, so adding or removing a single draw changes the
 * cases that follow.
 */
using System;
using System.IO;
using System.Text;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

/// <summary>Random and mutated documents: each reader either gives a tree or fails with one of its own errors.</summary>
public class JsonFuzzTests
{
    private const int Cases = 3000;
    /// <summary>
    /// Edits draw from characters that mean something in JSON, or nearly do, so that they often
    /// strike the syntax and not just the text inside strings.
    /// </summary>
    private const string Structural = "{}[],:\"\\/*\n \t0123456789.eE+-tfnulTRUEaxu";

    [Fact]
    public void TheTextReaderGivesATreeOrAFormatError()
    {
        var random = new Random(31030);
        for (var i = 0; i < Cases; i++)
        {
            // One round in four, 750 of the 3000, starts from noise; the others damage a written
            // document and so get deeper into the reader.
            var text = i % 4 == 0 ? RandomText(random) : Mutate(random, Written(random));

            AssertTextReaderCopes(text);
            AssertTextReaderCopes(Encoding.UTF8.GetBytes(text), random);
        }
    }

    [Fact]
    public void TheBinaryReaderGivesATreeOrAnErrorOfItsOwn()
    {
        var random = new Random(31040);
        for (var i = 0; i < Cases; i++)
        {
            var bytes = i % 4 == 0 ? RandomBytes(random) : Mutate(random, new JsonBinaryFormatter().Serialize(JsonTestDocuments.Create(random, false)));

            JsonNode? tree = null;
            var failed = Fails(() => tree = new JsonBinaryFormatter().Deserialize(bytes), typeof(FormatException), typeof(EndOfStreamException), typeof(IOException), typeof(ArgumentException));
            var failedOnStream = Fails(() => new JsonBinaryFormatter().Deserialize(new ForwardOnlyStream(bytes)), typeof(FormatException), typeof(EndOfStreamException), typeof(IOException), typeof(ArgumentException));

            // Both sources must agree on whether the read fails, though the types of the two
            // exceptions are not compared.
            Assert.Equal(failed, failedOnStream);
            if (!failed)
            {
                // Whatever was read can be written again.
                new JsonBinaryFormatter().Serialize(tree);
            }
        }
    }

    private static void AssertTextReaderCopes(string text)
    {
        var failed = Fails(() => JsonNode.ParseJsonString(text), typeof(FormatException), typeof(ArgumentException));

        // TryParseJsonString must return false just where the parse throws, and an exception from
        // it would fail the test.
        Assert.Equal(!failed, JsonNode.TryParseJsonString(text, out _));
    }

    private static void AssertTextReaderCopes(byte[] utf8, Random random)
    {
        // Broken UTF-8 too: a flipped high bit or a cut multi-byte sequence.
        if (utf8.Length > 0 && random.Next(2) == 0)
        {
            utf8[random.Next(utf8.Length)] ^= 0x80;
        }

        // The result is dropped because a tree and a listed error are equally good here; only
        // another exception counts.
        Fails(() => new JsonStringFormatter().Deserialize(new MemoryStream(utf8)), typeof(FormatException), typeof(ArgumentException));
    }

    private static bool Fails(Action read, params Type[] allowed)
    {
        try
        {
            read();
            return false;
        }
        catch (Exception error) when (Array.Exists(allowed, t => t == error.GetType()))
        {
            return true;
        }
    }

    private static string Written(Random random)
    {
        var tree = JsonTestDocuments.Create(random, forText: random.Next(2) == 0);
        try
        {
            return new JsonStringFormatter().Serialize(tree, random.Next(2) == 0);
        }
        catch (InvalidCastException)
        {
            // A tree that cannot be written as text is replaced by a small valid document, so the
            // round still has something to mutate.
            return "[]";
        }
    }

    private static string RandomText(Random random)
    {
        var builder = new StringBuilder();
        for (var n = random.Next(40); n > 0; n--)
        {
            // About one character in eight is any UTF-16 unit, lone surrogates included.
            builder.Append(random.Next(8) == 0 ? (char)random.Next(0x10000) : Structural[random.Next(Structural.Length)]);
        }

        return builder.ToString();
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(40)];
        random.NextBytes(bytes);
        if (bytes.Length > 0)
        {
            // The first byte is kept to 0 to 5, the five node types and one unknown. With a free
            // choice, 251 of 256 values would end the read at once.
            bytes[0] = (byte)random.Next(6);
        }

        return bytes;
    }

    private static string Mutate(Random random, string text)
    {
        var chars = new StringBuilder(text);
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            var at = chars.Length == 0 ? 0 : random.Next(chars.Length);
            switch (random.Next(4))
            {
                // On an empty text the guards send cases 0 and 1 to the default, which then does
                // nothing; only an insert can make it grow again.
                case 0 when chars.Length > 0:
                    chars.Remove(at, Math.Min(chars.Length - at, random.Next(1, 4)));
                    break;
                case 1 when chars.Length > 0:
                    chars[at] = Structural[random.Next(Structural.Length)];
                    break;
                case 2:
                    chars.Insert(at, Structural[random.Next(Structural.Length)]);
                    break;
                default:
                    chars.Length = at;
                    break;
            }
        }

        return chars.ToString();
    }

    private static byte[] Mutate(Random random, byte[] bytes)
    {
        var data = (byte[])bytes.Clone();
        // A cut at 0 empties the data, and the loop must then stop because there is no byte left
        // to change.
        for (var n = random.Next(1, 4); n > 0 && data.Length > 0; n--)
        {
            var at = random.Next(data.Length);
            switch (random.Next(4))
            {
                case 0:
                    data[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    // As the top byte of a count, FF makes it negative and 7F makes it huge.
                    data[at] = random.Next(2) == 0 ? (byte)0xFF : (byte)0x7F;
                    break;
                case 2:
                    data[at] = (byte)random.Next(256);
                    break;
                default:
                    Array.Resize(ref data, at);
                    break;
            }
        }

        return data;
    }
}
