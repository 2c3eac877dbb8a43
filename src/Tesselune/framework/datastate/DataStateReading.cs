using System;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>How the services read their stored states: a value that cannot be read counts as absent.</summary>
public static class DataStateReading
{
    /// <summary>
    /// The value at the path, as <see cref="IDataStateService.Get{T}"/> gives it; when the stored text cannot be
    /// read (cut short, garbled, of another shape), one log line says so and the default enters memory as for an
    /// absent value, so the stored text is replaced at the path's next write.
    /// </summary>
    public static T? GetReadable<T>(this IDataStateService states, string path, T? defaultValue = default)
    {
        ArgumentNullException.ThrowIfNull(states);
        try
        {
            return states.Get(path, defaultValue);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException or ArgumentException)
        {
            EngineLog.Warning("DataState", "The stored value of \"" + path + "\" cannot be read and counts as absent: " + exception.Message);
            states.Set(path, defaultValue, false);
            return defaultValue;
        }
    }
}
