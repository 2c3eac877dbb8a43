using System;
using System.Globalization;
using Newtonsoft.Json;

namespace Strata.Serializers.JsonConverters;

/// <summary>
/// Reads floating-point members only as finite numbers their type can hold: NaN, an infinity or a value past a
/// float's range is damage in stored data, as no game value is ever one.
/// </summary>
public sealed class FiniteNumberConverter : JsonConverter
{
    public static readonly FiniteNumberConverter Instance = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(float) || objectType == typeof(double) || objectType == typeof(float?) || objectType == typeof(double?);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null && Nullable.GetUnderlyingType(objectType) != null)
        {
            return null;
        }

        if (reader.TokenType is not (JsonToken.Float or JsonToken.Integer))
        {
            throw new JsonSerializationException("A " + reader.TokenType + " where a number belongs, at " + reader.Path);
        }

        var value = Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture);
        var single = (float)value;
        var fits = Nullable.GetUnderlyingType(objectType) is { } underlying ? underlying == typeof(double) : objectType == typeof(double);
        if (!double.IsFinite(value) || (!fits && !float.IsFinite(single)))
        {
            throw new JsonSerializationException("The number at " + reader.Path + " is not a finite " + (fits ? "double" : "float"));
        }

        return fits ? value : (object)single;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
