using System;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Tesselune.Foundation.Json;

/// <summary>A scalar node: a bool, an integer or float of 32 or 64 bits, a text, or no value, tagged with its
/// <see cref="TypeCode"/>. Its setters change the value and its kind in place.</summary>
public sealed partial class JsonValue : JsonNode
{
    private enum Failure
    {
        None,
        InvalidCast,
        Format,
        Overflow,
    }

    // One marker per kind, indexed by its TypeCode; a String marker stands for a String value without text.
    private static readonly Kind[] s_kinds = CreateKinds();

    // A text needs no bits and any other kind no text, so one reference holds either the text or the kind's
    // marker: a document holds tens of thousands of values, and this keeps each at two words.
    private object _kindOrText;

    // Integers are held sign- or zero-extended to 64 bits, floats as their IEEE bits.
    private ulong _bits;

    public JsonValue()
    {
        _kindOrText = s_kinds[(int)TypeCode.Empty];
    }

    public JsonValue(bool value) => Store(value);

    public JsonValue(int value) => Store(value);

    public JsonValue(long value) => Store(value);

    public JsonValue(uint value) => Store(value);

    public JsonValue(ulong value) => Store(value);

    public JsonValue(float value) => Store(value);

    public JsonValue(double value) => Store(value);

    /// <summary>A null text gives a <see cref="TypeCode.String"/> value without text.</summary>
    public JsonValue(string? value) => Store(value);

    public override JsonNodeType NodeType => Code switch
    {
        TypeCode.Boolean => JsonNodeType.Boolean,
        >= TypeCode.Int32 and <= TypeCode.Double => JsonNodeType.Numeric,
        _ => JsonNodeType.String,
    };

    public TypeCode ValueTypeCode => Code;

    // The formatters read the stored value as it is, without conversion.
    internal ulong RawBits => _bits;

    internal string? RawText => Text;

    /// <summary>The general number text of a numeric value, written into <paramref name="destination"/>.</summary>
    internal bool TryFormatNumber(Span<char> destination, out int written)
    {
        var invariant = CultureInfo.InvariantCulture;
        switch (Code)
        {
            case TypeCode.Int32:
            case TypeCode.Int64:
                return ((long)_bits).TryFormat(destination, out written, default, invariant);
            case TypeCode.UInt32:
            case TypeCode.UInt64:
                return _bits.TryFormat(destination, out written, default, invariant);
            case TypeCode.Single:
                return SingleValue.TryFormat(destination, out written, JsonNumberText.SingleFormat, invariant);
            case TypeCode.Double:
                return DoubleValue.TryFormat(destination, out written, JsonNumberText.DoubleFormat, invariant);
            default:
                written = 0;
                return false;
        }
    }

    private float SingleValue => BitConverter.Int32BitsToSingle((int)_bits);

    private double DoubleValue => BitConverter.Int64BitsToDouble((long)_bits);

    /// <summary>Recognises an unquoted token: an integer of the smallest fitting kind, else a float, a bool or
    /// the text itself. No text (null) gives a value without a value; the empty text gives the empty text.</summary>
    public static JsonValue Parse(string? s) => s is null ? new JsonValue() : Parse(s.AsSpan(), s);

    /// <summary>A <see cref="TypeCode.Single"/> when the float fits, else a <see cref="TypeCode.Double"/>; text
    /// that is not a number gives a bool or the text itself.</summary>
    public static JsonValue ParseFloat(string? s) => s is null ? new JsonValue((string?)null) : ParseFloat(s.AsSpan(), s);

    /// <summary><paramref name="text"/> is the token as a string when the caller already has it.</summary>
    internal static JsonValue Parse(ReadOnlySpan<char> s, string? text)
    {
        if (JsonNumberText.TryParseShortInteger(s, out var small))
        {
            if (small >= int.MinValue && small <= int.MaxValue)
            {
                return new JsonValue((int)small);
            }

            return small >= 0 && small <= uint.MaxValue ? new JsonValue((uint)small) : new JsonValue(small);
        }

        // Only a missing text is no value; the empty text falls through to the empty String value.
        var result = JsonNumberText.ParseInteger(s, out var wide);
        if (result == JsonNumberText.Result.NotInForm)
        {
            return ParseFloat(s, text);
        }

        if (result == JsonNumberText.Result.Ok)
        {
            if (wide >= int.MinValue && wide <= int.MaxValue)
            {
                return new JsonValue((int)wide);
            }

            if (wide >= uint.MinValue && wide <= uint.MaxValue)
            {
                return new JsonValue((uint)wide);
            }

            if (wide >= long.MinValue && wide <= long.MaxValue)
            {
                return new JsonValue((long)wide);
            }

            if (wide >= ulong.MinValue && wide <= ulong.MaxValue)
            {
                return new JsonValue((ulong)wide);
            }
        }

        throw new FormatException($"The integer '{text ?? new string(s)}' is outside the 64-bit range.");
    }

