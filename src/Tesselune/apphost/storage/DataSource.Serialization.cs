/*
 * Moves a model between an object and a stream or a text, in whichever form the serializer
 * supports. Each Try method returns false before it touches the stream or decodes the text when
 * the serializer lacks the needed interface, so a source can chain two of them with || and report
 * an unsupported serializer when both refuse. Exceptions from the serializer pass through to the
 * calling source, which catches and logs them.
 */
using System;
using System.IO;
using System.Text;
using Modules.Strata.Serialization;

namespace Modules.Strata.Storage;

public abstract partial class DataSource<T>
{
    /// <summary>
    /// False leaves out the byte order mark, so a written file starts directly with the
    /// serializer's text.
    /// </summary>
    private static readonly UTF8Encoding s_utf8 = new(false);

    protected static bool TrySerializeToStream(ISerializer serializer, Stream stream, object model)
    {
        if (serializer is not IStreamSerializer streams)
        {
            return false;
        }

        streams.Serialize(stream, model);
        return true;
    }

    protected static bool TrySerializeToStreamAsText(ISerializer serializer, Stream stream, object model)
    {
        if (serializer is not IStringSerializer strings)
        {
            return false;
        }

        // Disposing the writer flushes its buffer and also closes the caller's stream; without it
        // the end of the text could be lost.
        using var writer = new StreamWriter(stream, s_utf8);
        writer.Write(strings.Serialize(model));
        return true;
    }

    protected static bool TrySerializeToEncodedText(ISerializer serializer, object model, out string? text)
    {
        text = null;
        if (serializer is not IStreamSerializer streams)
        {
            return false;
        }

        var buffer = new MemoryStream();
        streams.Serialize(buffer, model);
        // Base64 lets bytes live in a text-only store at four characters per three bytes: 10 bytes
        // become 16 characters.
        text = Convert.ToBase64String(buffer.ToArray());
        return true;
    }

    protected static bool TrySerializeToText(ISerializer serializer, object model, out string? text)
    {
        text = null;
        if (serializer is not IStringSerializer strings)
        {
            return false;
        }

        text = strings.Serialize(model);
        return true;
    }

    protected static bool TryDeserializeFromStream(ISerializer serializer, Stream stream, out object? model)
    {
        model = null;
        if (serializer is not IStreamSerializer streams)
        {
            return false;
        }

        model = streams.Deserialize(stream, typeof(T));
        return true;
    }

    protected static bool TryDeserializeFromStreamAsText(ISerializer serializer, Stream stream, out object? model)
    {
        model = null;
        if (serializer is not IStringSerializer strings)
        {
            return false;
        }

        string text;
        // True lets a byte order mark in the file override UTF-8. Disposing the reader closes the
        // caller's stream.
        using (var reader = new StreamReader(stream, s_utf8, true))
        {
            text = reader.ReadToEnd();
        }

        model = strings.Deserialize(text, typeof(T));
        return true;
    }

    protected static bool TryDeserializeFromEncodedText(ISerializer serializer, string text, out object? model)
    {
        model = null;
        if (serializer is not IStreamSerializer streams)
        {
            return false;
        }

        // Text that is not Base64 throws a FormatException here instead of returning false.
        model = streams.Deserialize(new MemoryStream(Convert.FromBase64String(text)), typeof(T));
        return true;
    }

    protected static bool TryDeserializeFromText(ISerializer serializer, string text, out object? model)
    {
        model = null;
        if (serializer is not IStringSerializer strings)
        {
            return false;
        }

        model = strings.Deserialize(text, typeof(T));
        return true;
    }

    // One line per failure: a damaged file is an expected event, not a crash to trace.
    protected static void LogFailure(string message, Exception exception)
    {
        Tesselune.Engine.EngineLog.Error(message + " " + exception.GetType().FullName + ": " + exception.Message);
    }
}
