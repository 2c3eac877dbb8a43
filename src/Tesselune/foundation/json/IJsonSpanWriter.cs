using System;

namespace Tesselune.Foundation.Json;

/// <summary>A text sink that takes runs of characters at once.</summary>
internal interface IJsonSpanWriter
{
    void Write(ReadOnlySpan<char> chars);
}
