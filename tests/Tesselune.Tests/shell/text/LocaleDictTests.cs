/*
 * Checks the word table and the two components that put its words into labels. LocaleDict turns a
 * key into a word, Localized writes that word into the label on its own object, and
 * MultiplyLocalized cuts it at a marker and spreads the pieces over a list of labels. Both
 * components do their work when LocalizationKey is assigned, so other settings must be made before
 * it.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Xunit;
using static Tesselune.Tests.Shell.Text.TextLabelFixture;

namespace Tesselune.Tests.Shell.Text;

public sealed class LocaleDictTests : EngineTestBase
{
    /// <summary>
    /// An unknown key comes back as itself, which keeps a missing word visible, while a known key
    /// with an empty word gives an empty string. Case counts: settings.music is not Settings.Music.
    /// A null key gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Settings.Music", "Music")]
    [InlineData("Common.VideoIsNotAvailable", "Video is not available.\nTry again later.")]
    [InlineData("Anoncers.5", "LOVELY ARTWORK!")]
    [InlineData("Bundle.Description", "{0} exclusive artworks")]
    [InlineData("Categories.Halloween", "Halloween")]
    [InlineData("Categories.Unicorns", "")]
    [InlineData("Bundle.Butterflies", "BUTTERFLIES")]
    [InlineData("Bundle.Gems", "MAGIC GEMS")]
    [InlineData("Bundle.bundle1.Name", "")]
    [InlineData("Result.Message", "Press &lt;next&gt;#tesselune&lt;next&gt; to use hashtag&lt;next&gt;in your message")]
    [InlineData("settings.music", "settings.music")]
    [InlineData("Settings.Misspelled", "Settings.Misspelled")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void WordsAreLookedUpByExactKey(string? key, string word)
    {
        Assert.Equal(word, LocaleDict.GetWord(key));
    }

    [Fact]
    public void TheDictionaryHoldsNinetyRows()
    {
        // Adding or removing a row of the table means changing this number.
        Assert.Equal(90, LocaleDict.Count);
    }

    /// <summary>
    /// The argument 12 fills {0} in the description; Settings.Sound has no placeholder, so the same
    /// argument changes nothing. A missing key is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("Settings.Music", true, null, "MUSIC")]
    [InlineData("Bundle.Description", false, 12, "12 exclusive artworks")]
    [InlineData("Settings.Sound", false, 12, "Sound")]
    [InlineData("Missing.Key", false, null, "Missing.Key")]
    public void LocalizedFillsItsLabel(string key, bool toUpper, object? argument, string shown)
    {
        var label = Make("old");
        var localized = label.sceneObject.AddComponent<Localized>();
        localized.ToUpper = toUpper;
        localized.Formatter = argument == null ? null : new[] { argument };

        localized.LocalizationKey = key;

        Assert.Equal(shown, label.Text);
        // The label is already rebuilt and measured here, although no frame was stepped.
        Assert.False(label.Dirty);
        Assert.Equal(Width(shown), label.Size.x);
    }

    [Fact]
    public void AnEmptyWordEmptiesTheLabelWithoutARebuild()
    {
        var label = Make("old");
        var localized = label.sceneObject.AddComponent<Localized>();

        localized.LocalizationKey = "Categories.Unicorns";

        Assert.Equal(string.Empty, label.Text);
        // The text is cleared but the rebuild is left pending, unlike with a word that has
        // characters.
        Assert.True(label.Dirty);
    }

    [Fact]
    public void ATextSplitsOverItsLabelsAtTheMarker()
    {
        // The message has four pieces, so four slots are needed. The null slot uses up its piece,
        // #tesselune, and keeps the later pieces with their own labels.
        var labels = new List<TextLabel?> { Make("1"), null, Make("3"), Make("4") };
        var split = new SceneObject("split").AddComponent<MultiplyLocalized>();
        split.Labels = labels;
        // The stored text holds its own break tag, which must become the marker before the text is
        // split.
        split.PrepareText = text => text.Replace("&lt;next&gt;", MultiplyLocalized.MARKER);

        split.LocalizationKey = "Result.Message";

        Assert.Equal("Press ", labels[0]!.Text);
        Assert.Equal(" to use hashtag", labels[2]!.Text);
        Assert.Equal("in your message", labels[3]!.Text);
        Assert.DoesNotContain(LogLines, line => line.Contains(MultiplyLocalized.MISMATCH_ERROR));
    }

    /// <summary>
    /// Neither text yields exactly two pieces for the two labels. The labels then keep their old
    /// text, and are not partly filled, and the error is logged.
    /// </summary>
    [Theory]
    [InlineData("Result.Message")]
    [InlineData("Settings.Music")]
    public void AMismatchedSplitChangesNothing(string key)
    {
        var first = Make("1");
        var second = Make("2");
        var split = new SceneObject("split").AddComponent<MultiplyLocalized>();
        split.Labels = new List<TextLabel?> { first, second };

        split.LocalizationKey = key;

        Assert.Equal("1", first.Text);
        Assert.Equal("2", second.Text);
        Assert.Contains(LogLines, line => line.Contains(MultiplyLocalized.MISMATCH_ERROR));
    }
}