    internal static JsonValue ParseFloat(ReadOnlySpan<char> s, string? text)
    {
        var result = JsonNumberText.ParseSingle(s, out var single);
        if (result == JsonNumberText.Result.Ok)
        {
            return new JsonValue(single);
        }

        if (result == JsonNumberText.Result.Overflow)
        {
            if (JsonNumberText.ParseDouble(s, out var wide) == JsonNumberText.Result.Ok)
            {
                return new JsonValue(wide);
            }

            throw new FormatException($"The number '{text ?? new string(s)}' is outside the 64-bit float range.");
        }

        if (bool.TryParse(s, out var flag))
        {
            return new JsonValue(flag);
        }

        return new JsonValue(text ?? new string(s));
    }

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(bool value) => Store(TypeCode.Boolean, value ? 1UL : 0UL);

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(int value) => Store(TypeCode.Int32, (ulong)(long)value);

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(long value) => Store(TypeCode.Int64, (ulong)value);

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(uint value) => Store(TypeCode.UInt32, value);

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(ulong value) => Store(TypeCode.UInt64, value);

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(float value) => Store(TypeCode.Single, (uint)BitConverter.SingleToInt32Bits(value));

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(double value) => Store(TypeCode.Double, (ulong)BitConverter.DoubleToInt64Bits(value));

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(string? value)
    {
        _kindOrText = value ?? (object)s_kinds[(int)TypeCode.String];
        _bits = 0;
    }

    [MemberNotNull(nameof(_kindOrText))]
    private void Store(TypeCode typeCode, ulong bits)
    {
        _kindOrText = s_kinds[(int)typeCode];
        _bits = bits;
    }

    private TypeCode Code => _kindOrText is Kind kind ? kind.Code : TypeCode.String;

    private string? Text => _kindOrText as string;

    private static Kind[] CreateKinds()
    {
        var kinds = new Kind[(int)TypeCode.String + 1];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = new Kind((TypeCode)i);
        }

