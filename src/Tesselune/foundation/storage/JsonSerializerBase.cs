using Newtonsoft.Json;
using Strata.Serializers.JsonConverters;

namespace Strata.Serializers;

/// <summary>Makes the JSON serializer that the serializers write and read with.</summary>
public abstract class JsonSerializerBase
{
    public JsonSerializerSettings? SerializerSettings;

    protected JsonSerializerBase()
    {
    }

    protected JsonSerializerBase(JsonSerializerSettings? settings)
    {
        SerializerSettings = settings;
    }

    /// <summary>The given settings, else this serializer's own, else fresh ones, with one engine colour converter added.</summary>
    public virtual JsonSerializer CreateDefaultSerializer(JsonSerializerSettings? settings)
    {
        var effective = settings ?? SerializerSettings ?? new JsonSerializerSettings();
        effective.Converters.Add(new EngineColorConverter());
        return JsonSerializer.CreateDefault(effective);
    }
}
