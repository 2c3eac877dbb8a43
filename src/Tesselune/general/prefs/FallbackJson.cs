using System.Text.Json;

namespace Tesselune.General;

/// <summary>The second, small JSON reader and writer: maps a document onto an object's public fields and properties.</summary>
public static class FallbackJson
{
    private static readonly JsonSerializerOptions s_options = new JsonSerializerOptions
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    public static string Serialize(object? value) => JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), s_options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, s_options);

    public static object? Deserialize(string json, System.Type type) => JsonSerializer.Deserialize(json, type, s_options);
}
