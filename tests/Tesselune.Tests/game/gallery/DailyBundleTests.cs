/*
 * Checks when a daily bundle falls due and what unlocking it changes. The Rule table feeds
 * NeedUnlockBundleNow directly, while the other tests open the gallery or call
 * TryUnlockDailyBundles and then read the shared Player.Instance. Both paths take the time from
 * Now, which the base class hands to WallClock, so Now must be set before the call that is to see
 * it.
 */
using System;
using System.Linq;
using Tesselune.Puzzle.Gallery;
using Xunit;

namespace Tesselune.Tests.Puzzle.GalleryScreen;

/// <summary>One daily bundle a day from 19:00 local time, with the clock injected.</summary>
public sealed class DailyBundleTests : GalleryTestBase
{
    /// <summary>
    /// The columns are last, now and due. A record of 10:00 is not followed by a bundle at 19:30
    /// the same day but at 19:00 the next, whereas a record of 03:00 is followed at 19:00 the same
    /// day.
    /// </summary>
    public static readonly TheoryData<string, string, bool> Rule = new()
    {
        { "2026-03-10 10:00", "2026-03-10 19:30", false },
        { "2026-03-10 10:00", "2026-03-11 18:59", false },
        { "2026-03-10 10:00", "2026-03-11 19:00", true },
        { "2026-03-11 19:00", "2026-03-11 23:00", false },
        { "2026-03-11 19:00", "2026-03-12 19:05", true },
        { "2026-03-10 03:00", "2026-03-10 19:00", true },
        { "2026-03-10 03:00", "2026-03-10 18:00", false },
        { "2026-03-10 23:59", "2026-03-11 00:10", false },
    };

    [Theory]
    [MemberData(nameof(Rule))]
    public void ABundleIsDueAfterSevenInTheEveningLocalTime(string last, string now, bool due)
    {
        // Local time decides, whatever the offset from UTC.
        foreach (var offset in new[] { TimeSpan.FromHours(-8), TimeSpan.Zero, TimeSpan.FromHours(9) })
        {
            // The same wall-clock reading is given at three offsets and must give one answer. A
            // comparison in UTC would move 19:00 by up to nine hours and break the rows near the
            // limit.
            Now = new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), offset);
            Assert.Equal(due, Gallery.NeedUnlockBundleNow(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void TheFirstVisitStartsTheClockThenOneBundleADayUnlocksAndIsListedAtOnce()
    {
        var player = Player.Instance;
        var gallery = OpenGallery();
        Assert.Equal(0, player.LastUnlockedDailyBundle.Index);
        // The record keeps local ticks, while a bundle's unlock time is kept in UTC ticks. Index 0
        // with a date set means the clock has started and nothing is unlocked yet.
        Assert.Equal(Morning.DateTime.Ticks, player.LastUnlockedDailyBundle.Date);
        Assert.Equal(0L, player.GetBundleUnlockTime("Daily1"));

        // The next evening, on resume: the clock stands still, so the unlock time is exactly now.
        Now = new DateTimeOffset(2026, 3, 11, 19, 0, 0, TimeSpan.FromHours(2));
        // Filled in so that the unlock can be seen to clear it: the name must be null afterwards.
        player.CurrentArtworkData = new CurrentArtworkData { Name = "monkey", Category = 1 };
        gallery.TryUnlockDailyBundles();
        Assert.Equal(Now.UtcTicks, player.GetBundleUnlockTime("Daily1"));
        Assert.Equal(1, player.LastUnlockedDailyBundle.Index);
        Assert.Equal(Now.DateTime.Ticks, player.LastUnlockedDailyBundle.Date);
        Assert.Null(player.CurrentArtworkData.Name);
        Frames();

        var daily = Library.GetBundleByName("Daily1")!.Artworks[0];
        Assert.Equal(daily, gallery.GalleryArtworks[0].Name);
        Assert.Contains(gallery.CategoryFrames[0].Buttons, b => b.ArtworkData!.Name == daily);
        // A new artwork's button starts at scale zero, ready to pop in.
        Assert.Equal(0f, gallery.CategoryFrames[0].Buttons.First(b => b.ArtworkData!.Name == daily).transform.localScale.x);

        // Later the same evening nothing more.
        Now = Now.AddHours(3);
        gallery.TryUnlockDailyBundles();
        Assert.Equal(0L, player.GetBundleUnlockTime("Daily2"));
    }

    [Fact]
    public void ADailyBundleThePlayerAlreadyHasIsPassedOverAndTheSequenceGoesOn()
    {
        var player = Player.Instance;
        // Daily1 is the last on record, yet Daily2 is held too, so the search must step over it to
        // Daily3. From 20:00 to 19:30 the next day is under 24 hours and still due.
        player.LastUnlockedDailyBundle = new BundleUnlockData { Index = 1, Date = new DateTime(2026, 3, 9, 20, 0, 0).Ticks };
        player.UnlockBundle("Daily1", 1);
        player.UnlockBundle("Daily2", 2);
        Now = new DateTimeOffset(2026, 3, 10, 19, 30, 0, TimeSpan.Zero);

        OpenGallery();

        // The odd time of 2 shows that the earlier unlock was not overwritten.
        Assert.Equal(2L, player.GetBundleUnlockTime("Daily2"));
        Assert.Equal(Now.UtcTicks, player.GetBundleUnlockTime("Daily3"));
        Assert.Equal(3, player.LastUnlockedDailyBundle.Index);
    }

    [Fact]
    public void WithNoLockedDailyBundleLeftTheRecordIsNotTouched()
    {
        var player = Player.Instance;
        foreach (var bundle in Library.Bundles.Where(b => b.IsDaily))
        {
            player.UnlockBundle(bundle.Name, 1);
        }

        OpenGallery();

        // With no bundle to wait for, even the first visit leaves the date at zero instead of
        // starting the clock.
        Assert.Equal(0L, player.LastUnlockedDailyBundle.Date);
    }
}
