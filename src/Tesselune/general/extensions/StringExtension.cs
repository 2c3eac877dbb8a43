using System;
using System.Globalization;
using System.Text;

namespace Tesselune.General;

/// <summary>String helpers: parsing with defaults, character removal, case conversion and short number forms.</summary>
public static class StringExtension
{
    public const char ASCII_NL = (char)10;
    public const char ASCII_WS = (char)32;

    private const NumberStyles INTEGER_STYLE = NumberStyles.Integer;
    private const NumberStyles FLOAT_STYLE = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);

    public static int ParseInt(this string? str, int defaultValue) =>
        int.TryParse(str, INTEGER_STYLE, CultureInfo.CurrentCulture, out var result) ? result : defaultValue;

    public static float ParseFloat(this string? str, float defaultValue) =>
        float.TryParse(str, FLOAT_STYLE, CultureInfo.CurrentCulture, out var result) ? result : defaultValue;

    public static ushort ParseUShort(this string? str, ushort defaultValue) =>
        ushort.TryParse(str, INTEGER_STYLE, CultureInfo.CurrentCulture, out var result) ? result : defaultValue;

    public static string? RemoveChars(this string? s, char removeChar) => s?.Replace(removeChar.ToString(), string.Empty, StringComparison.Ordinal);

    public static string? RemoveCharsNewline(this string? s) => s.RemoveChars(ASCII_NL);

    public static string? RemoveCharsWhiteSpace(this string? s) => s.RemoveChars(ASCII_WS);

    public static string? RemoveCharsControl(this string? s)
    {
        if (s is null)
        {
            return null;
        }

        var builder = new StringBuilder(s.Length);
        foreach (var c in s)
        {
            if (c >= ASCII_WS || c == ASCII_NL)
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    public static string PascalToSnakeCase(this string s)
    {
        var builder = new StringBuilder(s.Length + 8);
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (char.IsUpper(c))
            {
                if (i > 0)
                {
                    builder.Append('_');
                }

                builder.Append(char.ToLowerInvariant(c));
            }
            else
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    public static string ReplaceLastOccurrence(this string source, string find, string replace)
    {
        var place = source.LastIndexOf(find, StringComparison.InvariantCulture);
        if (place < 0)
        {
            return source;
        }

        return source.Remove(place, find.Length).Insert(place, replace);
    }

    public static int IndexOf(this string s, Func<char, bool> callback)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (callback(s[i]))
            {
                return i;
            }
        }

        return -1;
    }

    public static int LastIndexOf(this string s, Func<char, bool> callback)
    {
        for (var i = s.Length - 1; i >= 0; i--)
        {
            if (callback(s[i]))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Shortens every run of digits: 1500 gives 1.5k, 1234567 gives 1.2M; decimals are truncated.</summary>
    public static string GetShortNumberForm(this string s)
    {
        var builder = new StringBuilder(s);
        var run = 0;
        for (var i = s.Length - 1; i >= -1; i--)
        {
            if (i >= 0 && s[i] >= '0' && s[i] <= '9')
            {
                run++;
                continue;
            }

            if (run > 3)
            {
                ShortenRun(builder, i + 1, run);
            }

            run = 0;
        }

        return builder.ToString();
    }

    // Runs are shortened right to left, so the positions of runs further left stay valid.
    private static void ShortenRun(StringBuilder builder, int start, int length)
    {
        var millions = length >= 7;
        var dropped = millions ? 6 : 3;
        var keep = length - dropped;
        var p = start + keep;
        var letter = millions ? "M" : "k";
        if (keep <= 2 && builder[p] != '0')
        {
            builder.Remove(p + 1, dropped - 1);
            builder.Insert(p + 1, letter);
            builder.Insert(p, '.');
        }
        else
        {
            builder.Remove(p, dropped);
            builder.Insert(p, letter);
        }
    }
}