        return kinds;
    }

    private sealed class Kind
    {
        public Kind(TypeCode code)
        {
            Code = code;
        }

        public TypeCode Code { get; }
    }

    private T Check<T>(Failure failure, T value, TypeCode target) => failure switch
    {
        Failure.None => value,
        Failure.Format => throw new FormatException($"The input string '{Text}' was not in a correct format for {target}."),
        Failure.Overflow => throw new OverflowException($"Value was either too large or too small for {target}."),
        _ => throw JsonErrors.InvalidCast(),
    };

    private Failure Convert(out bool value)
    {
        value = false;
        switch (Code)
        {
            case TypeCode.Boolean:
            case TypeCode.Int32:
            case TypeCode.Int64:
            case TypeCode.UInt32:
            case TypeCode.UInt64:
                value = _bits != 0;
                return Failure.None;
            case TypeCode.Single:
                value = SingleValue != 0f;
                return Failure.None;
            case TypeCode.Double:
                value = DoubleValue != 0d;
                return Failure.None;
            case TypeCode.String when Text is not null:
                return bool.TryParse(Text, out value) ? Failure.None : Failure.Format;
            default:
                return Failure.InvalidCast;
        }
    }

    private Failure Convert(out int value) => ConvertIntegral(out value);

    private Failure Convert(out long value) => ConvertIntegral(out value);

    private Failure Convert(out uint value) => ConvertIntegral(out value);

    private Failure Convert(out ulong value) => ConvertIntegral(out value);

    private Failure ConvertIntegral<T>(out T value)
        where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        value = T.Zero;
        Int128 wide;
        switch (Code)
        {
            case TypeCode.Boolean:
                wide = _bits != 0 ? Int128.One : Int128.Zero;
                break;
            case TypeCode.Int32:
            case TypeCode.Int64:
                wide = (long)_bits;
                break;
            case TypeCode.UInt32:
            case TypeCode.UInt64:
                wide = _bits;
                break;
            case TypeCode.Single:
                if (!TryRound(SingleValue, out wide))
                {
                    return Failure.Overflow;
                }

                break;
            case TypeCode.Double:
                if (!TryRound(DoubleValue, out wide))
                {
                    return Failure.Overflow;
                }

                break;
            case TypeCode.String when Text is not null:
                var result = JsonNumberText.ParseInteger(Text, out wide);
                if (result != JsonNumberText.Result.Ok)
                {
                    return result == JsonNumberText.Result.Overflow ? Failure.Overflow : Failure.Format;
                }

                break;
            default:
                return Failure.InvalidCast;
        }

        if (wide < Int128.CreateTruncating(T.MinValue) || wide > Int128.CreateTruncating(T.MaxValue))
        {
            return Failure.Overflow;
        }

        value = T.CreateTruncating(wide);
        return Failure.None;
    }

    // Halves go to the even neighbour; anything past 2^100 overflows every integer kind anyway.
    private static bool TryRound(double value, out Int128 wide)
    {
        wide = Int128.Zero;
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (double.IsNaN(rounded) || Math.Abs(rounded) >= 1e30)
        {
            return false;
        }

        wide = (Int128)rounded;
        return true;
    }

    private Failure Convert(out float value) => ConvertFloating(out value);

    private Failure Convert(out double value) => ConvertFloating(out value);

    // Integers go to the nearest float; a double beyond the float range becomes an infinity.
    private Failure ConvertFloating<T>(out T value)
        where T : IFloatingPointIeee754<T>
    {
        value = T.Zero;
        switch (Code)
        {
            case TypeCode.Boolean:
                value = _bits != 0 ? T.One : T.Zero;
                return Failure.None;
            case TypeCode.Int32:
            case TypeCode.Int64:
                value = T.CreateTruncating((long)_bits);
                return Failure.None;
            case TypeCode.UInt32:
            case TypeCode.UInt64:
                value = T.CreateTruncating(_bits);
                return Failure.None;
            case TypeCode.Single:
                value = T.CreateTruncating(SingleValue);
                return Failure.None;
            case TypeCode.Double:
                value = T.CreateTruncating(DoubleValue);
                return Failure.None;
            case TypeCode.String when Text is not null:
                JsonNumberText.Result result;
                if (typeof(T) == typeof(float))
                {
                    result = JsonNumberText.ParseSingle(Text, out var single);
                    value = T.CreateTruncating(single);
                }
                else
                {
                    result = JsonNumberText.ParseDouble(Text, out var wide);
                    value = T.CreateTruncating(wide);
                }

                return FromText(result);
            default:
                return Failure.InvalidCast;
        }
    }

    private static Failure FromText(JsonNumberText.Result result) => result switch
    {
        JsonNumberText.Result.Ok => Failure.None,
        JsonNumberText.Result.Overflow => Failure.Overflow,
        _ => Failure.Format,
    };

    private Failure Convert(out string? value)
    {
        value = null;
        switch (Code)
        {
            case TypeCode.Boolean:
                value = _bits != 0 ? "True" : "False";
                return Failure.None;
            case TypeCode.Int32:
            case TypeCode.Int64:
                value = ((long)_bits).ToString(CultureInfo.InvariantCulture);
                return Failure.None;
            case TypeCode.UInt32:
            case TypeCode.UInt64:
                value = _bits.ToString(CultureInfo.InvariantCulture);
                return Failure.None;
            case TypeCode.Single:
                value = JsonNumberText.Format(SingleValue);
                return Failure.None;
            case TypeCode.Double:
                value = JsonNumberText.Format(DoubleValue);
                return Failure.None;
            case TypeCode.String:
                value = Text;
                return Failure.None;
            default:
                return Failure.InvalidCast;
        }
    }

    // A node that is not a value may still implement ToX() itself; its failure, whatever it is, means false.
    private static bool TryOther<T>(JsonNode? node, Func<JsonNode, T> convert, out T value)
    {
        value = default!;
        if (node is null)
        {
            return false;
        }

        try
        {
            value = convert(node);
            return true;
        }
        catch (Exception)
        {
            value = default!;
            return false;
        }
    }
}
