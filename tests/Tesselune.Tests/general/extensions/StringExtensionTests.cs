/*
 * Fixes the results of the string extensions: number shortening, parsing with a default, case
 * conversion, character removal, last-match replacement and searching with a predicate. Most tests
 * are plain input and output pairs. Only the float test touches shared state, the thread's
 * culture, and it puts that back afterwards.
 */
using System.Globalization;
using System.Threading;
using Tesselune.General;
using Xunit;

namespace Tesselune.Tests.General;

public sealed class StringExtensionTests
{
    /// <summary>
    /// Digits are cut, not rounded: 1999 gives 1.9k. One decimal is kept below 100 units and
    /// dropped when it is zero, so 12345 gives 12.3k but 123456 gives 123k. M is the largest unit,
    /// hence 1234M. The comma in "1,500" splits it into the runs 1 and 500, both below 1000.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1k")]
    [InlineData("1500", "1.5k")]
    [InlineData("1999", "1.9k")]
    [InlineData("12345", "12.3k")]
    [InlineData("123456", "123k")]
    [InlineData("1234567", "1.2M")]
    [InlineData("12000000", "12M")]
    [InlineData("1234567890", "1234M")]
    [InlineData("x 2500 y 75000", "x 2.5k y 75k")]
    [InlineData("1,500", "1,500")]
    [InlineData("", "")]
    public void ShortNumberFormShortensEveryRunOfDigits(string text, string expected)
    {
        Assert.Equal(expected, text.GetShortNumberForm());
    }

    /// <summary>
    /// Surrounding spaces are accepted, while trailing letters, null and a value beyond the int
    /// range give the default instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("42", 7, 42)]
    [InlineData("  -3 ", 7, -3)]
    [InlineData("12a", 7, 7)]
    [InlineData(null, 7, 7)]
    [InlineData("99999999999", 7, 7)]
    public void ParseIntFallsBackToTheDefault(string? text, int defaultValue, int expected)
    {
        Assert.Equal(expected, text.ParseInt(defaultValue));
    }

    [Theory]
    [InlineData("65535", 1, 65535)]
    [InlineData("70000", 1, 1)]
    [InlineData("-1", 1, 1)]
    public void ParseUShortRefusesOutOfRange(string text, ushort defaultValue, ushort expected)
    {
        Assert.Equal(expected, text.ParseUShort(defaultValue));
    }

    [Fact]
    public void ParseFloatUsesTheCurrentCulture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(2.5f, " 2.5 ".ParseFloat(0f));
            Assert.Equal(-1f, "two".ParseFloat(-1f));
            Thread.CurrentThread.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(2.5f, "2,5".ParseFloat(0f));
        }
        finally
        {
            // The thread may run other tests later, so the culture must be restored even when an
            // assertion fails.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// An underscore goes before every capital except the first character, so acronyms are split
    /// letter by letter.
    /// </summary>
    [Theory]
    [InlineData("PascalCase", "pascal_case")]
    [InlineData("HTTPServer", "h_t_t_p_server")]
    [InlineData("lower", "lower")]
    public void PascalToSnakeCase(string text, string expected)
    {
        Assert.Equal(expected, text.PascalToSnakeCase());
    }

    [Fact]
    public void RemovesCharacters()
    {
        Assert.Equal("ab", "a\nb\n".RemoveCharsNewline());
        Assert.Equal("ab", " a b ".RemoveCharsWhiteSpace());
        Assert.Equal("a b\nc", "a\t \rb\nc\u0001".Replace("\t ", " ").RemoveCharsControl());
        Assert.Equal("ab\n", "a\tb\r\n".RemoveCharsControl());
        Assert.Null(((string?)null).RemoveChars('x'));
        Assert.Null(((string?)null).RemoveCharsControl());
    }

    [Theory]
    [InlineData("a.b.c", ".", "-", "a.b-c")]
    [InlineData("abc", "x", "-", "abc")]
    public void ReplaceLastOccurrence(string source, string find, string replace, string expected)
    {
        Assert.Equal(expected, source.ReplaceLastOccurrence(find, replace));
    }

    [Fact]
    public void IndexOfWithCallback()
    {
        Assert.Equal(1, "a1b2".IndexOf(char.IsDigit));
        Assert.Equal(3, "a1b2".LastIndexOf(char.IsDigit));
        Assert.Equal(-1, "ab".IndexOf(char.IsDigit));
    }
}
