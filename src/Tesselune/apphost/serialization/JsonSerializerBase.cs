using Newtonsoft.Json;

namespace Modules.Strata.Serialization;

/// <summary>Holds the settings the serializers write and read with.</summary>
public abstract class JsonSerializerBase
{
    protected readonly JsonSerializerSettings serializerSettings;

    protected JsonSerializerBase()
        : this(null)
    {
    }

    protected JsonSerializerBase(JsonSerializerSettings? settings)
    {
        serializerSettings = settings ?? CreateDefaultSettings();
    }

    /// <summary>The library's defaults, except that reading replaces objects and collections instead of filling them.</summary>
    public static JsonSerializerSettings CreateDefaultSettings() => new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new Json.ColorConverter() },
    };

    public virtual JsonSerializer CreateDefaultSerializer() => JsonSerializer.Create(serializerSettings);
}
