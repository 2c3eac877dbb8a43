/*
 * Describes the single-value node: which kind Parse picks for a text, how each kind prints, and
 * how values convert between kinds. Conversions come in three strengths that the tests set against
 * each other: To methods throw, To methods with an argument return that argument on failure, and
 * As properties fall back to the type's default. The last tests cover changing a value in place
 * and calling array or object operations on it.
 */
using System;
using System.Globalization;
using Tesselune.Foundation.Json;
using Xunit;

namespace Tesselune.Tests.Foundation.Json;

public class JsonValueTests
{
    /// <summary>
    /// Whole numbers try Int32, UInt32, Int64 and UInt64 in that order, so 2147483648 is a UInt32
    /// but -2147483649 has to be an Int64. A point or an exponent makes a Single, even for 1e5, and
    /// a Double only when the magnitude exceeds Single. That is judged on the value and not on the
    /// written exponent: 0.00001e43 is 1E+38 and stays a Single, while 10e38 becomes a Double. The
    /// names NaN and Infinity must match in case, unlike true and false.
    /// </summary>
    [Theory]
    [InlineData("2147483647", TypeCode.Int32, "2147483647")]
    [InlineData("-2147483648", TypeCode.Int32, "-2147483648")]
    [InlineData("2147483648", TypeCode.UInt32, "2147483648")]
    [InlineData("4294967296", TypeCode.Int64, "4294967296")]
    [InlineData("-2147483649", TypeCode.Int64, "-2147483649")]
    [InlineData("9223372036854775808", TypeCode.UInt64, "9223372036854775808")]
    [InlineData("18446744073709551615", TypeCode.UInt64, "18446744073709551615")]
    [InlineData("+7", TypeCode.Int32, "7")]
    [InlineData(" 12 ", TypeCode.Int32, "12")]
    [InlineData("-0", TypeCode.Int32, "0")]
    [InlineData("007", TypeCode.Int32, "7")]
    [InlineData("999999999999999999", TypeCode.Int64, "999999999999999999")]
    [InlineData("-999999999999999999", TypeCode.Int64, "-999999999999999999")]
    [InlineData("9223372036854775807", TypeCode.Int64, "9223372036854775807")]
    [InlineData("-9223372036854775808", TypeCode.Int64, "-9223372036854775808")]
    [InlineData("10000000000000000000", TypeCode.UInt64, "10000000000000000000")]
    [InlineData("+999999999999999999", TypeCode.Int64, "999999999999999999")]
    [InlineData("00000000000000000000000000000000000000000042", TypeCode.Int32, "42")]
    [InlineData("1.5", TypeCode.Single, "1.5")]
    [InlineData("0.1", TypeCode.Single, "0.1")]
    [InlineData("1e5", TypeCode.Single, "100000")]
    [InlineData(".5", TypeCode.Single, "0.5")]
    [InlineData("1.", TypeCode.Single, "1")]
    [InlineData("1,000.5", TypeCode.Single, "1000.5")]
    [InlineData("-1.5E-3", TypeCode.Single, "-0.0015")]
    [InlineData("1e39", TypeCode.Double, "1E+39")]
    [InlineData("-1e39", TypeCode.Double, "-1E+39")]
    [InlineData("10e38", TypeCode.Double, "1E+39")]
    [InlineData("1,000e36", TypeCode.Double, "1E+39")]
    [InlineData("9.99e38", TypeCode.Double, "9.99E+38")]
    [InlineData("3.4028234e38", TypeCode.Single, "3.402823E+38")]
    [InlineData("0.00001e43", TypeCode.Single, "1E+38")]
    [InlineData("0001e38", TypeCode.Single, "1E+38")]
    [InlineData("1e-100000000", TypeCode.Single, "0")]
    [InlineData("NaN", TypeCode.Single, "NaN")]
    [InlineData("-Infinity", TypeCode.Single, "-Infinity")]
    [InlineData("TRUE", TypeCode.Boolean, "True")]
    [InlineData(" false ", TypeCode.Boolean, "False")]
    [InlineData("hello", TypeCode.String, "hello")]
    [InlineData("0x10", TypeCode.String, "0x10")]
    [InlineData("nan", TypeCode.String, "nan")]
    [InlineData("infinity", TypeCode.String, "infinity")]
    [InlineData("1e", TypeCode.String, "1e")]
    [InlineData(",5", TypeCode.String, ",5")]
    [InlineData(".", TypeCode.String, ".")]
    [InlineData("-", TypeCode.String, "-")]
    [InlineData("1 2", TypeCode.String, "1 2")]
    public void ParseRecognisesTheSmallestFittingKind(string text, TypeCode kind, string asText)
    {
        var value = JsonValue.Parse(text);

        Assert.Equal(kind, value.ValueTypeCode);
        Assert.Equal(asText, value.ToString());
    }

