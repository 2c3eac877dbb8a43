/*
 * Checks how a text label breaks its text into lines under a width or height limit. Limits are
 * built from widths measured in the font itself, so the cases do not rest on fixed pixel numbers.
 * GetWrappedText returns the lines with their widths and totals, and LineStep gives the distance
 * between lines that the height limit counts in.
 */
using System.Linq;
using Tesselune.Shell.Text;
using Xunit;
using static Tesselune.Tests.Shell.Text.TextLabelFixture;

namespace Tesselune.Tests.Shell.Text;

public sealed class TextLabelLineBreakingTests : EngineTestBase
{
    // The limit is the width of a sample text plus a few units; the expected lines are split by '|'.
    [Theory]
    [InlineData("a b", "a b", -1, "a|b")]
    [InlineData("hello world", "hello wo", 0, "hello|world")]
    [InlineData("ab cd", "ab c", -1, "ab|cd")]
    [InlineData("abcdefgh", "abc", 0, "abc|def|gh")]
    [InlineData("one two three", "one two three", 0, "one two three")]
    [InlineData("a\n\nb", "", 0, "a||b")]
    [InlineData("a\n", "", 0, "a|")]
    [InlineData("ab  cd", "ab ", 0, "ab| cd")]
    [InlineData("x 12 345", "x 12 34", 0, "x|12 345")]
    public void TextBreaksIntoLines(string text, string limitSample, int extra, string expected)
    {
        var label = Make(text);
        // An empty sample sets the limit to 0, which means no limit. An extra of -1 makes the
        // sample miss by one unit: "a b" no longer fits and breaks at its space. Text without a
        // space is cut between characters, and of two spaces only one is used up by the break.
        label.MaxWidth = limitSample.Length == 0 ? 0 : Width(limitSample) + extra;

        var lines = label.GetWrappedText()!;

        Assert.Equal(expected.Split('|'), lines.String);
        Assert.All(lines.String.Zip(lines.Length), line => Assert.True(label.MaxWidth == 0 || line.Second <= label.MaxWidth));
    }

    [Fact]
    public void DigitGroupsBreakOnlyWhenAllowed()
    {
        var label = Make("x 12 345");
        label.MaxWidth = Width("x 12 34");
        // With the flag off, the space between the digit groups is an ordinary break. With the
        // flag untouched, the same text and limit give "x" and "12 345" in the theory above.
        label.BreakDigits = false;

        Assert.Equal(new[] { "x 12", "345" }, label.GetWrappedText()!.String);
    }

    [Fact]
    public void BrokenLinesCarryTheirWidthsWithoutTheBreakSpace()
    {
        var label = Make("ab cd");
        label.MaxWidth = Width("ab c");

        var lines = label.GetWrappedText()!;

        Assert.Equal(new float[] { Width("ab"), Width("cd") }, lines.Length);
        // Two characters on each line; the space at the break is counted in neither the total nor
        // the widths.
        Assert.Equal(4, lines.TotalCount);
        Assert.Equal(Width("ab"), lines.MaxLength);
    }

    [Fact]
    public void AGlyphWiderThanTheLimitIsPlacedOnceOnItsOwnLine()
    {
        var label = Make("iWi");
        // The limit holds an i but not a W. The W must still be placed, once, or breaking would
        // lose it or make no progress.
        label.MaxWidth = Width("i") + 1;

        Assert.Equal(new[] { "i", "W", "i" }, label.GetWrappedText()!.String);
    }

    /// <summary>
    /// Two whole steps keep three lines, one unit less than a step keeps one, and a height of 0
    /// means no limit, so all four stay.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3)]
    [InlineData(1, -1, 1)]
    [InlineData(0, 0, 4)]
    public void MaxHeightKeepsOneLineMoreThanItsWholeSteps(int steps, int extra, int kept)
    {
        var label = Make("a\nb\nc\nd");
        var step = TextLabel.LineStep(label.Font!.lineHeight, label.Font.fontSize, SIZE, 0);
        label.MaxHeight = (steps * step) + extra;

        Assert.Equal(kept, label.GetWrappedText()!.Count);
    }

    [Fact]
    public void NothingIsBrokenWithoutTextOrFont()
    {
        var label = Make(string.Empty);
        Assert.Null(label.GetWrappedText());

        label.Text = "a";
        label.Font = null;
        Assert.Null(label.GetWrappedText());
    }

    /// <summary>
    /// The rows fit a whole-number division of line height by native size, raised to at least 1,
    /// times the size, plus the spacing: 70 / 32 gives 2, so 2 * 40 + 5 = 85, while 20 / 32 gives
    /// 0, is raised to 1, and yields 12 + 2 = 14.
    /// </summary>
    [Theory]
    [InlineData(38, 32, 40, 0, 40)]
    [InlineData(70, 32, 40, 5, 85)]
    [InlineData(30, 32, 40, 0, 40)]
    [InlineData(20, 32, 12, 2, 14)]
    public void LineStepKeepsLinesApartAtAnyLineHeight(int lineHeight, int native, int size, int spacing, int step)
    {
        Assert.Equal(step, TextLabel.LineStep(lineHeight, native, size, spacing));
    }
}
