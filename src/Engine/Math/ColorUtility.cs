/*
 * Turns a colour name or a hexadecimal text into a Color. A text that does not start with '#' is
 * looked up in a name table; otherwise its digits are validated, short forms are widened to two
 * digits per channel, and each pair is parsed as a byte. Both routes build a Color32 and rely on
 * its implicit conversion to Color.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Tesselune.Engine;

/// <summary>Reads HTML colour texts: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" and the usual colour names.</summary>
public static class ColorUtility
{
    /// <summary>
    /// Lookup ignores case. These values differ from some Color properties of the same name:
    /// "green" is 0, 128, 0 here, while Color.green is full green, which this table calls "lime".
    /// </summary>
    private static readonly Dictionary<string, Color32> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color32(255, 0, 0, 255),
        ["cyan"] = new Color32(0, 255, 255, 255),
        ["aqua"] = new Color32(0, 255, 255, 255),
        ["blue"] = new Color32(0, 0, 255, 255),
        ["darkblue"] = new Color32(0, 0, 160, 255),
        ["lightblue"] = new Color32(173, 216, 230, 255),
        ["purple"] = new Color32(128, 0, 128, 255),
        ["yellow"] = new Color32(255, 255, 0, 255),
        ["lime"] = new Color32(0, 255, 0, 255),
        ["fuchsia"] = new Color32(255, 0, 255, 255),
        ["magenta"] = new Color32(255, 0, 255, 255),
        ["white"] = new Color32(255, 255, 255, 255),
        ["silver"] = new Color32(192, 192, 192, 255),
        ["grey"] = new Color32(128, 128, 128, 255),
        ["gray"] = new Color32(128, 128, 128, 255),
        ["black"] = new Color32(0, 0, 0, 255),
        ["orange"] = new Color32(255, 165, 0, 255),
        ["brown"] = new Color32(165, 42, 42, 255),
        ["maroon"] = new Color32(128, 0, 0, 255),
        ["green"] = new Color32(0, 128, 0, 255),
        ["olive"] = new Color32(128, 128, 0, 255),
        ["navy"] = new Color32(0, 0, 128, 255),
        ["teal"] = new Color32(0, 128, 128, 255),
    };

    /// <summary>The colour of the text; false, with transparent black, for a text that names no colour.</summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        // Set first so that each failing return below leaves transparent black in the out
        // parameter.
        color = new Color(0f, 0f, 0f, 0f);
        if (string.IsNullOrWhiteSpace(htmlString))
        {
            return false;
        }

        // The blank check above guarantees at least one character after trimming, so text[0]
        // exists.
        var text = htmlString.Trim();
        if (text[0] != '#')
        {
            if (!s_names.TryGetValue(text, out var named))
            {
                return false;
            }

            color = named;
            return true;
        }

        var digits = text[1..];
        // Checks the length and that the digits are hexadecimal before Channel parses them, so
        // "#GGG" returns false instead of throwing. The parsed number itself is not needed. A lone
        // "#" fails on its length of 0.
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }

        // Short forms repeat each digit: "#FFF" is "#FFFFFF".
        if (digits.Length <= 4)
        {
            // "#F80C" becomes "FF8800CC", so the code below handles only 6 or 8 digits.
            var doubled = new char[digits.Length * 2];
            for (var i = 0; i < digits.Length; i++)
            {
                doubled[2 * i] = digits[i];
                doubled[(2 * i) + 1] = digits[i];
            }

            digits = new string(doubled);
        }

        // Reads the captured digits after any doubling; index 1 of "FF8800" takes characters 2 and
        // 3, "88", which is 136.
        byte Channel(int index) => byte.Parse(digits.AsSpan(index * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so the colour is opaque.
        color = new Color32(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : (byte)255);
        return true;
    }
}