    /// <summary>
    /// A whole number past its widest kind does not fall back to floating point:
    /// 18446744073709551616 is one more than ulong.MaxValue and fails, although 1e39, written with
    /// an exponent, parses as a Double. Exponents beyond Double fail as well instead of giving
    /// infinity.
    /// </summary>
    [Theory]
    [InlineData("18446744073709551616")]
    [InlineData("-9223372036854775809")]
    [InlineData("99999999999999999999999999999999999999999999")]
    [InlineData("100000000000000000000000000000000000000")]
    [InlineData("1e100000000")]
    [InlineData("1e400")]
    [InlineData("-1e400")]
    public void ParseOfNumbersBeyondTheWidestKindIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => JsonValue.Parse(text));
    }

    /// <summary>
    /// Compares Parse with float.Parse on 20,000 short decimals, bit for bit, so an error in the
    /// last place or a lost sign on -0 is caught.
    /// </summary>
    [Fact]
    public void ShortDecimalsReadAsTheCorrectlyRoundedFloat()
    {
        var random = new Random(1011);
        for (var i = 0; i < 20000; i++)
        {
            var digits = random.NextInt64(0, 10_000_000).ToString(CultureInfo.InvariantCulture);
            // The point may fall before the first digit or after the last. Digits 1234 with point
            // 1 give "1.234", with 0 ".1234" and with 4 "1234.".
            var point = random.Next(digits.Length + 1);
            var text = (random.Next(2) == 0 ? "-" : "") + digits[..point] + "." + digits[point..];

            var expected = float.Parse(text, CultureInfo.InvariantCulture);

            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(JsonValue.Parse(text).ToSingle()));
        }
    }

    /// <summary>
    /// Null and "" must stay distinct: null gives a value without a kind, "" a string of length
    /// zero.
    /// </summary>
    [Fact]
    public void ParseOfNoTextIsAnEmptyValueButTheEmptyTextIsAText()
    {
        Assert.Equal(TypeCode.Empty, JsonValue.Parse(null).ValueTypeCode);
        Assert.Equal(TypeCode.String, JsonValue.Parse("").ValueTypeCode);
        Assert.Equal("", JsonValue.Parse("").ToString());
    }

    /// <summary>
    /// A value without a kind still reports itself as a String node, so NodeType alone does not
    /// tell the two apart; ValueTypeCode does.
    /// </summary>
    [Theory]
    [InlineData(TypeCode.Empty, JsonNodeType.String)]
    [InlineData(TypeCode.Boolean, JsonNodeType.Boolean)]
    [InlineData(TypeCode.Int32, JsonNodeType.Numeric)]
    [InlineData(TypeCode.UInt64, JsonNodeType.Numeric)]
    [InlineData(TypeCode.Double, JsonNodeType.Numeric)]
    [InlineData(TypeCode.String, JsonNodeType.String)]
    public void NodeTypeFollowsTheValueKind(TypeCode kind, JsonNodeType expected)
    {
        Assert.Equal(expected, Make(kind).NodeType);
    }

    /// <summary>
    /// Doubles print with at most 15 significant digits, so 123456789012345678 loses its tail.
    /// Scientific notation starts at 1E+15 and at 1E-05, one step beyond the last fixed forms shown
    /// here, 100000000000000 and 0.0001.
    /// </summary>
    [Theory]
    [InlineData(1e20, "1E+20")]
    [InlineData(123456789012345678d, "1.23456789012346E+17")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(100000000000000d, "100000000000000")]
    [InlineData(1000000000000000d, "1E+15")]
    [InlineData(0.1, "0.1")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void DoublesConvertToTheGeneralNumberText(double value, string expected)
    {
        Assert.Equal(expected, new JsonValue(value).ToString());
    }

    /// <summary>
    /// Singles follow the same rule with seven digits: 1234567 still fits, while 16777216 has eight
    /// and is rounded to 1.677722E+07.
    /// </summary>
    [Theory]
    [InlineData(16777216f, "1.677722E+07")]
    [InlineData(1234567f, "1234567")]
    [InlineData(1.5e-7f, "1.5E-07")]
    [InlineData(0.1f, "0.1")]
    public void SinglesConvertToTheGeneralNumberText(float value, string expected)
    {
        Assert.Equal(expected, new JsonValue(value).ToString());
    }

    [Fact]
    public void ConversionsBetweenKinds()
    {
        // Widening keeps the exact float, which is slightly more than 0.1, so the result differs
        // from the Double literal 0.1.
        Assert.Equal((double)0.1f, new JsonValue(0.1f).AsDouble);
        Assert.NotEqual(0.1, new JsonValue(0.1f).AsDouble);
        // Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. A plain
        // cast would give 3 for 3.5.
        Assert.Equal(2, new JsonValue(2.5).AsInt32);
        Assert.Equal(4, new JsonValue(3.5).AsInt32);
        Assert.Equal(-2, new JsonValue(-2.5f).ToInt32());
        // Out of range gives the default 0 and not the wrapped 4294967295.
        Assert.Equal(0u, new JsonValue(-1).AsUInt32);
        Assert.Equal("True", new JsonValue(true).AsString);
        Assert.Equal("-3", new JsonValue(-3L).AsString);
        // A string is true only if it reads as the word, so "1" is false here, while a number is
        // true whenever it is not zero, NaN included.
        Assert.False(new JsonValue("1").AsBoolean);
        Assert.True(new JsonValue(5).AsBoolean);
        Assert.True(new JsonValue(double.NaN).AsBoolean);
        Assert.False(new JsonValue(0f).AsBoolean);
        Assert.True(new JsonValue(" TRUE ").ToBoolean());
        Assert.Equal(1, new JsonValue(true).ToInt32());
        Assert.Equal(0d, new JsonValue(false).ToDouble());
        Assert.Equal(42L, new JsonValue(" +42 ").ToInt64());
        Assert.Equal(1000.5, new JsonValue("1,000.5").ToDouble());
        // A numeric Double too large for Single becomes infinity, unlike the text "1e39", whose
        // ToSingle overflows in the failing cases below.
        Assert.Equal(float.PositiveInfinity, new JsonValue(1e300).ToSingle());
        Assert.Equal(ulong.MaxValue, new JsonValue(ulong.MaxValue).ToUInt64());
        Assert.Equal(-1L, new JsonValue(-1).ToInt64());
        Assert.Equal(4294967295L, new JsonValue(uint.MaxValue).ToInt64());
    }

    /// <summary>
    /// The exception tells the causes apart. OverflowException means a number outside the target's
    /// range, or NaN for an integer; FormatException means text that does not read as the target;
    /// InvalidCastException means there is nothing to convert, either no kind or no text. The
    /// Double 1.8446744073709552E19 is 2^64, the first value past ulong.MaxValue.
    /// </summary>
    public static TheoryData<JsonValue, Func<JsonValue, object?>, Type> FailedConversions => new()
    {
        { new JsonValue(-1), v => v.ToUInt32(), typeof(OverflowException) },
        { new JsonValue(3e9), v => v.ToInt32(), typeof(OverflowException) },
        { new JsonValue(double.NaN), v => v.ToInt64(), typeof(OverflowException) },
        { new JsonValue(1.8446744073709552E19), v => v.ToUInt64(), typeof(OverflowException) },
        { new JsonValue(ulong.MaxValue), v => v.ToInt64(), typeof(OverflowException) },
        { new JsonValue("1"), v => v.ToBoolean(), typeof(FormatException) },
        { new JsonValue("1.5"), v => v.ToInt32(), typeof(FormatException) },
        { new JsonValue("abc"), v => v.ToDouble(), typeof(FormatException) },
        { new JsonValue("nan"), v => v.ToSingle(), typeof(FormatException) },
        { new JsonValue("4294967296"), v => v.ToUInt32(), typeof(OverflowException) },
        { new JsonValue("1e39"), v => v.ToSingle(), typeof(OverflowException) },
        { new JsonValue("1e400"), v => v.ToDouble(), typeof(OverflowException) },
        { new JsonValue((string?)null), v => v.ToInt32(), typeof(InvalidCastException) },
        { new JsonValue((string?)null), v => v.ToBoolean(), typeof(InvalidCastException) },
        { new JsonValue(), v => v.ToString(), typeof(InvalidCastException) },
        { new JsonValue(), v => v.ToDouble(), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(FailedConversions))]
    public void FailedConversionsThrowTheirOwnKind(JsonValue value, Func<JsonValue, object?> convert, Type error)
    {
        // Assert.Throws wants the exact type, so a derived exception would also fail here.
        Assert.Throws(error, () => convert(value));

        // The defaulting getters never throw, whatever the value holds.
        _ = (value.AsBoolean, value.AsInt32, value.AsInt64, value.AsUInt32, value.AsUInt64, value.AsSingle, value.AsDouble, value.AsString);
    }

    /// <summary>
    /// The argument is returned only because the conversion fails: -1 does not fit a uint, "1" is
    /// not a boolean word, and a value without a kind has no number or text.
    /// </summary>
    [Fact]
    public void DefaultingFormsGiveTheirDefaultOnFailure()
    {
        Assert.Equal(7u, new JsonValue(-1).ToUInt32(7));
        Assert.True(new JsonValue("1").ToBoolean(true));
        Assert.Equal(5, new JsonValue().ToInt32(5));
        Assert.Equal(2.5, new JsonValue("x").ToDouble(2.5));
        Assert.Equal("d", new JsonValue().ToString("d"));
        Assert.Equal(0, new JsonValue("1.5").AsInt32);
        Assert.Equal(0f, new JsonValue("1e39").AsSingle);
    }

    /// <summary>
    /// A string holding null counts as converted, so ToString with a fallback returns null and not
    /// the fallback. Only a value without a kind takes the fallback, as "d" shows in the test
    /// above.
    /// </summary>
    [Fact]
    public void AStringWithoutTextReadsAsNoText()
    {
        var value = new JsonValue((string?)null);

        Assert.Equal(TypeCode.String, value.ValueTypeCode);
        Assert.Null(value.ToString());
        Assert.Null(value.ToString("fallback"));
        Assert.Equal(0, value.AsInt32);
    }

    /// <summary>
    /// The array stores the node itself, here in two slots, so changes made through the variable
    /// show up in both. Kind and content change together with each setter, from Int32 to String to
    /// Double to UInt64.
    /// </summary>
    [Fact]
    public void SettersChangeTheKindInPlace()
    {
        var value = new JsonValue(1);
        var array = new JsonArray();
        array.Add(value);
        array.Add(value);

        value.AsString = "x";
        Assert.Equal(TypeCode.String, value.ValueTypeCode);
        value.Set(2.5);
        Assert.Equal(TypeCode.Double, value.ValueTypeCode);
        value.SetUInt64(3);

        Assert.Equal(3UL, array.GetUInt64(1));
        Assert.Same(array[0], array[1]);
    }

    /// <summary>
    /// The variable is a JsonNode so that the container members of the base type are called on a
    /// plain value. Indexers, Count, Get, Set and Add throw; the Opt, Try and As forms answer with
    /// a default, false or null.
    /// </summary>
    [Fact]
    public void OperationsOfOtherKindsDefaultOrFailWithAnInvalidCast()
    {
        JsonNode value = new JsonValue(1);

        Assert.Throws<InvalidCastException>(() => value.Count);
        Assert.Throws<InvalidCastException>(() => value.Add(new JsonValue(2)));
        Assert.Throws<InvalidCastException>(() => value.Set("k", 5));
        Assert.Throws<InvalidCastException>(() => value.GetInt32("k"));
        Assert.Throws<InvalidCastException>(() => value[0]);
        Assert.Throws<InvalidCastException>(() => value.ToArray());
        Assert.Throws<InvalidCastException>(() => value.AddRange(new JsonArray()));
        Assert.Equal(9, value.OptInt32("a", 9));
        // The single argument is the index and not a fallback, so the answer is 0 and not 3.
        Assert.Equal(0, value.OptInt32(3));
        Assert.False(value.TryGetNode(0, out var node));
        Assert.Null(node);
        Assert.False(value.TryGetString("k", out var text));
        Assert.Null(text);
        Assert.Null(value.AsArray);
        Assert.Null(value.AsObject);
        Assert.Null(value.OptObject("k"));
    }

    /// <summary>
    /// Kinds without an arm here, Int64 for example, fall through to an empty value whose node type
    /// is String, so a new case in NodeTypeFollowsTheValueKind needs its own arm.
    /// </summary>
    private static JsonValue Make(TypeCode kind) => kind switch
    {
        TypeCode.Boolean => new JsonValue(true),
        TypeCode.Int32 => new JsonValue(1),
        TypeCode.UInt64 => new JsonValue(1UL),
        TypeCode.Double => new JsonValue(1d),
        TypeCode.String => new JsonValue("s"),
        _ => new JsonValue(),
    };
}
