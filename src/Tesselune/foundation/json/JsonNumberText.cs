using System;
using System.Globalization;

namespace Tesselune.Foundation.Json;

/// <summary>The invariant number texts of the document model: the integer and float text forms that are read,
/// and the general number text that is written, whatever the device's language.</summary>
internal static class JsonNumberText
{
    public enum Result
    {
        Ok,
        NotInForm,
        Overflow,
    }

    // Commas are dropped before the platform parser sees the digits; longer texts than this go to the heap.
    private const int StackLimit = 128;

    public static bool IsWhite(char c) => c == ' ' || (c >= '\t' && c <= '\r');

    public static ReadOnlySpan<char> Trim(ReadOnlySpan<char> s)
    {
        var start = 0;
        var end = s.Length;
        while (start < end && IsWhite(s[start]))
        {
            start++;
        }

        while (end > start && IsWhite(s[end - 1]))
        {
            end--;
        }

        return s[start..end];
    }

    /// <summary>White space, an optional sign, decimal digits, white space. Overflow only beyond 128 bits; callers
    /// check their own range.</summary>
    public static Result ParseInteger(ReadOnlySpan<char> s, out Int128 value)
    {
        value = Int128.Zero;
        s = Trim(s);
        var i = 0;
        var negative = false;
        if (i < s.Length && (s[i] == '+' || s[i] == '-'))
        {
            negative = s[i] == '-';
            i++;
        }

        if (i == s.Length)
        {
            return Result.NotInForm;
        }

        // Nineteen digits always fit 64 bits, so the 128-bit sum is only taken for the rare longer ones.
        var significant = 0;
        var small = 0UL;
        Int128 magnitude = Int128.Zero;
        for (; i < s.Length; i++)
        {
            var digit = s[i] - '0';
            if ((uint)digit > 9)
            {
                return Result.NotInForm;
            }

            if (significant == 0 && digit == 0)
            {
                continue;
            }

            significant++;
            if (significant <= 19)
            {
                small = small * 10 + (uint)digit;
            }
            else if (significant <= 38)
            {
                if (significant == 20)
                {
                    magnitude = small;
                }

                magnitude = magnitude * 10 + digit;
            }
        }

        if (significant > 38)
        {
            return Result.Overflow;
        }

        if (significant <= 19)
        {
            magnitude = small;
        }

        value = negative ? -magnitude : magnitude;
        return Result.Ok;
    }

    /// <summary>The common integer text: an optional minus and up to 18 digits, nothing else, so that it fits
    /// 64 bits without a check. Anything else is left to <see cref="ParseInteger"/>.</summary>
    public static bool TryParseShortInteger(ReadOnlySpan<char> s, out long value)
    {
        value = 0;
        var i = s.Length > 0 && s[0] == '-' ? 1 : 0;
        if (i == s.Length || s.Length - i > 18)
        {
            return false;
        }

        var magnitude = 0L;
        for (; i < s.Length; i++)
        {
            var digit = s[i] - '0';
            if ((uint)digit > 9)
            {
                return false;
            }

            magnitude = magnitude * 10 + digit;
        }

        value = s[0] == '-' ? -magnitude : magnitude;
        return true;
    }

    public static Result ParseSingle(ReadOnlySpan<char> s, out float value)
    {
        if (TryParseShortDecimal(s, out value))
        {
            return Result.Ok;
        }

        var result = ParseDoubleOrSingle(s, single: true, out _, out value);
        if (result != Result.Ok)
        {
            value = 0f;
        }

        return result;
    }

    public static Result ParseDouble(ReadOnlySpan<char> s, out double value)
    {
        var result = ParseDoubleOrSingle(s, single: false, out value, out _);
        if (result != Result.Ok)
        {
            value = 0d;
        }

        return result;
    }

    // At most 7 and 15 significant digits, exponent notation outside the fixed range: "1E+20", "1.5E-07".
    public const string SingleFormat = "G7";
    public const string DoubleFormat = "G15";

    public static string Format(float value) => value.ToString(SingleFormat, CultureInfo.InvariantCulture);

    public static string Format(double value) => value.ToString(DoubleFormat, CultureInfo.InvariantCulture);

