/*
 * Checks how CustomPlayerPrefs turns bools, doubles, dates and objects into stored values and
 * reads them back. Tests write through the static setters and read through the getters, often with
 * _sandbox.Restart() in between, which drops whatever was not flushed to the store. Others look at
 * the raw stored text, at the defaults given for missing or unreadable entries, and at the second
 * JSON reader that steps in when the main one refuses a type.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Modules.General.Utilities.StorageUtility;
using Tesselune.Engine;
using Tesselune.General;
using Tesselune.Tests.Framework;
using Xunit;

namespace Tesselune.Tests.General.Prefs;

/// <summary>
/// The preference store is static, so these tests must not overlap with others that use the engine;
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(EngineCollection.NAME)]
public sealed class CustomPlayerPrefsTests : IDisposable
{
    private readonly EngineSandbox _sandbox = new EngineSandbox();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void TypedValuesSurviveARestartThroughTheStore()
    {
        // The extra 1234 ticks are 123.4 microseconds, so a stored form that rounds to
        // milliseconds would fail the comparison.
        var utc = new DateTime(2024, 3, 1, 12, 30, 15, DateTimeKind.Utc).AddTicks(1234);
        var local = new DateTime(2024, 7, 14, 8, 0, 0, DateTimeKind.Local);
        var profile = new Profile { Name = "Ada", Scores = new List<int> { 3, 1, 2 } };
        CustomPlayerPrefs.SetBool("flag", true);
        // This sum is 0.30000000000000004 and not 0.3, so it only survives if the text keeps 17
        // significant digits.
        CustomPlayerPrefs.SetDouble("ratio", 0.1 + 0.2);
        CustomPlayerPrefs.SetDateTime("utc", utc);
        CustomPlayerPrefs.SetDateTime("local", local);
        // Only this last setter asks for a save. The flush covers the whole store, so the four
        // values set before it survive the restart too.
        CustomPlayerPrefs.SetObjectValue("profile", profile, saveImmediately: true);

        _sandbox.Restart();

        Assert.True(CustomPlayerPrefs.GetBool("flag"));
        Assert.Equal(1, CustomPlayerPrefs.GetInt("flag"));
        Assert.Equal(BitConverter.DoubleToInt64Bits(0.1 + 0.2), BitConverter.DoubleToInt64Bits(CustomPlayerPrefs.GetDouble("ratio")));
        Assert.Equal(utc, CustomPlayerPrefs.GetDateTime("utc"));
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, CustomPlayerPrefs.GetDateTime("utc").Kind);
        Assert.Equal(local, CustomPlayerPrefs.GetDateTime("local"));
        Assert.Equal(DateTimeKind.Local, CustomPlayerPrefs.GetDateTime("local").Kind);
        var read = CustomPlayerPrefs.GetObjectValue<Profile>("profile")!;
        Assert.Equal("Ada", read.Name);
        Assert.Equal(new[] { 3, 1, 2 }, read.Scores);
    }

    [Fact]
    public void DatesUseTheSignedBinaryForm()
    {
        var utc = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        CustomPlayerPrefs.SetDateTime("utc", utc);
        CustomPlayerPrefs.SetDateTime("local", utc.ToLocalTime());

        // The binary form keeps the kind in the top two bits. UTC sets bit 62, which leaves the
        // number positive; local time sets bit 63, the sign bit, hence the leading minus below.
        Assert.Equal((utc.Ticks | (1L << 62)).ToString(CultureInfo.InvariantCulture), CustomPlayerPrefs.GetString("utc"));
        Assert.StartsWith("-", CustomPlayerPrefs.GetString("local"));
        Assert.Equal(CustomPlayerPrefs.DEFAULT_DATE_TIME, CustomPlayerPrefs.GetDateTime("missing"));

        CustomPlayerPrefs.SetString("bad", "yesterday");
        // Unreadable date text throws, whereas an unreadable double gives the caller's default.
        Assert.Throws<FormatException>(() => CustomPlayerPrefs.GetDateTime("bad"));
    }

    [Fact]
    public void SetterWithoutSaveFlagDoesNotFlushButDeleteDoes()
    {
        CustomPlayerPrefs.SetInt("kept", 7, isSaveImmediately: true);
        // Without the save flag the 8 lives in memory only, so the restart loses it while the
        // saved 7 stays.
        CustomPlayerPrefs.SetInt("lost", 8);
        _sandbox.Restart();
        Assert.Equal(7, CustomPlayerPrefs.GetInt("kept"));
        Assert.False(CustomPlayerPrefs.HasKey("lost"));

        // Deleting takes no save flag and flushes by itself; otherwise the old value would return
        // after the restart.
        CustomPlayerPrefs.DeleteKey("kept");
        _sandbox.Restart();
        Assert.False(CustomPlayerPrefs.HasKey("kept"));

        CustomPlayerPrefs.SetString("a", "x", true);
        CustomPlayerPrefs.DeleteAll();
        _sandbox.Restart();
        Assert.False(CustomPlayerPrefs.HasKey("a"));
    }

    [Fact]
    public void BoolsAndDefaults()
    {
        // GetBool does not take every non-zero number as true: a stored 1 reads as true, but 2
        // reads as false.
        PreferenceStore.SetInt("two", 2);

        Assert.False(CustomPlayerPrefs.GetBool("two"));
        Assert.True(CustomPlayerPrefs.GetBool("missing", true));
        Assert.False(CustomPlayerPrefs.GetBool("missing"));
        Assert.Equal(0.0, CustomPlayerPrefs.GetDouble("missing"));
        Assert.Equal(string.Empty, CustomPlayerPrefs.GetString("missing"));
        Assert.Equal("d", CustomPlayerPrefs.GetString("missing", "d"));
        Assert.Equal(StorageUtility.Instance.Load("missing"), string.Empty);
    }

    [Fact]
    public void NullObjectsAndUnreadableNumbersGiveTheDefault()
    {
        var fallback = new Profile { Name = "default" };
        // A null object is stored as empty text, which GetObjectValue later answers with the very
        // fallback instance it was given.
        CustomPlayerPrefs.SetObjectValue<Profile?>("profile", null);
        CustomPlayerPrefs.SetString("number", "not a number");

        Assert.Equal(string.Empty, CustomPlayerPrefs.GetString("profile"));
        Assert.Same(fallback, CustomPlayerPrefs.GetObjectValue("profile", fallback));
        Assert.Equal(4.5, CustomPlayerPrefs.GetDouble("number", 4.5));
    }

    [Fact]
    public void ObjectsTheMainReaderRefusesAreReadByTheFallbackReader()
    {
        // The main serializer finds no public constructor; the fallback reader uses the marked private one.
        const string text = "{\"Name\":\"Bo\"}";
        // Proves the precondition: if the main serializer could read this text, the test would
        // never reach the fallback reader.
        Assert.ThrowsAny<Exception>(() => Newtonsoft.Json.JsonConvert.DeserializeObject<Closed>(text));
        CustomPlayerPrefs.SetString("closed", text);

        Assert.Equal("Bo", CustomPlayerPrefs.GetObjectValue<Closed>("closed")!.Name);
        // Malformed JSON defeats both readers, and the exception reaches the caller instead of
        // turning into a default.
        CustomPlayerPrefs.SetString("broken", "{");
        Assert.ThrowsAny<Exception>(() => CustomPlayerPrefs.GetObjectValue<Profile>("broken"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void DoublesAreCultureIndependentAndOldCultureTextStillReads(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            CustomPlayerPrefs.SetDouble("ratio", 1234.5678);
            Assert.Equal("1234.5678", CustomPlayerPrefs.GetString("ratio"));

            // Under de-DE this gives "2,75", so the reader must accept text in the current culture
            // as well as the invariant form with a point.
            var old = 2.75.ToString("G17", CultureInfo.CurrentCulture);
            CustomPlayerPrefs.SetString("old", old);
            Assert.Equal(2.75, CustomPlayerPrefs.GetDouble("old"));

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Assert.Equal(1234.5678, CustomPlayerPrefs.GetDouble("ratio"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// With a get-only property the name can only arrive through the constructor, whose parameter
    /// must match Name, ignoring case, for System.Text.Json to bind it.
    /// </summary>
    public sealed class Closed
    {
        // Called by the JSON serializer alone.
#pragma warning disable IDE0051
        [System.Text.Json.Serialization.JsonConstructor]
        private Closed(string name)
        {
            Name = name;
        }
#pragma warning restore IDE0051

        public string Name { get; }
    }

    public sealed class Profile
    {
        public string? Name { get; set; }

        public List<int>? Scores { get; set; }
    }
}
