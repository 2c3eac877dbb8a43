using System;
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace AbTest;

/// <summary>
/// Reads a number into a test-data field only when the field can hold it: a floating-point field takes a finite
/// number within its range, a whole-number field a whole number within its range. Anything else fails, so that
/// the filling skips that value and the field keeps what it had, where the plain conversion would have made
/// 1e400 infinite, rounded 3.7 to 4 or read the text "NaN".
/// </summary>
internal sealed class FieldNumberConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return type == typeof(float) || type == typeof(double) || IsWhole(type);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType);
        if (reader.TokenType == JsonToken.Null && type != null)
        {
            return null;
        }

        type ??= objectType;
        var number = ReadNumber(reader);
        if (type == typeof(float) || type == typeof(double))
        {
            var value = number switch
            {
                double wide => wide,
                decimal exact => (double)exact,
                BigInteger big => (double)big,
                _ => double.NaN,
            };
            var limit = type == typeof(float) ? float.MaxValue : double.MaxValue;
            if (!double.IsFinite(value) || Math.Abs(value) > limit)
            {
                throw Unfit(reader, type);
            }

            return type == typeof(float) ? (object)(float)value : value;
        }

        // Whole numbers go through decimal, which holds every value of every whole-number type exactly.
        decimal whole;
        try
        {
            whole = number switch
            {
                BigInteger big => (decimal)big,
                double value when double.IsFinite(value) => (decimal)value,
                decimal value => value,
                _ => throw Unfit(reader, type),
            };
            if (decimal.Truncate(whole) != whole)
            {
                throw Unfit(reader, type);
            }

            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Unfit(reader, type);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    private static bool IsWhole(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    // A JSON number, or text that reads as one (the plain conversion takes "30" for 30, so this does too).
    private static object? ReadNumber(JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Integer:
                return reader.Value switch
                {
                    BigInteger big => big,
                    IConvertible value => (BigInteger)value.ToInt64(CultureInfo.InvariantCulture),
                    _ => null,
                };
            case JsonToken.Float:
                return reader.Value switch
                {
                    decimal value => value,
                    IConvertible value => value.ToDouble(CultureInfo.InvariantCulture),
                    _ => null,
                };
            case JsonToken.String:
                var text = (string?)reader.Value;
                if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact))
                {
                    return exact;
                }

                return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var wide) ? wide : null;
            default:
                return null;
        }
    }

    private static JsonSerializationException Unfit(JsonReader reader, Type type) =>
        new JsonSerializationException("the value at " + reader.Path + " is no number a " + type.Name + " can hold");
}