    private static Result ParseDoubleOrSingle(ReadOnlySpan<char> s, bool single, out double wide, out float narrow)
    {
        wide = 0d;
        narrow = 0f;
        s = Trim(s);
        if (IsWord(s, out var word))
        {
            wide = word;
            narrow = (float)word;
            return Result.Ok;
        }

        if (!IsInFloatForm(s, out var hasCommas, out var scale))
        {
            return Result.NotInForm;
        }

        // At least 1e39 is beyond every float, so the float parse would only give an infinity.
        if (single && scale >= 39)
        {
            return Result.Overflow;
        }

        scoped ReadOnlySpan<char> digits = s;
        if (hasCommas)
        {
            Span<char> buffer = s.Length <= StackLimit ? stackalloc char[StackLimit] : new char[s.Length];
            var n = 0;
            foreach (var c in s)
            {
                if (c != ',')
                {
                    buffer[n++] = c;
                }
            }

            digits = buffer[..n];
        }

        bool parsed;
        bool infinite;
        if (single)
        {
            parsed = float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out narrow);
            infinite = float.IsInfinity(narrow);
        }
        else
        {
            parsed = double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out wide);
            infinite = double.IsInfinity(wide);
        }

        if (!parsed)
        {
            return Result.NotInForm;
        }

        return infinite ? Result.Overflow : Result.Ok;
    }

    private static readonly float[] s_powersOfTen = { 1e0f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f };

    // The common case of a plain decimal with at most seven digits: digits and power of ten are both exact as
    // floats, so one division gives the correctly rounded value without the general parser.
    private static bool TryParseShortDecimal(ReadOnlySpan<char> s, out float value)
    {
        value = 0f;
        var i = 0;
        var negative = s.Length > 0 && s[0] == '-';
        if (negative)
        {
            i++;
        }

        var mantissa = 0;
        var digits = 0;
        var fraction = -1;
        for (; i < s.Length; i++)
        {
            var c = s[i];
            if (c == '.' && fraction < 0)
            {
                fraction = 0;
                continue;
            }

            var digit = c - '0';
            if ((uint)digit > 9 || ++digits > 7)
            {
                return false;
            }

            mantissa = mantissa * 10 + digit;
            if (fraction >= 0)
            {
                fraction++;
            }
        }

        if (digits == 0 || fraction >= s_powersOfTen.Length)
        {
            return false;
        }

        value = fraction > 0 ? mantissa / s_powersOfTen[fraction] : mantissa;
        if (negative)
        {
            value = -value;
        }

        return true;
    }

    private static bool IsWord(ReadOnlySpan<char> s, out double value)
    {
        if (s.SequenceEqual("NaN"))
        {
            value = double.NaN;
            return true;
        }

        if (s.SequenceEqual("Infinity"))
        {
            value = double.PositiveInfinity;
            return true;
        }

        if (s.SequenceEqual("-Infinity"))
        {
            value = double.NegativeInfinity;
            return true;
        }

        value = 0d;
        return false;
    }

    // An optional sign, digits that may hold group commas, an optional point with fraction digits (digits on at
    // least one side), an optional exponent. The platform parser alone would also take other words and symbols.
    // The scale is the power of ten of the leading integer digit, when there is one: the value is at least that.
    private static bool IsInFloatForm(ReadOnlySpan<char> s, out bool hasCommas, out int scale)
    {
        hasCommas = false;
        scale = int.MinValue;
        var significant = 0;
        var i = 0;
        if (i < s.Length && (s[i] == '+' || s[i] == '-'))
        {
            i++;
        }

        var intDigits = 0;
        while (i < s.Length && (char.IsAsciiDigit(s[i]) || (s[i] == ',' && intDigits > 0)))
        {
            if (s[i] == ',')
            {
                hasCommas = true;
            }
            else
            {
                intDigits++;
                if (significant > 0 || s[i] != '0')
                {
                    significant++;
                }
            }

            i++;
        }

        var fractionDigits = 0;
        if (i < s.Length && s[i] == '.')
        {
            i++;
            while (i < s.Length && char.IsAsciiDigit(s[i]))
            {
                fractionDigits++;
                i++;
            }
        }

        if (intDigits + fractionDigits == 0)
        {
            return false;
        }

        // Exponents beyond the cap only matter by their sign.
        const int ExponentCap = 100_000;
        var exponent = 0;
        if (i < s.Length && (s[i] == 'e' || s[i] == 'E'))
        {
            i++;
            var negative = false;
            if (i < s.Length && (s[i] == '+' || s[i] == '-'))
            {
                negative = s[i] == '-';
                i++;
            }

            var exponentDigits = 0;
            while (i < s.Length && char.IsAsciiDigit(s[i]))
            {
                if (exponent < ExponentCap)
                {
                    exponent = exponent * 10 + (s[i] - '0');
                }

                exponentDigits++;
                i++;
            }

            if (exponentDigits == 0)
            {
                return false;
            }

            if (negative)
            {
                exponent = -exponent;
            }
        }

        if (significant > 0)
        {
            scale = significant - 1 + exponent;
        }

        return i == s.Length;
    }
}
