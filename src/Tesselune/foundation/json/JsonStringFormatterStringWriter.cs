using System;
using System.Text;

namespace Tesselune.Foundation.Json;

/// <summary>Collects the written characters into a text.</summary>
public sealed class JsonStringFormatterStringWriter : IJsonStringFormatterWriter, IJsonSpanWriter
{
    private StringBuilder? _writer = new();

    public void Write(char c) => _writer?.Append(c);

    void IJsonSpanWriter.Write(ReadOnlySpan<char> chars) => _writer?.Append(chars);

    /// <summary>The text written so far; empty once closed.</summary>
    public override string ToString() => _writer?.ToString() ?? string.Empty;

    public void Close() => _writer = null;
}
